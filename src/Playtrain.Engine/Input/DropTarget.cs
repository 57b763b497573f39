using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>
/// A place a <see cref="Draggable"/> can be dropped into. It needs a 2D collider on its object (or a child without
/// handlers of its own): the drop is sent to the target under the pointer at release. It accepts only the piece whose
/// <see cref="Draggable.ItemId"/> equals its own <see cref="ItemId"/>, while the piece is not yet dropped and, when
/// <see cref="TakesOne"/>, while the target is not yet <see cref="Filled"/>. An accepted piece snaps in
/// (<see cref="Draggable.SnapInto"/>); anything else goes home through its own release handling.
/// </summary>
public sealed class DropTarget : Component, IDropHandler
{
    /// <summary>The item this target takes; empty takes nothing.</summary>
    public string ItemId { get; set; } = "";

    /// <summary>When true (default) the target takes one piece and then refuses until <see cref="Clear"/>.</summary>
    public bool TakesOne { get; set; } = true;

    /// <summary>True once a piece has been accepted (and <see cref="TakesOne"/> is set), until <see cref="Clear"/>.</summary>
    public bool Filled { get; private set; }

    /// <summary>The piece accepted last, or null.</summary>
    public Draggable? Piece { get; private set; }

    /// <summary>Raised when a piece is accepted, after it was told to snap in.</summary>
    public event Action<DropTarget, Draggable>? Accepted;

    /// <summary>Raised when a piece is dropped here but refused (wrong item, already dropped, or full).</summary>
    public event Action<DropTarget, Draggable>? Refused;

    /// <summary>True when <paramref name="piece"/> would be taken now.</summary>
    public bool Accepts(Draggable piece) =>
        IsActiveAndEnabled && !piece.IsDropped && ItemId.Length > 0 && piece.ItemId == ItemId && !(TakesOne && Filled);

    /// <summary>Makes the target take a piece again (a new round).</summary>
    public void Clear()
    {
        Filled = false;
        Piece = null;
    }

    public void OnDrop(PointerEventData eventData)
    {
        var piece = eventData.PointerDrag?.GetComponent<Draggable>();
        if (piece == null) return;
        if (!Accepts(piece))
        {
            Refused?.Invoke(this, piece);
            return;
        }
        Filled = TakesOne;
        Piece = piece;
        piece.SnapInto(this);
        Accepted?.Invoke(this, piece);
    }
}

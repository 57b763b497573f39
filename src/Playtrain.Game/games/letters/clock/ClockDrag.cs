using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>
/// A sticker of the clock puzzle, riding on the engine's <see cref="Draggable"/> (kept in the default screen band).
/// Its home is in the tray, 6 % of the screen width in from the right edge. Held, it grows by 20 % (a sticker
/// smaller than scale 1 shows at scale 1) and draws on top; dragged, the clock looks sad; let go anywhere but on its
/// shadow, the clock shows its teeth and the sticker bounces home in 1.5 s with the wrong sound.
/// </summary>
public sealed class ClockDrag : Component
{
    /// <summary>Seconds of the bounce home.</summary>
    public const float ReturnSeconds = 1.5f;

    /// <summary>Drawing order at rest; one more while held.</summary>
    public const int RestOrder = 8;

    public ClockMouthScript? ClockMouth;

    /// <summary>The scene's sound hub.</summary>
    public ClockHub? hub;
    public GameObject? HintHand;

    public Vector3 defaultSize;
    public Vector3 dragSize;
    public int sortingOrder;

    public Draggable Draggable => GetComponent<Draggable>() ?? throw new InvalidOperationException($"Sticker '{Name}' has no draggable");

    /// <summary>Held by a finger or the mouse now.</summary>
    public bool isDragged => Draggable.IsHeld;

    public bool isDropped => Draggable.IsDropped;

    private ClockHub? Hub => hub;

    protected override void Awake()
    {
        SetDefaultPosition();
        var d = Draggable;
        d.SnapsToTarget = false;
        d.ReturnSteps = (piece, seq) =>
        {
            seq.Append(piece.Transform.LocalMoveTo(piece.Home, ReturnSeconds).SetEase(Ease.OutBounce));
            Hub?.PlayDropWrongSound();
        };
        d.Pressed += _ => HintHand?.SetActive(false);
        d.DragStarted += _ => { Hub?.PlayPopOutSound(); ClockMouth?.SadFaceOn(); };
        d.Missed += _ => ClockMouth?.TeethFaceOn();
    }

    protected override void Start()
    {
        sortingOrder = RestOrder;
        defaultSize = Transform.LocalScale;
        var s = defaultSize.X;
        var grown = s >= 1 ? 1.2f * s : 1f;
        dragSize = new Vector3(grown, grown, 1);
        Draggable.HeldScale = grown / s;
    }

    /// <summary>Puts the sticker at its tray x: the mirror of the point 6 % of the screen width in from the left edge.</summary>
    public void SetDefaultPosition()
    {
        var a = World.Screen.Width / 100 * 6;
        var x = -PointerSpace.ScreenToWorld(World, new Vector2(a, 0)).X;
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
        Draggable.Home = Transform.LocalPosition;
    }

    /// <summary>Placed on its shadow: hidden and back home, ready for a new game.</summary>
    public void Placed()
    {
        Draggable.PutHome();
        GameObject.SetActive(false);
    }
}

using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>
/// The look of a silhouette waiting for its picture: invisible until the picture is shown, then faint, and brighter
/// (with a gentle pulse) while a finger holds its own picture, so the child sees where it goes.
/// </summary>
public sealed class SilhouetteGlow : Component
{
    /// <summary>Opacity at rest and while the picture is held (of 255).</summary>
    public const byte RestAlpha = 75, HeldAlpha = 165;

    /// <summary>The one picture this silhouette waits for.</summary>
    public Draggable? piece;

    /// <summary>Red, green and blue of the tint; the alpha is this component's.</summary>
    public Color tint = Color.White;

    /// <summary>Opacity multipliers at rest and held, 0…1 (default the classic 75 and 165 of 255).</summary>
    public float restAlpha = RestAlpha / 255f, heldAlpha = HeldAlpha / 255f;

    /// <summary>When true (default) the silhouette stays invisible until its picture is shown; otherwise it shows from its own start.</summary>
    public bool hiddenUntilShown = true;

    /// <summary>The full-colour picture shown in the silhouette's place once matched (<see cref="ShowMatched"/>); null keeps the silhouette's own.</summary>
    public Sprite? matchedPicture;

    private SpriteRenderer? _image;
    private Sprite? _shape;
    private bool _showsMatched;
    private float _pulse;
    private System.Numerics.Vector3 _scale;

    protected override void Awake()
    {
        _image = GetComponent<SpriteRenderer>();
        _scale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        _pulse = 0;
        if (_image == null) return;
        _image.Enabled = !hiddenUntilShown;
        // Back to the silhouette the matched picture stood in for
        if (_showsMatched) (_image.Sprite, _showsMatched) = (_shape, false);
        _image.Color = tint with { A = restAlpha };
    }

    protected override void OnDisable() => Transform.LocalScale = _scale;

    protected override void Update()
    {
        if (_image == null || piece == null) return;
        var held = piece.GameObject.ActiveInHierarchy && piece.IsHeld;
        if (!held && hiddenUntilShown && !piece.GameObject.ActiveInHierarchy) return;
        _image.Enabled = true;
        _image.Color = tint with { A = held ? heldAlpha : restAlpha };
        _pulse = held ? _pulse + Time.DeltaTime : 0;
        var grow = held ? 1f + 0.06f * MathF.Sin(_pulse * 7f) : 1f;
        Transform.LocalScale = _scale with { X = _scale.X * grow, Y = _scale.Y * grow };
    }

    /// <summary>Stops glowing and shows <see cref="matchedPicture"/> in full colour where the silhouette was.</summary>
    public void ShowMatched()
    {
        Enabled = false;
        if (_image == null) return;
        if (matchedPicture != null && !_showsMatched) (_shape, _image.Sprite, _showsMatched) = (_image.Sprite, matchedPicture, true);
        _image.Color = Color.White;
        _image.Enabled = true;
    }
}

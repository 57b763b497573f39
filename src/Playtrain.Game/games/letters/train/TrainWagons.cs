using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>
/// The touch of one of the train's balloons: while <see cref="activated"/>, a new press on it (first touch as it
/// began, or the mouse going down) hands its position and wagon index to the game.
/// </summary>
public sealed class TrainWagons : Component
{
    /// <summary>Touches count only while set.</summary>
    public bool activated;

    /// <summary>The object holding the <see cref="TrainGame"/>.</summary>
    public GameObject? fullTrain;

    /// <summary>What the balloon carries, in the middle of its body.</summary>
    public Engine.Rendering.SpriteRenderer? picture;

    /// <summary>The wagon index, 0…3.</summary>
    public int buttonIndex;

    public TrainGame? trainGameScript;
    public InputPlatform platform;

    private Collider2D? _collider;
    private PointerQuery? _pointer;

    protected override void Start()
    {
        trainGameScript = fullTrain?.GetComponent<TrainGame>();
        platform = World.Input.Platform;
        _collider = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (!activated || Managers.TouchBlocked(World)) return;
        if ((_pointer ??= PointerQuery.Of(World)).Tapped(_collider ??= GetComponent<Collider2D>(), out _))
            trainGameScript?.Wagon_OnClick(picture!.Transform.Position, buttonIndex);
    }
}

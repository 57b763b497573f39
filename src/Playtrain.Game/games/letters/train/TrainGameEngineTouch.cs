using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>The engine: a new press on it asks the round's question again (only while the train stands and a round is on).</summary>
public sealed class TrainGameEngineTouch : Component
{
    public TrainGame? trainGameScript;

    private Collider2D? _collider;
    private PointerQuery? _pointer;

    protected override void Start()
    {
        trainGameScript ??= GetComponentInParent<TrainGame>();
        _collider = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (trainGameScript == null || Managers.TouchBlocked(World)) return;
        if ((_pointer ??= PointerQuery.Of(World)).Tapped(_collider, out _)) trainGameScript.StartCoroutine(trainGameScript.PlayEngineClick());
    }
}

using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>Marks what shows when a game's round is over (its play-again button): showing it tells the play-time limit the round has ended.</summary>
public sealed class RoundEnd : Component
{
    protected override void OnEnable() => PlayTime.RoundFinished(World);
}

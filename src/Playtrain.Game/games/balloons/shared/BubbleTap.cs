
namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>A rising bubble (or balloon) that only bursts and pops.</summary>
public sealed class BubbleTap : RisingTapBalloon;

using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Tests.Content.Sound;

/// <summary>One kit for the whole class: generating it is the expensive part.</summary>
public sealed class KitFixture
{
    public SoundKit Kit { get; } = SoundKit.Generate();
}

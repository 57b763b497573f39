using Playtrain.Engine.Core;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

/// <summary>A stand-in for the clock scene's hub: notes each song it was asked for.</summary>
internal sealed class SongProbe : Component, IBirdSongs
{
    public int Songs;

    public void PlayBirdSound() => Songs++;
}

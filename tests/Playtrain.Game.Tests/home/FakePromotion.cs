using Playtrain.Engine.Core;
using Playtrain.Game.App.Home;

namespace Playtrain.Game.Tests.Home;

/// <summary>A promotion on the app object that has (or lacks) its picture and counts how often it was shown.</summary>
internal sealed class FakePromotion : Component, IInHousePromotion
{
    public bool HasPicture { get; set; } = true;
    public int Shown { get; private set; }
    public void ShowInHouseAdCanvas() => Shown++;
}

using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>The train game's backdrop: three backgrounds cross-fading first after 12 s, then every 15 s.</summary>
public sealed class TrainPeekABoo : BackdropCrossFade
{
    /// <summary>Index of the background showing.</summary>
    public int backGroundNum => Current;
}

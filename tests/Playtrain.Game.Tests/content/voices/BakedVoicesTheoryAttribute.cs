namespace Playtrain.Game.Tests.Content.Voices;

/// <summary>A theory that is skipped, saying why, when the voices have not been baked on this machine.</summary>
public sealed class BakedVoicesTheoryAttribute : TheoryAttribute
{
    public BakedVoicesTheoryAttribute()
    {
        if (!VoiceAssets.Generated)
            Skip = "Voices not baked: build src/Playtrain.Game with node and the espeak-ng npm package (or the espeak-ng program) installed";
    }
}

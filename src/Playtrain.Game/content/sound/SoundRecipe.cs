using Playtrain.Engine.Audio;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// How one named clip is made: its builder, the loudness it is finished to (LUFS, as it is played: every game plays
/// kit sounds at volume 1) and whether it loops. The builder's noise is seeded from the name, so a recipe renders the
/// same samples every time.
/// </summary>
public sealed record SoundRecipe(string Name, Func<Noise, Mix> Build, double Lufs = Loudness.EffectsLufs, bool Loop = false)
{
    /// <summary>Renders the clip: mono, <see cref="Dsp.Rate"/> Hz, samples in −1…1.</summary>
    public AudioClip Render() =>
        new(Name, Build(new Noise(Noise.SeedOf(Name))).Finish(Lufs, Loop), Dsp.Rate, 1);
}

using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Shared;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>
/// The spoken-name templates of the balloon themes, one per language: an object whose audio sources, in order, speak
/// the theme's words — letters a…z (0…25), numbers one…twenty (0…19), or the balloon colours by colour index
/// (<see cref="BalloonArt.BodyColorWords"/>). A word the voice bank lacks gives a silent source, keeping the indices.
/// The balloons' own templates (<see cref="InBalloonVoice"/>) speak each word in the balloon voice at pitch 1; a word
/// without one falls back to its plain clip raised by the source's pitch (<see cref="BalloonTouch.VoicePitch"/>).
/// </summary>
public static class BalloonVoices
{
    public static IReadOnlyList<string> LetterKeys { get; } = [.. Enumerable.Range(0, 26).Select(VoiceKeys.Letter)];

    public static IReadOnlyList<string> NumberKeys { get; } = [.. Enumerable.Range(1, 20).Select(VoiceKeys.Number)];

    public static IReadOnlyList<string> ColorKeys { get; } = [.. BalloonArt.BodyColorWords.Select(VoiceKeys.Color)];

    /// <summary>Every word the balloon games say: the ones each language ships in its balloon voice.</summary>
    public static IReadOnlyList<string> Said { get; } = [.. LetterKeys, .. NumberKeys, .. ColorKeys];

    /// <summary>One template per language (0 english … 4 deutsch) speaking <paramref name="keys"/>.</summary>
    public static Template[] PerLanguage(IReadOnlyList<string> keys) =>
        [.. Enumerable.Range(0, VoiceBank.Languages.Count).Select(language => Template(language, keys, balloon: false))];

    /// <summary>As <see cref="PerLanguage"/>, in the balloon voice: what the balloon games say.</summary>
    public static Template[] InBalloonVoice(IReadOnlyList<string> keys) =>
        [.. Enumerable.Range(0, VoiceBank.Languages.Count).Select(language => Template(language, keys, balloon: true))];

    private static Template Template(int language, IReadOnlyList<string> keys, bool balloon)
    {
        var name = "Voices." + VoiceBank.Languages[language];
        return new Template(name, (world, parent) =>
        {
            var bank = world.Services.GetOrAdd(() => VoiceBank.For(world));
            var go = world.Create(name, parent);
            foreach (var key in keys)
            {
                var source = go.AddComponent<AudioSource>();
                source.Clip = balloon ? bank.Balloon(language, key) : null;
                if (source.Clip != null) continue;
                source.Clip = bank.Get(language, key);
                if (balloon) source.Pitch = BalloonTouch.VoicePitch;
            }
            return go;
        });
    }
}

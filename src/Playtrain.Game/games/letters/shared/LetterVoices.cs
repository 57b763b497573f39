using Playtrain.Engine.Core;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Letters.Shared;

/// <summary>
/// The voice templates of the letters games, one per language (0 english … 4 deutsch): their audio sources speak
/// letters a…z at 0…25, or the numbers one upward at 0… A word the voice bank lacks is a silent source, keeping indices.
/// </summary>
public static class LetterVoices
{
    public static IReadOnlyList<string> LetterKeys => BalloonVoices.LetterKeys;

    /// <summary>"number.1" … "number.<paramref name="last"/>".</summary>
    public static IReadOnlyList<string> NumberKeys(int last) => [.. Enumerable.Range(1, last).Select(VoiceKeys.Number)];

    public static Template[] Letters() => BalloonVoices.PerLanguage(LetterKeys);

    public static Template[] Numbers(int last) => BalloonVoices.PerLanguage(NumberKeys(last));

    /// <summary>The audio sources of the template of <paramref name="language"/> created under <paramref name="parent"/>; none (logged) for an unknown language.</summary>
    public static List<Engine.Audio.AudioSource> Create(World world, Template[] templates, int language, Transform parent)
    {
        if (language < 0 || language >= templates.Length)
        {
            world.Log.Error($"No voices for language {language}; the items stay silent");
            return new();
        }
        return world.Instantiate(templates[language], parent).GetComponents<Engine.Audio.AudioSource>();
    }
}

/*
 * Climbs from the folder of the running binaries to the first parent with a matching assets
 * folder, once, when the type is initialised.
 */
namespace Playtrain.Game.Tests.Content.Voices;

/// <summary>Finds the repository's asset directory from the test binaries.</summary>
public static class VoiceAssets
{
    public static string Directory { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string assets = Path.Combine(dir.FullName, "assets");
            // The word list serves as the marker, so other folders named "assets" are passed over.
            if (File.Exists(Path.Combine(assets, "voices", "english.json"))) return assets;
        }
        throw new DirectoryNotFoundException("No assets/voices above " + AppContext.BaseDirectory);
    }
}

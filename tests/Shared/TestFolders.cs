namespace Playtrain.Tests;

/// <summary>
/// Where tests write files: every folder lies under one folder of this test process, removed when the run ends (see
/// <see cref="TestRun"/>), so a test run leaves nothing behind in the temp folder. Harnesses remove their own folder
/// on dispose as well.
/// </summary>
public static class TestFolders
{
    /// <summary>This process's folder under the system temp folder.</summary>
    public static string Root { get; } = MakeRoot();

    /// <summary>A fresh path under <see cref="Root"/>, not yet created.</summary>
    public static string New(string name) => Path.Combine(Root, $"{name}-{Guid.NewGuid():N}");

    /// <summary>A fresh folder under <see cref="Root"/>, created.</summary>
    public static string Create(string name) => Directory.CreateDirectory(New(name)).FullName;

    /// <summary>Removes <paramref name="path"/> with what it holds; a folder still in use elsewhere is left.</summary>
    public static void Remove(string path)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Removes <see cref="Root"/> with everything under it.</summary>
    public static void RemoveAll() => Remove(Root);

    private static string MakeRoot() => Directory.CreateTempSubdirectory($"playtrain-tests-{Environment.ProcessId}-").FullName;
}

using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Leaves the X input method's compose table out while the window library starts. SDL opens an input method for
/// typed text, which reads the locale's whole table of compose sequences (about 5 ms of every start), and the game
/// reads no typed text. The user's own setting is kept, and the variable is taken away again once SDL has started.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Until disposed, input methods opened in this process read an empty compose table (unless the user names one).</summary>
    public static IDisposable LeftOut()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return new Restore(false);
        try { return new Restore(SetEnv(Variable, "/dev/null", 0) == 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return new Restore(false); }
    }

    private sealed class Restore(bool set) : IDisposable
    {
        public void Dispose()
        {
            if (set) _ = UnsetEnv(Variable);
            set = false;
        }
    }

    // The runtime keeps its own copy of the environment; the X library reads the process's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}

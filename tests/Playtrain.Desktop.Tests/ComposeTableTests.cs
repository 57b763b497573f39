using System.Runtime.InteropServices;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// The compose table left out while the window library starts: only then, and never over the user's own. The
/// cases share the process's environment, so they run one after another in one test.
/// </summary>
public class ComposeTableTests
{
    [DllImport("libc")]
    private static extern IntPtr getenv(string name);

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);

    private static string? Native() => Marshal.PtrToStringUTF8(getenv("XCOMPOSEFILE"));

    [Fact]
    public void The_compose_table_is_left_out_only_while_starting_and_never_over_the_users_own()
    {
        var before = Native();
        try
        {
            foreach (var (users, during) in new[] { ((string?)null, "/dev/null"), ("/home/me/.XCompose", "/home/me/.XCompose") })
            {
                if (users == null) unsetenv("XCOMPOSEFILE");
                else setenv("XCOMPOSEFILE", users, 1);
                Environment.SetEnvironmentVariable("XCOMPOSEFILE", users);
                using (ComposeTable.LeftOut()) Assert.Equal(during, Native());
                Assert.Equal(users, Native());
            }
        }
        finally
        {
            if (before == null) unsetenv("XCOMPOSEFILE");
            else setenv("XCOMPOSEFILE", before, 1);
            Environment.SetEnvironmentVariable("XCOMPOSEFILE", before);
        }
    }
}

using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;

namespace Playtrain.Game.Monetization;

/// <summary>
/// What a grown-up button does with its address: opens it through <see cref="SafeLink"/>, or, when the maker left
/// it empty, says so in a short notice instead of doing nothing.
/// </summary>
public static class GrownUpLink
{
    public const string MissingKey = "LinkMissing";
    public const string MissingEnglish = "This link is not set up yet";

    /// <summary>
    /// Opens <paramref name="address"/>; false when it is empty (notice shown), refused or failed (logged). An address
    /// the maker's server gave (<paramref name="fromServer"/>) opens only on a host of the settings file's addresses.
    /// </summary>
    public static bool Open(World world, string? address, bool fromServer = false)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            world.Log.Info("No address is set for this button");
            Notice(world, MissingKey, MissingEnglish);
            return false;
        }
        return SafeLink.Open(world, address, fromServer);
    }

    /// <summary>Shows the text of <paramref name="key"/> (<paramref name="english"/> until the texts load) in the screen's message panel.</summary>
    public static void Notice(World world, string key, string english)
    {
        var text = Managers.Text(world, key);
        Managers.Game(world)?.ShowMessage(text.Length > 0 ? text : english);
    }
}

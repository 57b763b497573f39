using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Game.App.Home;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The maker's addresses and ad units, read from "settings.json" in the data directory: a JSON object whose string
/// values set the fields of the same name (<see cref="HomeLinks"/>'s fields too, and "otherAppAddresses" as an array
/// of up to 17 strings). Everything is empty by default: the promotion is off and no outside button opens anything
/// (each one says so in a short notice). A missing file is the default; a broken one is logged and ignored.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "settings.json";
    private const long MaxFileBytes = 64 * 1024;

    /// <summary>Base address of the promotion folder (ends with "/"); empty: no promotion.</summary>
    public string uRL = "";

    /// <summary>
    /// The store's web page of an app, to which a package id is appended: what a store-app address
    /// ("market://details?id=…") is opened as on this platform. Empty: such addresses are refused.
    /// </summary>
    public string storePagePrefix = "";

    /// <summary>The ad units of the maker's ad account.</summary>
    public string bannerUnitId = "";
    public string interstitialUnitId = "";

    /// <summary>The home screen's outside addresses.</summary>
    public HomeLinks Links { get; } = new();

    /// <summary>
    /// The hosts the settings' own web addresses name (the store page prefix, the promotion folder, every link):
    /// the only places an address that came from the maker's server may lead to.
    /// </summary>
    public IReadOnlySet<string> TrustedHosts
    {
        get
        {
            var addresses = new List<string?> { uRL, storePagePrefix, Links.storeAppAddress, Links.storeWebAddress, Links.videoChannelAddress,
                Links.videoPlaylistAddress, Links.socialAppAddress, Links.socialWebAddress, Links.moreAppsAddress, Links.moreAppsLinkFile,
                Links.privacyPolicyAddress };
            addresses.AddRange(Links.otherAppAddresses);
            var hosts = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var a in addresses)
                if (SafeLink.IsWebAddress(a, out var uri)) hosts.Add(uri.IdnHost);
            return hosts;
        }
    }

    /// <summary>The world's settings, read from its data directory on first use.</summary>
    public static AppSettings Of(World world) =>
        world.Services.GetOrAdd(() => Read(Path.Combine(world.Paths.PersistentDataPath, FileName), world.Log));

    /// <summary>The settings in <paramref name="path"/>; the defaults when it is missing or broken (logged).</summary>
    public static AppSettings Read(string path, ILog log)
    {
        var settings = new AppSettings();
        if (!File.Exists(path) && !SafeFile.IsLink(path)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(SafeFile.ReadAllBytes(path, MaxFileBytes));
            foreach (var p in doc.RootElement.EnumerateObject()) settings.Take(p, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"Settings file {path} cannot be read ({e.Message}); using empty addresses");
            return new AppSettings();
        }
        return settings;
    }

    private void Take(JsonProperty p, ILog log)
    {
        if (p.Name == nameof(HomeLinks.otherAppAddresses) && p.Value.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var item in p.Value.EnumerateArray())
            {
                if (i >= Links.otherAppAddresses.Length) break;
                Links.otherAppAddresses[i++] = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
            }
            return;
        }
        if (p.Value.ValueKind != JsonValueKind.String)
        {
            log.Info($"Settings: '{p.Name}' is not a text; ignored");
            return;
        }
        var value = p.Value.GetString() ?? "";
        switch (p.Name)
        {
            case nameof(uRL): uRL = value; break;
            case nameof(storePagePrefix): storePagePrefix = value; break;
            case nameof(bannerUnitId): bannerUnitId = value; break;
            case nameof(interstitialUnitId): interstitialUnitId = value; break;
            default:
                var field = typeof(HomeLinks).GetField(p.Name);
                if (field is { IsLiteral: false, IsInitOnly: false } && field.FieldType == typeof(string)) field.SetValue(Links, value);
                else log.Info($"Settings: no setting is called '{p.Name}'; ignored");
                break;
        }
    }
}

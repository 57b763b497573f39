using System.Collections;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Localization;

/// <summary>
/// The app's visible texts in the chosen language: loads one language file from the read-only asset directory into a
/// key-to-text table and answers lookups. One per run: the first copy becomes <see cref="instance"/> and keeps its
/// object alive across scene loads; a later copy destroys its own object. A bad or missing file is logged and leaves
/// the table empty (or holding the texts read before the fault), so the game goes on with its built-in texts.
/// </summary>
public sealed class LocalizationManager : Component
{
    /// <summary>The one localization manager of the running world.</summary>
    public static LocalizationManager? instance
    {
        get => InstanceValue.Value;
        set => InstanceValue.Value = value;
    }

    private static readonly ClassWide<LocalizationManager?> InstanceValue = new((LocalizationManager?)null);

    /// <summary>Key to text of the last load; a new empty table at the start of every load.</summary>
    public Dictionary<string, string> localizedText = new();

    /// <summary>False until the first load has finished, whether or not it found texts; never false again.</summary>
    public bool isReady;

    /// <summary>What a lookup of a key that the table does not hold returns.</summary>
    public string missingTextString = "";

    /// <summary>
    /// Raised after every load has filled the table (also when it stayed empty), so texts on screen can refresh.
    /// </summary>
    public event Action? TextsLoaded;

    /// <summary>
    /// The live manager of <paramref name="world"/>: <see cref="instance"/> when it belongs to that world, otherwise
    /// the first live one found there; null when the world has none.
    /// </summary>
    public static LocalizationManager? Of(World world)
    {
        if (Singleton.IsLive(instance, world)) return instance;
        foreach (var m in world.FindObjectsOfType<LocalizationManager>(includeInactive: true))
            if (Singleton.IsLive(m, world)) return m;
        return null;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(InstanceValue, this))
        {
            Destroy(GameObject);
            return;
        }
        World.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Where <paramref name="fileName"/> lives: the asset directory, then "/", joined with the name.</summary>
    public string PathOf(string? fileName) => Path.Combine(World.Paths.AssetPath + "/", fileName ?? "");

    /// <summary>
    /// Loads the language file <paramref name="fileName"/> (for example "english.json") from the asset directory,
    /// blocking until it is read. The table is replaced first; then the file's items are added in file order. A
    /// missing, unreadable or broken file adds nothing; a repeated key, or an item without a key, stops the load there
    /// and keeps the texts before it. Each fault is one log line. Sets <see cref="isReady"/> and raises
    /// <see cref="TextsLoaded"/> at the end in every case.
    /// </summary>
    public void LoadLocalizedText(string fileName)
    {
        localizedText = new Dictionary<string, string>();
        var path = PathOf(fileName);
        Fill(LanguageFileReader.Read(path, World.Log), path);
        Finish();
    }

    /// <summary>
    /// The same load as a routine, which also takes addresses: a path holding "://" (http, https or file) is fetched
    /// through the world's web client and waited for frame by frame; a plain path is read at once. A failed fetch is
    /// logged by the web client and leaves the table empty. Sets <see cref="isReady"/> and raises
    /// <see cref="TextsLoaded"/> at the end.
    /// </summary>
    public IEnumerator LoadLocalizedTextOnAndroid(string fileName)
    {
        localizedText = new Dictionary<string, string>();
        var path = PathOf(fileName);
        if (path.Contains("://"))
        {
            using var request = World.Web.GetBytes(path);
            yield return request;
            if (request.Bytes is { } bytes) Fill(LanguageFileReader.Parse(bytes, path, World.Log), path);
        }
        else
        {
            Fill(LanguageFileReader.Read(path, World.Log), path);
        }
        Finish();
    }

    /// <summary>The text of <paramref name="key"/>, or <see cref="missingTextString"/> when the table lacks it.</summary>
    public string GetLocalizedValue(string key) =>
        key != null && localizedText.TryGetValue(key, out var text) ? text : missingTextString;

    /// <summary><see cref="isReady"/>.</summary>
    public bool GetIsReady() => isReady;

    private void Fill(LocalizationData? data, string path)
    {
        var items = data?.items;
        if (items == null) return;
        for (var i = 0; i < items.Length; i++)
        {
            var key = items[i]?.key;
            if (key == null)
            {
                World.Log.Info($"Language file {path} has an item without a key at position {i}; texts from there on are not loaded");
                return;
            }
            if (!localizedText.TryAdd(key, items[i]!.value ?? ""))
            {
                World.Log.Info($"Language file {path} repeats the key \"{key}\" at position {i}; texts from there on are not loaded");
                return;
            }
        }
    }

    private void Finish()
    {
        isReady = true;
        TextsLoaded?.Invoke();
    }
}

using Playtrain.Engine.Core;

namespace Playtrain.Game.Localization;

/// <summary>
/// Puts the text of <see cref="key"/> into the UI text (or another <see cref="ITextTarget"/>) of its own object when it
/// starts, every time the object is shown, and after every language load while shown. An empty text — a key the
/// file lacks, or no language loaded — leaves the element's text as the scene set it. Without a localization manager
/// or a text element it does nothing.
/// </summary>
public sealed class LocalizedUIText : Component
{
    /// <summary>The key looked up in the language table.</summary>
    public string key = "";

    private LocalizationManager? _listeningTo;

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    protected override void OnDisable() => StopListening();

    /// <summary>Looks the key up again and shows its text if it has one.</summary>
    public void Refresh()
    {
        var manager = LocalizationManager.Of(World);
        if (manager != _listeningTo)
        {
            StopListening();
            if (manager != null) manager.TextsLoaded += Refresh;
            _listeningTo = manager;
        }
        if (manager == null) return;
        var text = manager.GetLocalizedValue(key);
        if (text.Length == 0) return;
        var label = GetComponent<Playtrain.Engine.UI.Text>();
        if (label != null) label.Value = text;
        else if (GetComponent<ITextTarget>() is { } target) target.Text = text;
    }

    private void StopListening()
    {
        if (_listeningTo != null) _listeningTo.TextsLoaded -= Refresh;
        _listeningTo = null;
    }
}

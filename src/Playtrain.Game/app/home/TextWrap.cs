using System.Text;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Breaks the text of its object's <see cref="Text"/> into lines of at most <see cref="charactersPerLine"/>
/// characters, at spaces, whenever the text changes (a language load writes the whole sentence on one line). A word
/// longer than a line stays whole.
/// </summary>
public sealed class TextWrap : Component
{
    /// <summary>Longest line, in characters (about the box width ÷ half the font size for rounded type).</summary>
    public int charactersPerLine = 40;

    private Text? _text;
    private string? _shown;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_text == null || ReferenceEquals(_text.Value, _shown)) return;
        _shown = Wrap(_text.Value, charactersPerLine);
        _text.Value = _shown;
    }

    /// <summary><paramref name="value"/> with its spaces turned into line breaks so no line is longer than <paramref name="width"/>.</summary>
    public static string Wrap(string value, int width)
    {
        var words = value.Replace('\n', ' ').Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var result = new StringBuilder(value.Length);
        var line = 0;
        foreach (var word in words)
        {
            if (line > 0 && line + 1 + word.Length > width) { result.Append('\n'); line = 0; }
            else if (line > 0) { result.Append(' '); line++; }
            result.Append(word);
            line += word.Length;
        }
        return result.ToString();
    }
}

using Playtrain.Engine.Core;
using Playtrain.Game.Localization;

namespace Playtrain.Game.Tests.Localization;

/// <summary>A stand-in text element that remembers what it shows.</summary>
internal sealed class TextProbe : Component, ITextTarget
{
    public string Text { get; set; } = "";
}

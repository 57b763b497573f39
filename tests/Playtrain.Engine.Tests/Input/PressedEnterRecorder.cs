using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.Tests.Input;

/// <summary>Writes "object:held" into a shared log each time a held pointer comes onto its object.</summary>
public sealed class PressedEnterRecorder : Component, IPointerPressedEnterHandler
{
    public List<string> Log { get; set; } = new();

    public void OnPointerPressedEnter(PointerEventData e) => Log.Add($"{Name}:held");
}

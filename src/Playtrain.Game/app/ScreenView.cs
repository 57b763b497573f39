namespace Playtrain.Game.App;

/// <summary>One analytics screen view: the screen's name and class, as the analytics report lists them.</summary>
public readonly record struct ScreenView(string Name, string Class);

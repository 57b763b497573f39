namespace Playtrain.Game.Content.Art;

/// <summary>The weights the Fredoka font package ships; the value is the CSS weight.</summary>
public enum FredokaWeight
{
    Light = 300,
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}

namespace Playtrain.Game.App;

/// <summary>Sorting-layer names the balloon games draw on; "BaloonBg" draws in front of "Default".</summary>
public static class MyConstants
{
    public const string BALLOON_LAYER = "BaloonBg";
    public const string DEFAULT_LAYER = "Default";
}

using Playtrain.Engine.Core;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Drifts its object sideways at <see cref="speed"/> world units per second; past <see cref="rightX"/> it comes back
/// in at <see cref="leftX"/> (keeping its height), so a few clouds make an endless sky. Calm mode slows it.
/// </summary>
public sealed class CloudDrift : Component
{
    /// <summary>World units per second to the right.</summary>
    public float speed = 0.3f;

    /// <summary>World x where the object re-enters, and the x past which it leaves.</summary>
    public float leftX = -13f, rightX = 13f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += speed * Time.DeltaTime * SettingsPanel.Corner.CalmMode.MotionFactor(World);
        if (p.X > rightX) p.X = leftX;
        Transform.LocalPosition = p;
    }
}

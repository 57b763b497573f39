using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Creative.Shared;

/// <summary>
/// Keeps a sky cheap to draw under a busy finger (a drag sets off twenty fireworks a second): at most
/// <see cref="MaxSparks"/> sparks and <see cref="MaxGlows"/> glows shine at once, and beyond either the oldest fade
/// out first. Those are the dimmest by then, under the newer bursts, so the eye
/// does not miss them; taps at a toddler's pace never reach the limits.
/// </summary>
public sealed class FireworkBudget : Component
{
    /// <summary>Sparks (particles, trails aside) shining at once before the oldest fireworks fade.</summary>
    public const int MaxSparks = 800;

    /// <summary>Burst glows shining at once before the oldest fade; each lights a large part of the sky.</summary>
    public const int MaxGlows = 2;

    /// <summary>Seconds a firework over the budget takes to fade out.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>Seconds a glow over the budget takes to fade out (it lives 0.35 s, growing as it fades).</summary>
    public const float GlowFadeSeconds = 0.1f;

    private readonly List<(ParticleSystem[] Sparks, ParticleSystem? Glow)> _live = new();

    /// <summary>Counts <paramref name="firework"/> (its spark systems) and its <paramref name="glow"/> from now on.</summary>
    public void Track(GameObject firework, GameObject? glow)
    {
        var glowSystem = glow?.GetComponent<ParticleSystem>();
        var sparks = firework.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Where(p => p != glowSystem).ToArray();
        _live.Add((sparks, glowSystem));
    }

    protected override void LateUpdate()
    {
        _live.RemoveAll(f => f.Sparks.All(p => p.IsDestroyed || !p.IsAlive) && (f.Glow == null || f.Glow.IsDestroyed || !f.Glow.IsAlive));
        int sparks = 0, glows = 0;
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var (systems, glow) = _live[i];
            foreach (var p in systems)
            {
                if (p.IsDestroyed || p.IsFadingOut) continue;
                sparks += p.ParticleCount;
                if (sparks > MaxSparks) p.FadeOut(FadeSeconds);
            }
            if (glow == null || glow.IsDestroyed || glow.IsFadingOut || !glow.IsAlive) continue;
            if (++glows > MaxGlows) glow.FadeOut(GlowFadeSeconds);
        }
    }
}

using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Game.App.Save;

namespace Playtrain.Game.App.Home;

/// <summary>A game tile's idle animation: it plays once the tile's game has been played (its play mark is set).</summary>
public sealed class IslandAnimationController : Component
{
    /// <summary>The tile id (see <see cref="PlayerPref"/>).</summary>
    public int id;

    /// <summary>The tile's animator; disabled in the scene until a play mark enables it.</summary>
    public Animator? animator;

    protected override void Start()
    {
        if (PlayerPref.KeyOfTile(id) is not { } key || animator == null) return;
        if (PlayerPref.GetPlayTime(World.Prefs, key) >= 1) animator.Enabled = true;
    }
}

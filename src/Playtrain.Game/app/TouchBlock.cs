using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Game.App;

/// <summary>
/// The app-wide touch block, held rather than set: it is raised while at least one holder holds it and is alive. A
/// holder is whatever is up on the screen: a <see cref="GameObject"/> (a panel) holds while it is active in the
/// hierarchy, a <see cref="Component"/> (the loading screen, the welcome screen) while it is active and enabled, and any
/// other object (the game manager's own hold) until it lets go. So a panel hidden by any path, or a loading screen
/// destroyed with its scene, lowers the block by itself and nothing can leave it stuck. Every rise and fall is logged
/// with the unscaled time in seconds ("Touch block raised at 3.000 s by …", "Touch block lowered at 5.467 s after
/// 2.467 s"), so long runs can be checked for holds that last too long. Main loop only.
/// </summary>
public sealed class TouchBlock
{
    private readonly List<object> _holders = new();
    private readonly Clock _clock;
    private readonly ILog _log;
    private bool _raised;
    private double _raisedAt;

    public TouchBlock(Clock clock, ILog log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>True while a live holder holds the block.</summary>
    public bool IsRaised
    {
        get
        {
            Refresh();
            return _raised;
        }
    }

    /// <summary>Seconds (unscaled) since the block last rose; 0 while it is lowered.</summary>
    public double RaisedSeconds => IsRaised ? _clock.UnscaledTimeAsDouble - _raisedAt : 0;

    /// <summary>The live holders, by name, for logs and checks.</summary>
    public IReadOnlyList<string> HolderNames
    {
        get
        {
            Refresh();
            return _holders.Select(NameOf).ToArray();
        }
    }

    /// <summary>The live holders themselves (game objects, components, other owners), oldest first.</summary>
    public IReadOnlyList<object> Holders
    {
        get
        {
            Refresh();
            return _holders.ToArray();
        }
    }

    /// <summary>Holds the block for <paramref name="owner"/> (a second hold by the same owner changes nothing).</summary>
    public void Hold(object owner)
    {
        if (!_holders.Contains(owner)) _holders.Add(owner);
        Refresh();
    }

    /// <summary>Lets go of <paramref name="owner"/>'s hold; the block falls when no other live holder is left.</summary>
    public void Release(object owner)
    {
        _holders.Remove(owner);
        Refresh();
    }

    /// <summary><see cref="Hold"/> when <paramref name="held"/>, else <see cref="Release"/>.</summary>
    public void Set(object owner, bool held)
    {
        if (held) Hold(owner);
        else Release(owner);
    }

    /// <summary>Lets go of every hold (the app is closing, or a deliberate exit leaves the screen).</summary>
    public void ReleaseAll()
    {
        _holders.Clear();
        Refresh();
    }

    /// <summary>Drops holders that are gone from the screen and logs a rise or fall; the game manager calls it each frame.</summary>
    public void Refresh()
    {
        _holders.RemoveAll(h => !IsAlive(h));
        var raised = _holders.Count > 0;
        if (raised == _raised) return;
        _raised = raised;
        var now = _clock.UnscaledTimeAsDouble;
        if (raised)
        {
            _raisedAt = now;
            _log.Info($"Touch block raised at {now:0.000} s by {NameOf(_holders[0])}");
        }
        else _log.Info($"Touch block lowered at {now:0.000} s after {now - _raisedAt:0.000} s");
    }

    private static bool IsAlive(object holder) => holder switch
    {
        GameObject go => !go.IsDestroyed && !go.IsDestroyPending && go.ActiveInHierarchy,
        Component c => !c.IsDestroyed && !c.GameObject.IsDestroyPending && c.IsActiveAndEnabled,
        _ => true,
    };

    private static string NameOf(object holder) => holder switch
    {
        GameObject go => $"'{go.Name}'",
        Component c => $"{c.GetType().Name} on '{c.GameObject.Name}'",
        _ => holder.ToString() ?? holder.GetType().Name,
    };
}

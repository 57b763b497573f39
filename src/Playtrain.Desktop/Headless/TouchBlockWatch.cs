using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;

namespace Playtrain.Desktop.Headless;

/// <summary>
/// Watches the touch block during a monkey run, from outside: time counts as stuck while the block is raised and
/// nothing that holds it is drawn on the screen, or while only loading screens hold it for longer than a loading
/// screen waits before its load starts. Also keeps the number of rises, the longest hold and the longest hold by
/// loading screens alone. Checked every frame (<see cref="TouchBlockProbe"/>), it sees every frame of every hold.
/// </summary>
public sealed class TouchBlockWatch
{
    /// <summary>
    /// A loading screen holds the block from its creation until its load starts: its two waits, each ending on the first
    /// frame at or past its time (up to a frame late), plus a frame of slack.
    /// </summary>
    public const double LoadingHoldSeconds = SceneLoader.RevealSeconds + SceneLoader.CoverSeconds + 0.05;

    private double _lastCheck = double.NaN;
    private bool _wasRaised;

    public int Rises { get; private set; }
    public double LongestSeconds { get; private set; }
    public double StuckSeconds { get; private set; }

    /// <summary>The longest hold that a loading screen began (until the block fell, whoever held it last), in seconds.</summary>
    public double LongestLoadingSeconds { get; private set; }

    /// <summary>Holds begun by a loading screen that outlasted <see cref="LoadingHoldSeconds"/>.</summary>
    public int LoadingOverruns { get; private set; }

    private bool _loadingHold, _overrun;

    /// <summary>Looks at the block once; call every frame.</summary>
    public void Check(World world)
    {
        var now = world.Time.UnscaledTimeAsDouble;
        var since = double.IsNaN(_lastCheck) || now < _lastCheck ? 0 : now - _lastCheck;
        _lastCheck = now;
        var block = Managers.Game(world)?.touchBlock;
        var raised = block?.IsRaised == true;
        var holders = block?.Holders ?? [];
        // A block that fell and rose again since the last look (within one frame) is a new hold too.
        if (raised && (!_wasRaised || block!.RaisedSeconds < since - 1e-9))
        {
            Rises++;
            _loadingHold = holders[0] is SceneLoader;
            _overrun = false;
        }
        _wasRaised = raised;
        if (!raised) return;
        LongestSeconds = Math.Max(LongestSeconds, block!.RaisedSeconds);
        if (_loadingHold)
        {
            LongestLoadingSeconds = Math.Max(LongestLoadingSeconds, block.RaisedSeconds);
            if (!_overrun && block.RaisedSeconds > LoadingHoldSeconds) { _overrun = true; LoadingOverruns++; }
        }
        var onlyLoading = holders.All(h => h is SceneLoader);
        var shown = holders.Any(Drawn);
        if (!shown || (onlyLoading && block.RaisedSeconds > LoadingHoldSeconds)) StuckSeconds += since;
    }

    /// <summary>Starts afresh for a new launch (a new world and clock), keeping the totals.</summary>
    public void NewLaunch()
    {
        _lastCheck = double.NaN;
        _wasRaised = false;
    }

    private static bool Drawn(object holder)
    {
        var go = holder switch { GameObject g => g, Component c => c.GameObject, _ => null };
        if (go == null || !go.ActiveInHierarchy) return false;
        return go.GetComponentsInChildren<Graphic>().Any(g => g.IsActiveAndEnabled)
               || go.GetComponentsInChildren<SpriteRenderer>().Any(r => r.IsActiveAndEnabled);
    }
}

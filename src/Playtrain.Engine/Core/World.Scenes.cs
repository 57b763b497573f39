namespace Playtrain.Engine.Core;

// World, continued: Loading scenes by build number, at once or asynchronously.
public sealed partial class World
{
    // ---- scenes ----

    /// <summary>
    /// Replaces every object not marked to survive by scene <paramref name="buildNumber"/>, at the end of this frame
    /// (at once outside a frame). An unregistered number is logged and ignored.
    /// </summary>
    public void LoadScene(int buildNumber)
    {
        if (!CheckScene(buildNumber)) return;
        if (_inFrame) _pendingLoad = buildNumber;
        else ActivateScene(buildNumber);
    }

    /// <summary>Starts an asynchronous load; null (logged) for an unregistered number.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildNumber)
    {
        if (!CheckScene(buildNumber)) return null;
        var op = new SceneLoadOperation(buildNumber);
        _asyncLoads.Add(op);
        return op;
    }

    private bool CheckScene(int buildNumber)
    {
        if (Scenes.Contains(buildNumber)) return true;
        Log.Error($"Scene {buildNumber} is not registered; staying in scene {CurrentScene}");
        return false;
    }

    private void ActivateScene(int buildNumber)
    {
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneLoad) Destroy(root);
        FlushDestroys();
        CurrentScene = buildNumber;
        using (Batch()) Scenes.BuilderOf(buildNumber)(this);
        SceneLoaded?.Invoke(buildNumber);
    }

    private void RunSceneLoads()
    {
        if (_pendingLoad is { } n)
        {
            _pendingLoad = null;
            ActivateScene(n);
        }
        foreach (var op in _asyncLoads.ToArray())
        {
            op.FramesPrepared++;
            op.Progress = Math.Min(0.9f, 0.9f * op.FramesPrepared / SceneLoadOperation.PreparationFrames);
            if (op.Progress < 0.9f || !op.AllowSceneActivation) continue;
            _asyncLoads.Remove(op);
            ActivateScene(op.BuildNumber);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }
}

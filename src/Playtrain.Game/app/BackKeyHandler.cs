using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.App;

/// <summary>
/// A scene's back-key handler: keeps the open pop-ups in the order they were shown (the last is the topmost) and
/// calls <see cref="DoWorkAsNeeded"/> when the back key (Escape) goes down, unless a loading screen is up. Pop-ups announce themselves through the
/// class-wide <see cref="addPopUpEvent"/> and <see cref="removePopUpEvent"/>; a handler listens while enabled and
/// takes only pop-ups of its own world. A request to close the window opens the quit prompt in every scene. This
/// common part does nothing on the key; a scene that should ignore the key (the splash) uses it as it is.
/// </summary>
public class BackKeyHandler : Component
{
    /// <summary>Raised by a pop-up when it is shown. Never empty, so raising it never fails.</summary>
    public static event Action<GameObject> addPopUpEvent
    {
        add => AddPopUpHandlers.Value += value;
        remove => AddPopUpHandlers.Value -= value;
    }

    private static readonly ClassWide<Action<GameObject>?> AddPopUpHandlers = new((Action<GameObject>?)null);

    /// <summary>Raised by a pop-up when it is hidden. Never empty, so raising it never fails.</summary>
    public static event Action<GameObject> removePopUpEvent
    {
        add => RemovePopUpHandlers.Value += value;
        remove => RemovePopUpHandlers.Value -= value;
    }

    private static readonly ClassWide<Action<GameObject>?> RemovePopUpHandlers = new((Action<GameObject>?)null);

    /// <summary>Open pop-ups in the order shown; the last one is the topmost. A pop-up shown twice is listed twice.</summary>
    public readonly List<GameObject> activePopUps = new();

    internal static void RaiseAddPopUp(GameObject popup) => AddPopUpHandlers.Value?.Invoke(popup);

    internal static void RaiseRemovePopUp(GameObject popup) => RemovePopUpHandlers.Value?.Invoke(popup);

    /// <summary>Lists <paramref name="popup"/> as the topmost.</summary>
    public void AddPopUp(GameObject popup) => activePopUps.Add(popup);

    /// <summary>Removes the first listing of <paramref name="popup"/>; nothing if it is not listed.</summary>
    public void RemovePopUp(GameObject popup) => activePopUps.Remove(popup);

    /// <summary>What the back key does in this scene; nothing here.</summary>
    public virtual void DoWorkAsNeeded() { }

    protected override void OnEnable()
    {
        addPopUpEvent += OnPopUpShown;
        removePopUpEvent += OnPopUpHidden;
    }

    protected override void OnDisable()
    {
        addPopUpEvent -= OnPopUpShown;
        removePopUpEvent -= OnPopUpHidden;
    }

    protected override void Update()
    {
        // Behind a loading screen the scene is being left: a pop-up opened now would be unseen and hold the touch
        // block past the loading screen's own wait.
        if (Managers.Game(World)?.IsLoading == true) return;
        if (World.Input.GetKeyDown(Key.Escape)) DoWorkAsNeeded();
        if (World.Input.CloseRequested) QuitPanel.Show(World);
    }

    /// <summary>Hides the topmost pop-up and drops it from the list; false when none is open.</summary>
    protected bool CloseTopmostPopUp()
    {
        if (activePopUps.Count == 0) return false;
        var top = activePopUps[^1];
        top.SetActive(false);
        // Hiding announces the removal already; this covers a pop-up that was hidden without announcing it.
        RemovePopUp(top);
        return true;
    }

    private void OnPopUpShown(GameObject popup)
    {
        if (popup.World == World) AddPopUp(popup);
    }

    private void OnPopUpHidden(GameObject popup)
    {
        if (popup.World == World) RemovePopUp(popup);
    }
}

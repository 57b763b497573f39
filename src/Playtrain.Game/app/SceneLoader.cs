using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App;

/// <summary>
/// The loading screen, one copy per scene change. On creation it sorts its canvas in front of the scene ("UI", order
/// 210), holds the touch block (until the load starts, or until it is gone with its scene), takes the current
/// <see cref="SceneRequest"/>, shows its character (1 bunny, 2 hippo, 3 tiger, anything else the bird), asks for a
/// fresh interstitial, and then: after <see cref="RevealSeconds"/> shows the covering panel, whose slider grows
/// steadily to <see cref="WaitShare"/> over <see cref="CoverSeconds"/> (so the covered screen never looks stuck); then
/// starts loading the request's scene asynchronously, lets go of the touch block and lets the slider fill the rest as
/// the load goes (progress ÷ 0.9, clamped to 0…1) every frame. The copy goes with the old scene.
/// </summary>
public sealed class SceneLoader : Component
{
    public const string SortingLayer = "UI";
    public const int SortingOrder = 210;

    /// <summary>Seconds the old scene shows around the character before the panel covers it.</summary>
    public const float RevealSeconds = 0.46f;

    /// <summary>Seconds the covered screen waits before the load starts.</summary>
    public const float CoverSeconds = 2f;

    /// <summary>Share of the slider the covered wait fills before the load starts.</summary>
    public const float WaitShare = 0.7f;

    /// <summary>Progress the engine reports when a scene is ready to activate.</summary>
    public const float ReadyProgress = 0.9f;

    public Canvas? canvas;

    /// <summary>The covering panel, shown after the first wait.</summary>
    public GameObject? panel;

    /// <summary>Character pictures, hidden in the template.</summary>
    public GameObject? bunny, hippo, tiger, bird;

    /// <summary>The progress bar, 0…1.</summary>
    public Slider? slider;

    private SceneRequest _request;

    protected override void Awake()
    {
        var game = Managers.Game(World);
        if (game == null)
        {
            World.Log.Error("Loading screen without a game manager; nothing to load");
            Destroy(GameObject);
            return;
        }
        if (canvas != null)
        {
            canvas.WorldCamera = World.Rendering.MainCamera;
            canvas.SortingLayerName = SortingLayer;
            canvas.SortingOrder = SortingOrder;
        }
        game.touchBlock.Hold(this);
        _request = game.Requests.Current;
        ShowCharacter(_request.Character);
        game.adManager?.RequestInterstitial();
        StartCoroutine(Load(game));
    }

    private void ShowCharacter(int character)
    {
        var (picture, name) = character switch
        {
            1 => (bunny, "bunny"),
            2 => (hippo, "hippo"),
            3 => (tiger, "tiger"),
            _ => (bird, "bird"),
        };
        picture?.SetActive(true);
        World.Log.Info("Character " + name);
    }

    private IEnumerator Load(GameManager game)
    {
        yield return new WaitForSeconds(RevealSeconds);
        panel?.SetActive(true);
        var covered = Time.TimeAsDouble;
        while (!Time.Reached(covered + CoverSeconds))
        {
            if (slider != null) slider.Value = WaitShare * (float)((Time.TimeAsDouble - covered) / CoverSeconds);
            yield return null;
        }
        var load = World.LoadSceneAsync(_request.Scene);
        game.touchBlock.Release(this);
        if (load == null)
        {
            // Logged by the world; uncover the scene that stays.
            Destroy(GameObject);
            yield break;
        }
        while (true)
        {
            if (slider != null) slider.Value = WaitShare + (1 - WaitShare) * Math.Clamp(load.Progress / ReadyProgress, 0f, 1f);
            if (load.IsDone) yield break;
            yield return null;
        }
    }
}

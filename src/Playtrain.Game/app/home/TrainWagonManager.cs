using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Game.App;
using Playtrain.Game.Games;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The home screen's train: its four cars, their sounds, and the way from a tapped wagon to the sub-menu.
/// <see cref="EnableWagonClick"/> and <see cref="LoadGameScene"/> are called by the train's animation events (the
/// arrival clip when the train is ready, a wagon's tap clip when it has played), so this component sits on the object
/// that carries the train's animator. The arrival sound is started by the home controller once it has read the sound
/// switch.
/// </summary>
public sealed class TrainWagonManager : Component
{
    /// <summary>The four cars; each has a box collider that takes the taps.</summary>
    public GameObject? engine, wagon1, wagon2, wagon3;

    /// <summary>The one source all train sounds play through (via the sound manager).</summary>
    public AudioSource? audioSource;

    /// <summary>Engine and arrival sound, the three riders' tap sounds and the ready boing.</summary>
    public AudioClip? trainSound, bunnyClick, hippoClick, tigerClick, boingSound;

    /// <summary>The car last tapped: 0 bunny, 1 hippo, 2 tiger, 3 engine.</summary>
    public int panelNum;

    public void PlayTrainSound() => Play(trainSound);
    public void PlayEngineClickSound() => Play(trainSound);
    public void PlayBunnyClickSound() => Play(bunnyClick);
    public void PlayHippoClickSound() => Play(hippoClick);
    public void PlayTigerClick() => Play(tigerClick);
    public void PlayBoingSound() => Play(boingSound);

    /// <summary>Switches off the colliders of all four cars (a wagon's ride is under way).</summary>
    public void DisableWagonClick() => SetCarColliders(false);

    /// <summary>Switches the four cars' colliders on: the train is ready for taps.</summary>
    public void EnableWagonClick()
    {
        SetCarColliders(true);
        World.Log.Info("enable wagon click");
        PlayBoingSound();
    }

    /// <summary>Opens the sub-menu on the land of the wagon last tapped, behind the loading screen.</summary>
    public void LoadGameScene()
    {
        var game = Managers.Game(World);
        if (game == null)
        {
            World.Log.Error("No game manager; the sub-menu cannot open");
            return;
        }
        game.LoadGameScene(game.Requests.Current with { Scene = SceneTable.SubMenu, Character = panelNum + 1, Land = panelNum });
    }

    private void Play(AudioClip? clip)
    {
        if (audioSource == null) return;
        audioSource.Clip = clip;
        if (clip != null) Managers.PlaySfx(World, audioSource);
    }

    private void SetCarColliders(bool on)
    {
        Set(engine);
        Set(wagon1);
        Set(wagon2);
        Set(wagon3);

        void Set(GameObject? car)
        {
            if (car == null || car.IsDestroyed) return;
            foreach (var c in car.GetComponents<Collider2D>()) c.Enabled = on;
        }
    }
}

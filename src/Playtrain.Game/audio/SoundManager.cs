using System.Collections;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Audio;

/// <summary>
/// The app's one audio player, on a persistent object with at least three audio sources: button clicks, background
/// music and other effects, in that order. Nearly every sound goes through it so that the two switches the settings
/// panel flips silence the games: operations marked "effects" do nothing while sound effects are off, those marked
/// "music" nothing while music is off. Before the first <see cref="Initialize"/> both switches are on and the three
/// sources are not yet taken, so only the operations that receive a source can play.
/// <para>
/// The first copy in a world becomes <see cref="instance"/> and keeps its object alive across scene loads; a later copy
/// destroys its own object. Clips not wired by the scene come from the world's <see cref="SoundKit"/> service:
/// clicks "click.0" and "click.1", background music "music.background".
/// </para>
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The one sound manager of the running app.</summary>
    public static SoundManager? instance
    {
        get => InstanceValue.Value;
        set => InstanceValue.Value = value;
    }

    private static readonly ClassWide<SoundManager?> InstanceValue = new((SoundManager?)null);

    // Taken from the object's own sources by Initialize.
    public AudioSource? asForButtons;
    public AudioSource? asForBackground;
    public AudioSource? asForAnySFX;

    /// <summary>The background music.</summary>
    public AudioClip? defaultBGClip;

    /// <summary>Click sounds by index: 0 ordinary buttons, 1 game tiles and settings choices.</summary>
    public List<AudioClip> buttonSound = new();

    /// <summary>Effects by index, for the index-based operations.</summary>
    public List<AudioClip> sfxSound = new();

    /// <summary>Further background clips a scene may hand over; nothing plays them.</summary>
    public List<AudioClip> allBGClip = new();

    /// <summary>True while a repeating effect (<see cref="PlaySFXLoop"/>) runs.</summary>
    public bool isPlayingPainSfx;

    /// <summary>The game manager's saved record, taken by <see cref="Initialize"/>.</summary>
    public GameData? gameData;

    private bool _soundToggle = true;
    private bool _musicToggle = true;
    private Coroutine? _repeating;
    private bool _toldNoKit;

    /// <summary>Sound effects on (mirrors <see cref="GameData.isSoundOn"/> once initialised).</summary>
    public bool IsSoundOn => _soundToggle;

    /// <summary>Background music on (mirrors <see cref="GameData.isMusicOn"/> once initialised).</summary>
    public bool IsMusicOn => _musicToggle;

    /// <summary>The live sound manager of <paramref name="world"/>, or null.</summary>
    public static SoundManager? Of(World world) => Managers.Sound(world);

    protected override void Awake()
    {
        // The world is asked, not only the class-wide field: worlds running side by side (tests) share the field.
        if (Of(World) is { } first && first != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        World.DontDestroyOnLoad(GameObject);
        TakeKitClips();
    }

    /// <summary>
    /// Re-reads the switches from the saved record and starts the background music when music is on. Runs on each
    /// arrival at the home screen; music that already holds its clip is left running, so it does not jump back.
    /// Throws when the object carries fewer than three audio sources (a scene wiring fault).
    /// </summary>
    public void Initialize()
    {
        TakeKitClips();
        var game = Managers.Game(World);
        if (game == null) World.Log.Error("SoundManager: no GameManager in this world; the switches keep their state and are not saved");
        gameData = game?.gameData;
        var sources = GetComponents<AudioSource>();
        if (sources.Count < 3)
            throw new InvalidOperationException($"SoundManager on '{Name}' needs three audio sources (buttons, background, effects); it has {sources.Count}");
        (asForButtons, asForBackground, asForAnySFX) = (sources[0], sources[1], sources[2]);
        var soundOn = gameData?.isSoundOn ?? _soundToggle;
        World.Log.Info("InitializeSoundManager" + (soundOn ? "True" : "False"));
        _soundToggle = soundOn;
        if (gameData?.isMusicOn ?? _musicToggle)
        {
            _musicToggle = true;
            PlayBackgroundMusic();
        }
        else _musicToggle = false;
    }

    /// <summary>Flips sound effects and saves the record. The click plays first, so it is heard only when turning sound off.</summary>
    public void ToggleSound()
    {
        PlayClick();
        gameData ??= Managers.Game(World)?.gameData;
        _soundToggle = !_soundToggle;
        if (gameData != null) gameData.isSoundOn = _soundToggle;
        Save();
    }

    /// <summary>
    /// Flips the music and saves the record; music turned on starts <see cref="defaultBGClip"/> from its beginning,
    /// looping, at volume 1; turned off, the background source stops.
    /// </summary>
    public void ToggleMusic()
    {
        PlayClick();
        gameData ??= Managers.Game(World)?.gameData;
        _musicToggle = !_musicToggle;
        if (gameData != null) gameData.isMusicOn = _musicToggle;
        Save();
        if (_musicToggle) PlayBackgroundMusic(defaultBGClip, true);
        else asForBackground?.Stop();
    }

    /// <summary>Effects: the soft click of a button or a tile.</summary>
    public void PlayClick() => PlayButtonSound(0);

    /// <summary>Effects: the bright click of a switch, an island or a driving vehicle.</summary>
    public void PlayBrightClick() => PlayButtonSound(1);

    // Click a_Index of buttonSound (0 soft, 1 bright) on the buttons source.
    private void PlayButtonSound(int a_Index)
    {
        // Without a sound kit there are no clicks to play: silent rather than a failed tap.
        if (!_soundToggle || asForButtons == null || a_Index < 0 || a_Index >= buttonSound.Count) return;
        asForButtons.Clip = buttonSound[a_Index];
        asForButtons.Play();
    }

    /// <summary>Effects: plays <paramref name="a_Clip"/> on the buttons source.</summary>
    public void PlayButtonSound(AudioClip a_Clip)
    {
        if (!_soundToggle || asForButtons == null) return;
        asForButtons.Clip = a_Clip;
        asForButtons.Play();
    }

    /// <summary>Effects: plays the given source with its own clip and settings.</summary>
    public void PlaySFX(AudioSource audioSource)
    {
        if (!_soundToggle) return;
        audioSource.Play();
    }

    /// <summary>Effects: plays the given source after <paramref name="delay"/> seconds.</summary>
    public void PlaySFXWithDelay(AudioSource audioSource, float delay)
    {
        if (!_soundToggle) return;
        audioSource.PlayDelayed(delay);
    }

    /// <summary>Effects: plays <paramref name="clip"/> on the effects source, looping when <paramref name="isLoop"/>.</summary>
    public void PlaySFX(AudioClip clip, bool isLoop)
    {
        if (!_soundToggle || asForAnySFX == null) return;
        Play(asForAnySFX, clip, isLoop);
    }

    /// <summary>Effects: ends a repeating effect, then plays effect <paramref name="index"/> once on the effects source.</summary>
    public void PlaySFX(int index)
    {
        if (!_soundToggle || asForAnySFX == null) return;
        isPlayingPainSfx = false;
        Play(asForAnySFX, sfxSound[index], false);
    }

    /// <summary>Effects: plays effect <paramref name="index"/> on the effects source, looping when <paramref name="isLoop"/>.</summary>
    public void PlaySFX(int index, bool isLoop)
    {
        if (!_soundToggle || asForAnySFX == null) return;
        Play(asForAnySFX, sfxSound[index], isLoop);
    }

    /// <summary>Effects: plays <paramref name="clip"/> on the given source, looping when <paramref name="isLoop"/>.</summary>
    public void PlaySFX(AudioSource audioSource, AudioClip clip, bool isLoop)
    {
        if (!_soundToggle) return;
        Play(audioSource, clip, isLoop);
    }

    /// <summary>
    /// Effects: repeats effect <paramref name="index"/> every <paramref name="delay"/> seconds until
    /// <see cref="PlaySFX(int)"/> ends it; replaces a repeating effect already running.
    /// </summary>
    public void PlaySFXLoop(int index, float delay)
    {
        if (!_soundToggle) return;
        StopCoroutine(_repeating);
        isPlayingPainSfx = true;
        _repeating = StartCoroutine(Repeat(index, delay));
    }

    /// <summary>Music: starts <see cref="defaultBGClip"/>, looping, unless the background source already holds it.</summary>
    public void PlayBackgroundMusic()
    {
        if (!_musicToggle || asForBackground == null || ReferenceEquals(asForBackground.Clip, defaultBGClip)) return;
        Play(asForBackground, defaultBGClip, true);
    }

    /// <summary>Music: plays <paramref name="clip"/> from its start on the background source at volume 1.</summary>
    public void PlayBackgroundMusic(AudioClip? clip, bool isLoop)
    {
        if (!_musicToggle || asForBackground == null) return;
        asForBackground.Volume = 1f;
        Play(asForBackground, clip, isLoop);
    }

    /// <summary>
    /// Music: loops the tune of <paramref name="land"/> (1 bunny, 2 hippo, 3 tiger) on the background source from its
    /// start, unless that source already holds it, so the tune carries on from game to game within a land. An unknown
    /// land or a missing tune leaves the music as it is.
    /// </summary>
    public void PlayLandTune(int land)
    {
        if (!_musicToggle || asForBackground == null || RecordedNames.LandTune(land) is not { } name) return;
        var tune = RecordedSounds.Of(World).Get(name);
        if (tune == null || ReferenceEquals(asForBackground.Clip, tune)) return;
        Play(asForBackground, tune, true);
    }

    private IEnumerator Repeat(int index, float delay)
    {
        while (isPlayingPainSfx)
        {
            if (asForAnySFX != null)
            {
                asForAnySFX.Clip = sfxSound[index];
                asForAnySFX.Play();
            }
            yield return new WaitForSeconds(delay);
        }
    }

    private static void Play(AudioSource source, AudioClip? clip, bool loop)
    {
        source.Loop = loop;
        source.Clip = clip;
        source.Play();
    }

    private void Save() => Managers.Game(World)?.SaveGameData();

    // Clips the scene did not wire: the recorded tune, else the world's sound kit when the host registered one.
    private void TakeKitClips()
    {
        if (buttonSound.Count > 0 && defaultBGClip != null) return;
        defaultBGClip ??= RecordedSounds.Of(World).Get(RecordedNames.Background);
        var kit = World.Services.Find<SoundKit>();
        if (kit == null)
        {
            if (_toldNoKit) return;
            _toldNoKit = true;
            World.Log.Info("SoundManager: no sound kit registered; clicks and music without wired clips stay silent");
            return;
        }
        if (buttonSound.Count == 0) buttonSound = [kit[SoundNames.Click0], kit[SoundNames.Click1]];
        defaultBGClip ??= kit[SoundNames.Background];
    }
}

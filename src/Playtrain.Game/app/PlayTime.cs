using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The daily play-time limit a grown-up sets in the grown-ups' corner. Counts the time the app shows anything but its
/// splash and the sleeping scene, in the preferences (see <see cref="PlayTimeLedger"/>: it survives a relaunch or a
/// kill, at most <see cref="StoreEverySeconds"/> is lost, and starts again at local midnight). One minute before the
/// limit a soft chime plays and the train peeks in. At the limit the game may finish its round: until a game reports
/// one (<see cref="RoundFinished"/>), the child has left the screen alone for <see cref="IdleSeconds"/>, or
/// <see cref="GraceSeconds"/> have passed; then touches are blocked, the train takes the animals home and the sleeping
/// scene opens. Any scene opened while the limit stands (a relaunch, say) gives way to the sleeping scene, until a
/// grown-up passes its gate (<see cref="LetPlayOn"/>). Each minute counted is also logged for the grown-ups' picture of
/// what was played (<see cref="PlayHistory"/>). Per day rather than per session, so a relaunch is no way round it.
/// Lives on the persistent app object.
/// </summary>
public sealed class PlayTime : Component
{
    public const float WarnSeconds = 60f;
    public const float GraceSeconds = 45f;
    public const float IdleSeconds = 4f;
    /// <summary>Seconds counted between two writes of the preferences (each is a flushed write, so not every frame).</summary>
    public const float StoreEverySeconds = 15f;

    /// <summary>Plays the chime (through the sound manager, so the sound switch applies).</summary>
    public AudioSource? chime;

    private PlayTimeLedger? _ledger;
    private double _unstored, _minute;
    private PlayTimeTrain? _train;
    private Phase _phase;
    private float _phaseStart, _lastTouch;
    private bool _roundFinished;

    private enum Phase { Playing, Warned, Finishing, GoingHome, Asleep }

    /// <summary>The world's live play-time component, or null.</summary>
    public static PlayTime? Of(World world) => world.FindObjectOfType<PlayTime>();

    /// <summary>What a game calls when a round ends (its celebration is over): a due bedtime goes ahead now.</summary>
    public static void RoundFinished(World world)
    {
        if (Of(world) is { } playTime) playTime._roundFinished = true;
    }

    public PlayTimeLedger Ledger => _ledger ??= new PlayTimeLedger(World.Prefs);

    private DateTimeOffset Now => WallClock.Of(World).Now;

    /// <summary>Seconds played today, including what is not stored yet.</summary>
    public double UsedSeconds => Ledger.UsedSeconds(Now) + _unstored;

    /// <summary>True while the train is driving the animals home or the sleeping scene stands.</summary>
    public bool Bedtime => _phase is Phase.GoingHome or Phase.Asleep;

    /// <summary>A grown-up passed the sleeping scene's gate: play goes on for the rest of the day, from the home screen.</summary>
    public void LetPlayOn()
    {
        Store();
        Ledger.Excuse(Now);
        World.Log.Info("Play time: a grown-up lets play go on today");
        Enter(Phase.Playing);
        World.LoadScene(SceneTable.Home);
    }

    /// <summary>A new limit was chosen: the count goes on against it (a longer limit lets a sleeping child play again at the next scene).</summary>
    public void LimitChanged()
    {
        if (_phase is Phase.Warned or Phase.Finishing) Enter(Phase.Playing);
    }

    protected override void Update()
    {
        var scene = World.CurrentScene;
        if (scene == SceneTable.StartUp) return;
        if (scene != SceneTable.Sleep && _phase != Phase.Asleep) Count();
        if (World.Input.TouchCount > 0 || World.Input.GetMouseButton(0)) _lastTouch = Time.UnscaledTime;

        var left = Ledger.LimitMinutes > 0 && !Ledger.Excused(Now) ? Ledger.LimitMinutes * 60 - UsedSeconds : double.PositiveInfinity;
        switch (_phase)
        {
            case Phase.Playing when left <= 0:
                Enter(scene is SceneTable.Home or SceneTable.SubMenu or SceneTable.Sleep ? Phase.GoingHome : Phase.Finishing);
                break;
            case Phase.Playing when left <= WarnSeconds:
                Enter(Phase.Warned);
                break;
            case Phase.Warned when left <= 0:
                Enter(Phase.Finishing);
                break;
            case Phase.Warned when left > WarnSeconds:
                Enter(Phase.Playing);
                break;
            case Phase.Finishing when _roundFinished || scene is SceneTable.Home or SceneTable.SubMenu
                                      || Time.UnscaledTime - _lastTouch >= IdleSeconds || Time.UnscaledTime - _phaseStart >= GraceSeconds:
                Enter(Phase.GoingHome);
                break;
            case Phase.GoingHome when _train == null || _train.IsDestroyed || _train.Arrived || scene == SceneTable.Sleep:
                Enter(Phase.Asleep);
                break;
            case Phase.Asleep when double.IsPositiveInfinity(left):
                Enter(Phase.Playing); // a grown-up lifted the limit in the corner
                break;
            case Phase.Asleep when scene != SceneTable.Sleep:
                World.LoadScene(SceneTable.Sleep);
                break;
        }
        if (_phase is Phase.Warned or Phase.Finishing && (_train == null || _train.IsDestroyed)) _train = ShowTrain();
    }

    protected override void OnDisable() => Store();

    private void Enter(Phase phase)
    {
        if (phase == _phase) return;
        World.Log.Info($"Play time: {phase} after {UsedSeconds:0} s today (limit {Ledger.LimitMinutes} min)");
        _phase = phase;
        _phaseStart = Time.UnscaledTime;
        _roundFinished = false;
        var block = Managers.Game(World)?.touchBlock;
        block?.Set(this, phase == Phase.GoingHome);
        switch (phase)
        {
            case Phase.Warned:
                Managers.PlaySfx(World, chime);
                _train = ShowTrain();
                break;
            case Phase.GoingHome when World.CurrentScene != SceneTable.Sleep:
                Store();
                if (_train == null || _train.IsDestroyed) _train = ShowTrain();
                _train.DriveHome();
                break;
            case Phase.Playing:
                if (_train is { IsDestroyed: false }) Destroy(_train.GameObject);
                _train = null;
                break;
        }
    }

    private PlayTimeTrain ShowTrain() => World.Instantiate(PlayTimeTrain.Template).GetComponent<PlayTimeTrain>()!;

    private void Count()
    {
        _unstored += Time.UnscaledDeltaTime;
        if (_unstored >= StoreEverySeconds) Store();
        _minute += Time.UnscaledDeltaTime;
        if (_minute < 60) return;
        _minute -= 60;
        PlayHistory.LogMinute(World, WallClock.DayOf(Now), CurrentTile());
    }

    /// <summary>The id of the tile of the game on screen, 0 on the menus.</summary>
    private int CurrentTile()
    {
        var tiles = GameModules.OfScene(World.CurrentScene)?.Tiles;
        if (tiles == null || tiles.Count == 0) return 0;
        var index = SceneRequests.Of(World).Current.GameIndex;
        foreach (var tile in tiles)
            if (tile.GameIndex == index) return tile.Id;
        return tiles[0].Id;
    }

    private void Store()
    {
        if (_unstored < 1) return;
        var whole = (int)_unstored;
        Ledger.Add(whole, Now);
        _unstored -= whole;
    }
}

/*
 * Pages through a list of picture names on a fixed set of cells and plays a sound for a clicked
 * picture. Cells and Names must be filled before Start, which hooks up the buttons and shows the
 * first page. Update turns key presses into Show calls, and Show sets Page, from which both the
 * drawing and a later click work out which name a cell stands for.
 */
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;

namespace Playtrain.Desktop.Gallery;

/// <summary>Shows one page of pictures; the arrow keys page, a click plays the sound or voice tied to the picture.</summary>
public sealed class GalleryController : Component
{
    public Text? Title;
    public List<GalleryCell> Cells = new();
    public List<string> Names = new();
    public AudioSource? Source;

    public int Page { get; private set; }
    /// <summary>
    /// Rounds up, so 25 names on 12 cells give (25 + 11) / 12 = 3 pages. The outer Max keeps it at
    /// 1 for an empty list, as Show divides by it.
    /// </summary>
    public int PageCount => Math.Max(1, (Names.Count + Cells.Count - 1) / Math.Max(1, Cells.Count));

    protected override void Start()
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            // The listener needs its own copy: the loop variable is shared by all passes and would
            // equal Cells.Count by the time of a click.
            var cell = i;
            Cells[i].Button.OnClick.AddListener(() => Play(cell));
        }
        Show(0);
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Right) || World.Input.GetKeyDown(Key.Down) || World.Input.GetKeyDown(Key.Space)) Show(Page + 1);
        if (World.Input.GetKeyDown(Key.Left) || World.Input.GetKeyDown(Key.Up)) Show(Page - 1);
        // A tool for grown-ups: closing its window closes it.
        if (World.Input.CloseRequested) World.Quit();
    }

    /// <summary>Shows page <paramref name="page"/>, wrapping around at both ends.</summary>
    public void Show(int page)
    {
        // The remainder of a negative number is negative in C#, hence the second step: page -1 of
        // 3 gives -1, then 2, the last page.
        Page = ((page % PageCount) + PageCount) % PageCount;
        var book = SpriteBook.Of(World);
        for (var i = 0; i < Cells.Count; i++)
        {
            var index = Page * Cells.Count + i;
            var cell = Cells[i];
            var visible = index < Names.Count;
            cell.Card.SetActive(visible);
            if (!visible) continue;
            cell.Picture.Sprite = book.Get(Names[index]);
            cell.Label.Value = Names[index];
        }
        if (Title != null) Title.Value = $"Pictures {Page + 1} / {PageCount}  ·  {Names.Count} in all  ·  arrow keys turn the page";
    }

    private void Play(int cell)
    {
        // Worked out at click time, so one listener serves whichever page is showing: cell 3 on
        // Page 2 with 12 cells is name 27.
        var index = Page * Cells.Count + cell;
        if (index >= Names.Count || Source == null) return;
        var clip = ClipFor(Names[index]);
        World.Log.Info($"Gallery: {Names[index]} plays {clip?.Name ?? "nothing"}");
        if (clip == null) return;
        Source.Clip = clip;
        Source.Play();
    }

    private AudioClip? ClipFor(string name)
    {
        var voices = World.Services.Find<VoiceBank>();
        var parts = name.Split('.');
        AudioClip? Sound(string key) => SoundKit.ClipOrNone(World, key);
        // Pictures of the sound themes play their own recording.
        var item = Game.Games.Balloons.Themed.ThemeContent.Instruments.Concat(Game.Games.Balloons.Themed.ThemeContent.Animals)
            .Concat(Game.Games.Balloons.Themed.ThemeContent.Vehicles).Concat(Game.Games.Balloons.Themed.ThemeContent.Monsters)
            .FirstOrDefault(i => i.Picture == name);
        if (item.Sound != null) return RecordedSounds.Of(World).Get(item.Sound);
        // Chosen by the part before the first dot. A name that fails its guard, such as "digit.0"
        // or a bare "letter", drops to the last case.
        return parts[0] switch
        {
            "letter" when parts.Length > 1 => voices?.Get(0, "letter." + parts[1]),
            "digit" when parts.Length > 1 && parts[1] != "0" => voices?.Get(0, "number." + parts[1]),
            "instrument" when parts.Length > 1 => Sound("loop." + parts[1]) ?? Sound("right"),
            "balloon" or "bubble" or "face" => Sound("pop"),
            "button" => Sound("click.0"),
            "train" => Sound("train.horn"),
            "sparkle" or "confetti" or "candy" => Sound("right"),
            "vehicle" => Sound("train.horn"),
            _ => Sound("boing"),
        };
    }
}

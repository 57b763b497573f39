using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>The concert hall: the stage and its band, the two insects, the curtain and the row of instrument bubbles.</summary>
public static class MusicConcertScene
{
    /// <summary>The band, left to right: who plays which instrument, its recorded part and the kit loop standing in
    /// when the recording cannot be had. Every part lasts the same two bars, so they play in time.</summary>
    public static readonly IReadOnlyList<(string Animal, string Instrument, string Part, string Loop)> Band =
    [
        ("animal.bear", "instrument.drum", RecordedNames.BandLoop("drums"), SoundNames.LoopDrum),
        ("animal.frog", "instrument.guitar", RecordedNames.BandLoop("guitar"), SoundNames.LoopGuitar),
        ("animal.panda", "instrument.piano", RecordedNames.BandLoop("piano"), SoundNames.LoopPiano),
        ("animal.kitten", "instrument.violin", RecordedNames.BandLoop("violin"), SoundNames.LoopViolin),
        ("animal.monkeyface", "instrument.trumpet", RecordedNames.BandLoop("trumpet"), SoundNames.LoopTrumpet),
    ];

    /// <summary>What the bubbles may hold: instrument picture and the recording of its phrase.</summary>
    public static readonly IReadOnlyList<(string Picture, string Sound)> BubbleInstruments =
    [
        ("instrument.drum", "instrument.drums"), ("instrument.piano", "instrument.piano"), ("instrument.guitar", "instrument.guitar"),
        ("instrument.trumpet", "instrument.trumpet"), ("instrument.bell", "instrument.bell"), ("instrument.flute", "instrument.flute"),
        ("instrument.violin", "instrument.violin"), ("instrument.saxophone", "instrument.saxophone"), ("instrument.banjo", "instrument.banjo"),
        ("instrument.accordion", "instrument.accordion"), ("instrument.maracas", "instrument.maracas"), ("instrument.longdrum", "instrument.longdrum"),
    ];

    public const int BubbleCount = 5;
    public const string Spider = "animal.spider";
    public static readonly string[] InsectVoices = ["insect.chirp", "insect.buzz"];

    /// <summary>The dragonfly's wings: a real bee's buzz.</summary>
    public static readonly string DragonflyBuzz = RecordedNames.Animal("bee");

    public static void Build(World world)
    {
        // Camera, the stage, exit gate, panels and back key
        GameScene.Create(world, MusicConcertModule.Declaration, StagePainter.Stage);
        var book = SpriteBook.Of(world);
        var concert = world.Create("ConcertGame").AddComponent<ConcertGame>();
        concert.GameObject.AddComponent<LeaveOnExit>();

        // The band on the stage floor, close enough together that the open curtain's drapes hide no one on 4:3
        concert.musicians = [.. Band.Select((m, i) => ConcertTemplates.Musician(world, concert, m.Animal, m.Instrument,
            RecordedSounds.Of(world).Get(m.Part, SoundKit.ClipOrNone(world, m.Loop)), new Vector3(-5f + 2.5f * i, -2.3f, 0)))];

        // The insects and their ways: spiders drop from above, the dragonfly flies in from the sides
        concert.insects = [ConcertTemplates.Insect(world, concert, "Spider", book.WithHeight(Spider, 1.3f), thread: true),
                           ConcertTemplates.Insect(world, concert, InsectClick.DragonflyName, book.WithHeight(StagePainter.Dragonfly, 1.1f), thread: false)];
        concert.spiderInsPos = [new(-4.5f, 7f, 0), new(0.5f, 7f, 0), new(4.5f, 7f, 0)];
        concert.dragonFlyInsPos = [new(-12f, 3.5f, 0), new(-12f, 0.8f, 0), new(12f, 1f, 0), new(12f, 3.4f, 0)];
        concert.insectEndPos = [new(-4.5f, 2.3f, 0), new(0.5f, 2.6f, 0), new(4.5f, 2.3f, 0), new(2f, 1.3f, 0), new(-2.5f, 3.1f, 0), new(5.2f, 3.3f, 0)];
        concert.insectVoices = [.. InsectVoices.Select(v => GameSounds.Clip(world, v))];
        concert.dragonFlyBuzz = RecordedSounds.Of(world).Get(DragonflyBuzz, SoundKit.ClipOrNone(world, SoundNames.Buzz));
        var tap = world.Create("InsectTap", concert.Transform).AddComponent<AudioSource>();
        tap.Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        concert.insectClickAudio = tap;

        // Effects
        concert.musicNote = ConcertTemplates.MusicNote();
        concert.musicShower = ConcertTemplates.MusicShower();
        concert.blast = ConcertTemplates.Blast();

        // The curtain: two halves and the valance over them, with the curtain's sound
        var curtain = UiFactory.CreateCanvas(world, "CurtainCanvas", "UI", 5).GameObject;
        concert.curtainLeft = Half(curtain.Transform, "CurtainLeft", book.Get(StagePainter.CurtainLeft), left: true);
        concert.curtainRight = Half(curtain.Transform, "CurtainRight", book.Get(StagePainter.CurtainRight), left: false);
        var valance = UiFactory.CreateImage("Valance", curtain.Transform, book.Get(StagePainter.Valance), Vector2.Zero, new Vector2(0, 190), new Vector2(0.5f, 1));
        valance.RectTransform.AnchorMin = new Vector2(0, 1);
        valance.RectTransform.AnchorMax = new Vector2(1, 1);
        valance.RectTransform.Pivot = new Vector2(0.5f, 1);
        valance.RaycastTarget = false;
        curtain.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Curtain);
        concert.curtainCanvas = curtain;

        // The bubbles, in a row in front of the closed curtain
        var bubbles = UiFactory.CreateCanvas(world, "BubbleCanvas", "UI", 6).GameObject;
        concert.instrumentSprites = [.. BubbleInstruments.Select(b => book.Get(b.Picture))];
        concert.instrumentSounds = [.. BubbleInstruments.Select(b => RecordedSounds.Of(world).Get(b.Sound))];
        concert.bubbleButtons = [.. Enumerable.Range(0, BubbleCount).Select(i => BubbleButton(bubbles.Transform, book, i, concert))];
        var appear = bubbles.AddComponent<AudioSource>();
        appear.Clip = SoundKit.ClipOrNone(world, SoundNames.Appear);
        concert.bubbleSound = appear;
        bubbles.SetActive(false);
        concert.bubbleCanvas = bubbles;

    }

    // Each half covers its side of the screen and a little past the middle; the game slides it out to the side.
    private static RectTransform Half(Transform canvas, string name, Engine.Rendering.Sprite picture, bool left)
    {
        var image = UiFactory.CreateImage(name, canvas, picture, Vector2.Zero, new Vector2(40, 0));
        var rect = image.RectTransform;
        rect.AnchorMin = left ? new Vector2(0, 0) : new Vector2(0.5f, 0);
        rect.AnchorMax = left ? new Vector2(0.5f, 1) : new Vector2(1, 1);
        rect.Pivot = left ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);
        rect.AnchoredPosition = new Vector2(left ? -900 : 900, 0);
        image.RaycastTarget = false;
        return rect;
    }

    private static Button BubbleButton(Transform canvas, SpriteBook book, int index, ConcertGame concert)
    {
        var x = (index - (BubbleCount - 1) / 2f) * 300f;
        var button = UiFactory.CreateButton("Bubble" + index, canvas, null, new Vector2(x, -60), new Vector2(150, 150));
        var shine = UiFactory.CreateImage("shine", button.Transform, book.Get(ConcertTemplates.Bubble), Vector2.Zero, new Vector2(250, 250));
        shine.RaycastTarget = false;
        button.GameObject.AddComponent<AudioSource>();
        var pop = button.GameObject.AddComponent<PopBubble>();
        pop.shine = shine.GameObject;
        pop.concert = concert;
        button.OnClick.AddListener(pop.BubblePop);
        button.GameObject.SetActive(false);
        return button;
    }
}

/*
 * Describes the monster bubble game as one static record, tying its tile, painter, pictures and
 * clips to MonsterBubbleScene.Build, which passes the record on to GameScene.Create.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Play.Monsters;

/// <summary>The tiger's monster bubble game: catch the monsters popping out of their holes in soap bubbles.</summary>
public static class MonsterBubbleModule
{
    /// <summary>
    /// Pictures and sounds of the monsters come from the list the scene also builds from, so a
    /// monster added there reaches both. Distinct keeps a sound shared by two monsters from being
    /// listed twice; Appear and Pop are the hole's and the bubble's own.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = SceneTable.MonsterBubble,
        SceneName = "monster-bubble",
        Land = Lands.Tiger,
        Build = MonsterBubbleScene.Build,
        NarrowCameraSize = 6f,
        Tiles = [new(35, -1, "monster.invader", "bubble", FUN_PARK5)],
        Painters = [HolePainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_MonsterBubble", "MonsterBubble")],
        Pictures =
        [
            MonsterBubbleScene.Backdrop, HolePainter.Back, HolePainter.Front, HolePainter.Mask, "bubble",
            .. MonsterBubbleScene.Monsters.Select(m => m.Picture), .. BalloonTemplates.Pictures,
        ],
        Clips = [SoundNames.Appear, SoundNames.Pop, .. MonsterBubbleScene.Monsters.Select(m => m.Sound).Distinct()],
    };
}

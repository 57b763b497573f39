using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games;

/// <summary>
/// The declaration of one game (or one family of games sharing a scene): everything the shell needs to know of it.
/// The scene table, the scene catalogue, the sub-menu's tiles, the play keys by tile and the frames' screen views are
/// all derived from <see cref="GameModules.All"/>, so a game is one folder <c>games/&lt;group&gt;/&lt;game&gt;/</c>
/// and one line in that list.
/// <para>
/// Adding a game: in its folder write the module (a static class holding its scene number and one
/// <see cref="GameModule"/>), the scene builder named by <see cref="Build"/> (it starts with
/// <see cref="GameScene.Create"/> for the camera, backdrop, frame, back key, exit gate and scene entry, then adds the
/// game's own objects) and the game's components, then add the module's line to <see cref="GameModules.All"/>. Declare every picture, kit clip, voice key and text key the
/// scene uses: one test checks each exists in all five languages, another opens the scene and fails on a picture
/// asked for but not declared.
/// </para>
/// </summary>
public sealed record GameModule
{
    /// <summary>Build number of the scene: any number no other scene has (a <see cref="SceneTable"/> constant when next buttons load it).</summary>
    public required int Scene { get; init; }

    /// <summary>The scene's name in the catalogue and logs, lower-case with dashes ("balloons").</summary>
    public required string SceneName { get; init; }

    /// <summary>The land the game's tiles stand in: <see cref="Lands.Bunny"/>, <see cref="Lands.Hippo"/> or <see cref="Lands.Tiger"/>.</summary>
    public required int Land { get; init; }

    /// <summary>Builds the scene's objects into the world (the scene catalogue calls it on load).</summary>
    public required Action<World> Build { get; init; }

    /// <summary>The game's tiles on the sub-menu, one per game the scene can be opened on.</summary>
    public IReadOnlyList<GameTile> Tiles { get; init; } = [];

    /// <summary>
    /// Analytics screen views, in the order the scene's frame numbers its games: the balloon scene by game index
    /// 1…7, a letters scene alphabet then number, a one-game scene its one view (its entry logs it as it opens).
    /// </summary>
    public IReadOnlyList<ScreenView> ScreenViews { get; init; } = [];

    /// <summary>The ad steps the scene opens with (see <see cref="EntryAds"/>); its <see cref="SceneEntry"/> runs them.</summary>
    public EntryAds Ads { get; init; } = EntryAds.Interstitial;

    /// <summary>
    /// The main camera's size on a narrow screen (world units, half the visible height; see <see cref="NarrowScreen"/>),
    /// set as the scene starts; null keeps <see cref="GameScene.CameraSize"/>.
    /// </summary>
    public float? NarrowCameraSize { get; init; }

    /// <summary>
    /// The painters of the pictures only games draw, each adding its pictures to the catalogue. Games sharing a
    /// painter may each name it; the catalogue adds it once.
    /// </summary>
    public IReadOnlyList<Action<PictureCatalog>> Painters { get; init; } = [];

    /// <summary>Catalogue names of the pictures the scene asks for (beyond the shared frame's own).</summary>
    public IReadOnlyList<string> Pictures { get; init; } = [];

    /// <summary>Names of the sound-kit clips the scene plays.</summary>
    public IReadOnlyList<string> Clips { get; init; } = [];

    /// <summary>Voice-bank keys the scene speaks ("letter.a", "number.3", "color.red", "instruction.…"), in every language.</summary>
    public IReadOnlyList<string> VoiceKeys { get; init; } = [];

    /// <summary>Voice-bank keys the scene speaks in English only, whatever the language (spoken instructions).</summary>
    public IReadOnlyList<string> EnglishVoiceKeys { get; init; } = [];

    /// <summary>Language-file keys of the texts the scene shows.</summary>
    public IReadOnlyList<string> TextKeys { get; init; } = [];
}

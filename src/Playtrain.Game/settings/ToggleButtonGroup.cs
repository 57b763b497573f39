using Playtrain.Game.App;
using Playtrain.Engine.Core;
using Playtrain.Game.Audio;

namespace Playtrain.Game.SettingsPanel;

/// <summary>
/// Marks the chosen button of a group of choice buttons: of <see cref="marks"/>, one on each button, only the chosen
/// one shows. <see cref="type"/> says what the choice sets: 0 the balloon size, 1 the language (stored only; the
/// reload comes from <see cref="Settings.SetFlag"/>), anything else only moves the mark.
/// </summary>
public sealed class ToggleButtonGroup : Component
{
    public const int BalloonSizeGroup = 0;
    public const int LanguageGroup = 1;

    /// <summary>The buttons' marks in choice order.</summary>
    public GameObject[] marks = [];

    public int type;

    /// <summary>Button <paramref name="btnID"/> was chosen: click 1, then its mark alone shows and the choice is stored.</summary>
    public void ButtonClick(int btnID)
    {
        SoundManager.Of(World)?.PlayBrightClick();
        World.Log.Info("Working... " + btnID);
        var data = Managers.Game(World)?.gameData;
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].SetActive(i == btnID);
            if (i != btnID || data == null) continue;
            if (type == LanguageGroup) data.language = i;
            else if (type == BalloonSizeGroup) data.balloonSize = i;
        }
    }
}

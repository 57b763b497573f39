using Playtrain.Game.App;
using Playtrain.Engine.Core;
using Playtrain.Game.Audio;

namespace Playtrain.Game.SettingsPanel;

/// <summary>
/// Marks the chosen button of a group of choice buttons. Each button of <see cref="buttonGroup"/> has its mark as
/// first child. <see cref="type"/> says what the choice sets: 0 the balloon size, 1 the language (stored only; the
/// reload comes from <see cref="Settings.SetFlag"/>), anything else only moves the mark.
/// </summary>
public sealed class ToggleButtonGroup : Component
{
    public const int BalloonSizeGroup = 0;
    public const int LanguageGroup = 1;

    /// <summary>The buttons in choice order.</summary>
    public GameObject[] buttonGroup = [];

    public int type;

    /// <summary>Button <paramref name="btnID"/> was chosen: click 1, then its mark alone shows and the choice is stored.</summary>
    public void ButtonClick(int btnID)
    {
        SoundManager.Of(World)?.PlayBrightClick();
        World.Log.Info("Working... " + btnID);
        var data = Managers.Game(World)?.gameData;
        for (var i = 0; i < buttonGroup.Length; i++)
        {
            var button = buttonGroup[i].Transform;
            if (button.ChildCount > 0) button.GetChild(0).GameObject.SetActive(i == btnID);
            if (i != btnID || data == null) continue;
            if (type == LanguageGroup) data.language = i;
            else if (type == BalloonSizeGroup) data.balloonSize = i;
        }
    }
}

using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;

namespace Playtrain.Game.Monetization;

/// <summary>The promotion canvas: shows the promotion's whole picture; its close button plays the close sound and closes it.</summary>
public sealed class AdInHouseCanvas : Component
{
    /// <summary>Shows the promotion picture.</summary>
    public Image? myImage;

    protected override void Start()
    {
        var promotion = Promotion();
        if (myImage != null && promotion?.adImage != null) myImage.Sprite = promotion.adImage;
    }

    /// <summary>The canvas's close button.</summary>
    public void InHouseCanvasClose()
    {
        Managers.PlaySfx(World, Managers.Game(World)?.gameCloseSound);
        if (Promotion() is { } promotion) promotion.InHouseCanvasClose();
        else Destroy(GameObject);
    }

    private AdInHouse? Promotion() => Managers.Game(World)?.inhouseAds;
}

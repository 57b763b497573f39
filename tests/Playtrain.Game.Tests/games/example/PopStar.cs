/*
 * Start fits the view, hands the panels over and logs the screen view; a later click hides the
 * star after playing its sound.
 */
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Tests.Games.Example;

/// <summary>The example game's controller: the scene-entry steps at start, then a tap pops the star with a sound.</summary>
public sealed class PopStar : Component, IPointerClickHandler
{
    public GameObject? notificationPanel, bannerAdPanel;

    protected override void Start()
    {
        NarrowScreen.Apply(World, 5.5f);
        SceneEntry.HandOver(Managers.Game(World), notificationPanel, bannerAdPanel, isAd: false);
        // The declaration must list at least one screen view, or this index throws.
        var view = PopStarModule.Declaration.ScreenViews[0];
        Managers.Analytics(World)?.LogScreenView(view.Name, view.Class);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // While touches are blocked the click ends here, with no sound and the star still showing.
        if (Managers.TouchBlocked(World)) return;
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        GetComponent<SpriteRenderer>()!.Enabled = false;
    }
}

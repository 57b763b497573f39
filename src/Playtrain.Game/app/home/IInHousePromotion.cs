namespace Playtrain.Game.App.Home;

/// <summary>
/// What the home screen needs of the in-house promotion component on the persistent app object: whether its picture
/// is there and a way to show its canvas. The home controller finds it beside <see cref="GameManager"/>.
/// </summary>
public interface IInHousePromotion
{
    /// <summary>True once the promotion picture has been loaded.</summary>
    bool HasPicture { get; }

    /// <summary>Shows the promotion canvas over the home screen.</summary>
    void ShowInHouseAdCanvas();
}

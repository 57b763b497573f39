namespace Playtrain.Game.App.Home;

/// <summary>
/// Settings of the home screen's outside links: the app's store page, the video channel, the social page, the
/// more-apps link file, the other apps' store pages and the privacy policy. They start empty, so no button opens anything until the
/// maker's addresses are filled in; only http and https addresses are ever opened (see <see cref="SafeLink"/>).
/// </summary>
public sealed class HomeLinks
{
    /// <summary>The social network's app packages, newest first.</summary>
    public const string SocialAppPackage = "com.facebook.katana";
    public const string SocialAppPackageOld = "com.facebook.android";

    /// <summary>Appended to another app's store address so its page knows where the visit came from.</summary>
    public const string OtherAppReferrer = "&referrer=utm_source%3DPlaytrain%26utm_term%3DMoreAppsSection";

    /// <summary>The app id that stands for the more-apps page among the other apps' icons.</summary>
    public const int MoreAppsId = 18;

    public const string ShareSubject = "Playtrain - Learning game";
    public const string ShareText = "Try this fun learning game for little ones: ";

    public string storeAppAddress = "";
    public string storeWebAddress = "";
    public string videoChannelAddress = "";
    public string videoPlaylistAddress = "";
    public string socialAppAddress = "";
    public string socialWebAddress = "";

    /// <summary>What the more-apps button opens until the link file has been fetched.</summary>
    public string moreAppsAddress = "";

    /// <summary>Where the more-apps link file is fetched from.</summary>
    public string moreAppsLinkFile = "";

    /// <summary>The privacy-policy page that the welcome screen's link opens.</summary>
    public string privacyPolicyAddress = "";

    /// <summary>Store addresses of the other apps 1–17.</summary>
    public string?[] otherAppAddresses = new string?[17];
}

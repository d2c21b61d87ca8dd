using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Config;

/// <summary>
/// The pages the front end leads to and the text it shares. The publisher puts its real store pages here;
/// until then they are example pages, so a click still opens a browser.
/// </summary>
public static class LinkConfig
{
    public const string StorePage = "https://example.com/door-gunner";

    public const string PrivacyPage = "https://example.com/door-gunner/privacy";

    /// <summary>The campaign tag the cross-promotion pages carry under "utm".</summary>
    public const string Campaign = "door-gunner-menu";

    public const string PromoGame1Page = "https://example.com/games/sky-convoy?utm=" + Campaign;

    public const string PromoGame2Page = "https://example.com/games/river-patrol?utm=" + Campaign;

    public const string PackageId = "com.example.doorgunner";

    public const string ShareText = "I'm manning the door gun over the valley in Door Gunner. Fly with me: " + StorePage;

    /// <summary>Names of the two games the cross-promotion buttons show.</summary>
    public const string PromoGame1Name = "Sky Convoy";

    public const string PromoGame2Name = "River Patrol";

    public static void Apply(Engine engine)
    {
        LinkSettings links = LinkSettings.Of(engine);
        links.StorePage = StorePage;
        links.PrivacyPage = PrivacyPage;
        links.PromoGame1Page = PromoGame1Page;
        links.PromoGame2Page = PromoGame2Page;
        links.PackageId = PackageId;
    }
}

namespace DoorGunner.Game;

/// <summary>
/// Where the front end's buttons lead: this game's store page, its privacy page, the store pages of two
/// other games of the same maker, and this game's store identifier. The content fills them in when the game
/// starts; left empty, a button opens nothing and the log says so.
/// </summary>
public sealed class LinkSettings : IEngineSystem
{
    public string StorePage { get; set; } = "";

    public string PrivacyPage { get; set; } = "";

    /// <summary>Another game of the maker, with the campaign tag under "utm".</summary>
    public string PromoGame1Page { get; set; } = "";

    public string PromoGame2Page { get; set; } = "";

    /// <summary>The store identifier alone, not an address: the share button hands it over as it is.</summary>
    public string PackageId { get; set; } = "";

    public static LinkSettings Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static _ => new LinkSettings());
    }
}

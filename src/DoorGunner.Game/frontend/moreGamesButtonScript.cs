namespace DoorGunner.Game;

/// <summary>Opens this game's store page, the same page the menu's rate button opens.</summary>
public sealed class moreGamesButtonScript : LinkButtonScript
{
    protected override string Address(LinkSettings links) => links.StorePage;
}

namespace DoorGunner.Game;

/// <summary>Opens the store page of another game of the same maker, tagged with the campaign.</summary>
public sealed class crossPromoButton1Script : LinkButtonScript
{
    protected override string Address(LinkSettings links) => links.PromoGame1Page;
}

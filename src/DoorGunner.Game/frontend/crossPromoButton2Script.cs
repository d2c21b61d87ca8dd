namespace DoorGunner.Game;

/// <summary>Opens the store page of a third game of the same maker, with the same campaign tag.</summary>
public sealed class crossPromoButton2Script : LinkButtonScript
{
    protected override string Address(LinkSettings links) => links.PromoGame2Page;
}

namespace DoorGunner.Game;

/// <summary>Hands the bare store identifier to the system as a link; on the desktop it is not an address, so it is logged and goes nowhere.</summary>
public sealed class shareGamesButtonScript : LinkButtonScript
{
    protected override string Address(LinkSettings links) => links.PackageId;
}

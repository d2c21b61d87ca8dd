using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>The player's rig placed in one level root: the objects a mission places its own parts by.</summary>
public sealed record PlayerRig(GameObject RouteHolder, GameObject Player);

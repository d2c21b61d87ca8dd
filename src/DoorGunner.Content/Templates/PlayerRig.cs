using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>The player's rig placed in one level root: the objects missions and tools reach for.</summary>
public sealed record PlayerRig(
    GameObject RouteHolder,
    RouteFollower Route,
    GameObject Player,
    GameObject IntroCamera,
    GameObject MainCamera,
    Camera Camera,
    ApnaController Controller,
    MouseLook Look,
    GunContainer Guns,
    MachineGun MachineGun,
    PlayerHelthScript Health,
    CameraSwitcherNew CameraSwitcher);

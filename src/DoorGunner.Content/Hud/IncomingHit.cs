using System.Numerics;
using DoorGunner.Game;

namespace DoorGunner.Content.Hud;

/// <summary>A hit on the helicopter: when (game time), from where, and by what.</summary>
public readonly record struct IncomingHit(double Time, Vector3 From, DamageCause Kind);

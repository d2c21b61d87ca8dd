using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Hud;

/// <summary>One enemy the HUD watches: its firing component, what it fires, and whether it is firing at the helicopter now.</summary>
public sealed class Threat
{
    internal Threat(Component source, DamageCause kind)
    {
        Source = source;
        Kind = kind;
    }

    /// <summary>The enemy's own component that does the firing.</summary>
    public Component Source { get; }

    public DamageCause Kind { get; }

    /// <summary>Firing at the helicopter this frame.</summary>
    public bool Firing { get; internal set; }

    /// <summary>Next game time a rifle's hit is put down to it.</summary>
    internal double NextDirectHit { get; set; }

    /// <summary>Nothing solid stands between it and the gunner's eye, as last looked.</summary>
    public bool InSight { get; internal set; } = true;

    /// <summary>Frame count at which its sight line is looked at next.</summary>
    internal int NextSightCheck { get; set; }

    /// <summary>The middle of its body: its collider's middle, else its object's place.</summary>
    public Vector3 Position => Source.GetComponent<Collider>()?.WorldCenter ?? Source.Transform.Position;
}

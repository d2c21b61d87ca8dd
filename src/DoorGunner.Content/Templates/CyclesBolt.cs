using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>Works the bolt of the weapon beside it after every round it fires, as a hand would.</summary>
public sealed class CyclesBolt : Component
{
    private float _lastRound;

    protected override void OnFrame()
    {
        if (GetComponent<Weapon>() is { } weapon && weapon.FireTimeStamp != _lastRound)
        {
            _lastRound = weapon.FireTimeStamp;
            weapon.MovableEffect();
        }
    }
}

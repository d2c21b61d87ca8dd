using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Lets a scene object that only serves as the original of spawned copies stay still itself: its emitter is left
/// to start stopped, and only the copies play. A blast kept beside the helicopter for copying would otherwise
/// flare in the intro shot as the mission begins. A copy that is a flash in the gunner's face plays only while the
/// player's comfort option for it (<see cref="ShownWhen"/>) is on. A copy may be given a lifetime, after which it is
/// removed.
/// </summary>
public sealed class PlayWhenCopied : Component
{
    private bool _copy;

    /// <summary>The player's option that must be on for a copy to play; none plays it always.</summary>
    public IntSetting? ShownWhen { get; set; }

    /// <summary>Seconds a copy lasts once it plays; zero keeps it.</summary>
    public float CopyLifetime { get; set; }

    protected override void OnCloned(Component original) => _copy = true;

    protected override void OnStarted()
    {
        if (!_copy)
        {
            return;
        }
        if (ShownWhen is null || Engine.Settings.IsOn(ShownWhen))
        {
            GetComponent<ParticleEmitter>()?.Play();
        }
        if (CopyLifetime > 0f)
        {
            Remove(GameObject, CopyLifetime);
        }
    }
}

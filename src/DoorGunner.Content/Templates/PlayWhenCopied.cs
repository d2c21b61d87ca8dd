using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Lets a scene object that only serves as the original of spawned copies stay still itself: its emitter is left
/// to start stopped, and only the copies play. A blast kept beside the helicopter for copying would otherwise
/// flare in the intro shot as the mission begins. A copy may be given a lifetime, after which it is removed.
/// </summary>
public sealed class PlayWhenCopied : Component
{
    private bool _copy;

    /// <summary>Seconds a copy lasts once it plays; zero keeps it.</summary>
    public float CopyLifetime { get; set; }

    protected override void OnCloned(Component original) => _copy = true;

    protected override void OnStarted()
    {
        if (_copy)
        {
            GetComponent<ParticleEmitter>()?.Play();
            if (CopyLifetime > 0f)
            {
                Remove(GameObject, CopyLifetime);
            }
        }
    }
}

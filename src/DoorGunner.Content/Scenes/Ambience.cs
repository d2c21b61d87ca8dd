using DoorGunner.Content.Assets;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// A place's ambience: its bed looping under the mission from when the mission's root comes up. The bed is made
/// then, so a play scene holding every mission makes only the one that is played. A mission gets one with
/// <c>Ambience.Place(scene, root, AmbienceBed.Coast);</c>.
/// </summary>
public sealed class Ambience : Component
{
    public const string ObjectName = "Ambience";

    public AmbienceBed Bed = AmbienceBed.Valley;

    public float Volume = 1f;

    /// <summary>Puts <paramref name="bed"/> on the mission root <paramref name="root"/>.</summary>
    public static GameObject Place(SceneBuilder scene, Transform root, AmbienceBed bed)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Object(ObjectName, root)
            .With<AudioSource>(a =>
            {
                a.Bus = AudioBus.Ambience;
                a.Spatial = false;
                a.Loop = true;
            })
            .With<Ambience>(a => a.Bed = bed);
    }

    protected override void OnStarted()
    {
        if (GetComponent<AudioSource>() is not { } source)
        {
            return;
        }
        source.Clip = AmbienceBeds.For(Bed);
        source.Volume = Volume;
        // From here the source itself starts the bed again whenever the mission's root comes back up.
        source.PlayOnStart = true;
        source.Play();
    }
}

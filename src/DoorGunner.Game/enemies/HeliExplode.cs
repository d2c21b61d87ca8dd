using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>A helicopter wreck: when it reaches the terrain it explodes and is gone two seconds later.</summary>
public sealed class HeliExplode : Component
{
    public const string TerrainName = "D_Terrain";

    public GameObject explosion = null!;

    public AudioClip? explosionSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != TerrainName)
        {
            return;
        }
        Spawn(explosion, Transform.Position, Transform.Rotation);
        OneShotSound.Play(GameObject, explosionSound);
        Remove(GameObject, 2f);
    }
}

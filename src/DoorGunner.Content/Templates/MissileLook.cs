using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>A missile's body from the kit with a smoke trail from its exhaust.</summary>
public static class MissileLook
{
    public static ObjectBuilder Missile(this ObjectBuilder b, float length = 1.8f)
    {
        PropModels.Missile(b.Object, length);
        b.Transform.Find("Exhaust")!.GameObject.AddComponent<ParticleEmitter>(Effects.Trail);
        return b;
    }
}

using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A merchant ship riding with its waterline at its root: a tanker or a container freighter, its hull and bridge
/// solid to shots, which spark on the plating. Given the helicopter, it is armed: a gun on its bow and one above
/// its bridge follow the helicopter.
/// </summary>
public static class Freighter
{
    public static ObjectBuilder Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, bool tanker, Transform? helicopter = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ObjectBuilder ship = scene.Object(name, parent).Tag(Gunboat.HullTag).Layer(Layers.Default).At(at).Rotated(0f, yaw, 0f);
        FreighterModel.Build(ship, tanker);
        ship.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, (FreighterModel.DeckHeight - 4f) / 2f, -1f);
            c.Size = new Vector3(13f, FreighterModel.DeckHeight + 4f, FreighterModel.Length - 2f);
        });
        ship.With<BoxCollider>(c =>
        {
            // The bridge house up to its roof, where the stern gun stands.
            c.Center = new Vector3(0f, FreighterModel.DeckHeight + 4f, -26f);
            c.Size = new Vector3(11f, 8f, 9f);
        });
        if (helicopter is not null)
        {
            ShipModel.AddGun(ship, "DeckGun", FreighterModel.BowGunAt, 0f);
            ShipModel.AddGun(ship, "DeckGun2", FreighterModel.SternGunAt, 180f);
            ShipGuns.Arm(scene, ship, helicopter, "DeckGun", "DeckGun2");
        }
        return ship;
    }
}

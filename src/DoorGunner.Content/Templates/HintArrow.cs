using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A bright arrow hanging over what the gunner should shoot first: it bobs up and down over its mark and keeps its
/// face to the helicopter, so it reads from any side of the route.
/// </summary>
public static class HintArrow
{
    /// <summary>The arrow's length, point to tail.</summary>
    public const float Size = 7f;

    /// <summary>
    /// An arrow pointing down at <paramref name="over"/>, its point bobbing <paramref name="bob"/> units up and down from
    /// <paramref name="clearance"/> above it.
    /// </summary>
    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 over, float clearance, int bob = 6)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float centre = over.Y + clearance + bob / 2f;
        ObjectBuilder arrow = scene.Object(name, parent).At(over.X, centre, over.Z)
            .With<moveHintArrowScript>(m =>
            {
                m.hight = bob;
                m.yCenter = centre;
            })
            .With<lookAtScript>();
        HintModels.DownArrow(arrow, Size);
        return arrow;
    }
}

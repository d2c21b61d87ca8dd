using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A bright arrow hanging over what the gunner should shoot first: it bobs up and down over its mark and keeps its
/// face to the helicopter, so it reads from any side of the route.
/// </summary>
public static class HintArrow
{
    /// <summary>The arrow's height, point to tail.</summary>
    public const float Size = 7f;

    /// <summary>How far it bobs, top to bottom.</summary>
    public const int Bob = 6;

    private static readonly Material Glow = new(new Color(1f, 0.78f, 0.1f), lit: false) { DoubleSided = true };

    /// <summary>An arrow whose point bobs round <paramref name="over"/> plus <paramref name="clearance"/>, pointing down at it.</summary>
    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 over, float clearance)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float centre = over.Y + clearance + Bob / 2f;
        return scene.Object(name, parent).At(over.X, centre, over.Z)
            .Drawn(MeshCache.Get("hint.arrow", b =>
            {
                // Flat, in the XY plane, point down at the origin; both faces drawn.
                b.Triangle(new Vector3(-Size * 0.35f, Size * 0.45f, 0f), new Vector3(Size * 0.35f, Size * 0.45f, 0f), new Vector3(0f, 0f, 0f), Color.White);
                b.Quad(new Vector3(-Size * 0.13f, Size, 0f), new Vector3(Size * 0.13f, Size, 0f), new Vector3(Size * 0.13f, Size * 0.45f, 0f),
                    new Vector3(-Size * 0.13f, Size * 0.45f, 0f), Color.White);
            }), Glow)
            .With<lookAtScript>()
            .With<moveHintArrowScript>(m =>
            {
                m.hight = Bob;
                m.yCenter = centre;
            });
    }
}

using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// An airfield by night: the runway and its lights, arched hangars lit within, the control tower's lit cab, parked
/// jets, floodlight masts with the pool of light each throws, and sandbagged gun pits. Each stands on its root,
/// front toward +Z; what glows is drawn unlit, so it shows in the dark.
/// </summary>
public static class AirfieldModels
{
    public const string GlowName = "Glow";

    private static readonly Color Asphalt = Color.FromBytes(46, 48, 52);
    private static readonly Color Paint = Color.FromBytes(210, 210, 200);
    private static readonly Color HangarGrey = Color.FromBytes(104, 110, 112);
    private static readonly Color Interior = Color.FromBytes(26, 26, 30);
    private static readonly Color JetGrey = Color.FromBytes(120, 128, 134);
    private static readonly Color Canopy = Color.FromBytes(40, 60, 80);
    private static readonly Color Sandbag = Color.FromBytes(130, 118, 86);

    /// <summary>Lamps, lit windows and the like: their own colour, whatever the night.</summary>
    private static readonly Material Glow = new(Color.White, lit: false);

    /// <summary>The pool of light a floodlight throws on the ground: a warm, see-through disc.</summary>
    private static readonly Material Pool = new(new Color(1f, 0.84f, 0.5f, 0.42f), lit: false) { Transparent = true };

    /// <summary>The runway's surface, <paramref name="length"/> along X, with its centre line and threshold bars.</summary>
    public static GameObject Runway(GameObject root, float length, float width) =>
        ModelParts.Draw(root, MeshCache.Get($"airfield.runway.{length:F0}.{width:F0}", b =>
        {
            b.Box(new Vector3(0, 0.05f, 0), new Vector3(length, 0.1f, width), Asphalt);
            for (float x = -length / 2 + 30f; x < length / 2 - 30f; x += 24f)
            {
                b.Box(new Vector3(x, 0.11f, 0), new Vector3(12f, 0.02f, 0.6f), Paint);
            }
            foreach (float end in new[] { -1f, 1f })
            {
                for (float z = -width / 2 + 2f; z < width / 2 - 1f; z += 2.4f)
                {
                    b.Box(new Vector3(end * (length / 2 - 8f), 0.11f, z), new Vector3(10f, 0.02f, 1.2f), Paint);
                }
            }
        }));

    /// <summary>The runway's edge lights, white along the sides, green at one end and red at the other, drawn unlit.</summary>
    public static GameObject RunwayLights(GameObject root, float length, float width) =>
        ModelParts.Draw(root, MeshCache.Get($"airfield.runwaylights.{length:F0}.{width:F0}", b =>
        {
            for (float x = -length / 2; x <= length / 2 + 0.01f; x += 26f)
            {
                foreach (float z in new[] { -width / 2 - 1f, width / 2 + 1f })
                {
                    b.Box(new Vector3(x, 0.4f, z), new Vector3(0.6f, 0.5f, 0.6f), new Color(1f, 0.95f, 0.75f));
                }
            }
            for (float z = -width / 2; z <= width / 2 + 0.01f; z += 3f)
            {
                b.Box(new Vector3(-length / 2 - 2f, 0.4f, z), new Vector3(0.6f, 0.5f, 0.6f), new Color(0.3f, 1f, 0.4f));
                b.Box(new Vector3(length / 2 + 2f, 0.4f, z), new Vector3(0.6f, 0.5f, 0.6f), new Color(1f, 0.2f, 0.15f));
            }
        }), Glow);

    /// <summary>An arched hangar <paramref name="width"/> across, <paramref name="depth"/> deep, open toward +Z and lit within.</summary>
    public static GameObject Hangar(GameObject root, float width, float depth)
    {
        float height = width * 0.45f;
        ModelParts.Draw(root, MeshCache.Get($"airfield.hangar.{width:F0}.{depth:F0}", b =>
        {
            b.ColorJitter = 0.04f;
            const int segments = 8;
            float radius = width / 2f;
            for (int i = 0; i < segments; i++)
            {
                float a0 = MathF.PI * i / segments, a1 = MathF.PI * (i + 1) / segments;
                float mid = (a0 + a1) / 2f;
                float chord = 2f * radius * MathF.Sin((a1 - a0) / 2f);
                var at = new Vector3(MathF.Cos(mid) * radius * 0.98f, MathF.Sin(mid) * height, 0f);
                float tilt = MathF.Atan2(MathF.Cos(mid) * height, MathF.Sin(mid) * radius) * 180f / MathF.PI;
                b.With(ModelParts.At(at, new Vector3(0, 0, -tilt)), m => m.Box(Vector3.Zero, new Vector3(chord * 1.05f, 0.4f, depth), HangarGrey));
            }
            b.Box(new Vector3(0, height / 2, -depth / 2 + 0.2f), new Vector3(width, height, 0.4f), HangarGrey);
            b.Box(new Vector3(0, 0.1f, 0), new Vector3(width, 0.2f, depth), Interior);
        }));
        // The light inside: the back wall and the floor seen through the open doors.
        ModelParts.Part(root.Transform, GlowName, Vector3.Zero, MeshCache.Get($"airfield.hangarlight.{width:F0}.{depth:F0}", b => b
            .Box(new Vector3(0, height * 0.35f, -depth / 2 + 0.45f), new Vector3(width * 0.7f, height * 0.6f, 0.1f), new Color(1f, 0.9f, 0.62f))
            .Box(new Vector3(0, height - 0.8f, 0), new Vector3(0.6f, 0.3f, depth * 0.8f), new Color(1f, 0.96f, 0.8f))), material: Glow);
        return root;
    }

    /// <summary>The control tower: a shaft <paramref name="height"/> high carrying a glazed cab lit within and a railed balcony round its foot.</summary>
    public static GameObject ControlTower(GameObject root, float height)
    {
        ModelParts.Draw(root, MeshCache.Get($"airfield.tower.{height:F0}", b =>
        {
            b.ColorJitter = 0.04f;
            b.Box(new Vector3(0, 2f, 0), new Vector3(12f, 4f, 8f), Palette.Stone);
            b.TaperedBox(new Vector3(0, height / 2, 0), new Vector3(4.5f, height, 4.5f), new Vector2(4f, 4f), Palette.Plaster);
            b.Box(new Vector3(0, height + 0.15f, 0), new Vector3(9f, 0.3f, 9f), Palette.Gunmetal);
            foreach ((float x, float z, float w, float d) in new[] { (0f, 4.4f, 9f, 0.1f), (0f, -4.4f, 9f, 0.1f), (4.4f, 0f, 0.1f, 9f), (-4.4f, 0f, 0.1f, 9f) })
            {
                b.Box(new Vector3(x, height + 0.8f, z), new Vector3(w, 1f, d), Palette.Gunmetal);
            }
            b.TaperedBox(new Vector3(0, height + 5.2f, 0), new Vector3(7.6f, 0.6f, 7.6f), new Vector2(8.4f, 8.4f), Palette.Gunmetal);
            b.Box(new Vector3(0, height + 6f, 0), new Vector3(0.3f, 2f, 0.3f), Palette.Red);
        }));
        ModelParts.Part(root.Transform, GlowName, Vector3.Zero, MeshCache.Get($"airfield.cab.{height:F0}", b => b
            .Box(new Vector3(0, height + 2.9f, 0), new Vector3(6.6f, 4f, 6.6f), new Color(0.7f, 0.95f, 0.9f))
            .Box(new Vector3(0, height + 7.1f, 0), new Vector3(0.6f, 0.6f, 0.6f), new Color(1f, 0.15f, 0.1f))), material: Glow);
        return root;
    }

    /// <summary>Where a man stands on a <see cref="ControlTower"/> of <paramref name="height"/>: on its balcony, before the cab.</summary>
    public static Vector3 TowerBalcony(float height) => new(0f, height + 0.3f, 3.9f);

    /// <summary>A parked jet fighter, nose toward +Z, about 15 long.</summary>
    public static GameObject Jet(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("airfield.jet", b =>
        {
            b.ColorJitter = 0.03f;
            b.With(ModelParts.At(new Vector3(0, 1.8f, 0), new Vector3(90, 0, 0)), m => m.Capsule(Vector3.Zero, 0.9f, 14f, JetGrey, 10));
            b.With(ModelParts.At(new Vector3(0, 1.8f, 7.6f), new Vector3(90, 0, 0)), m => m.Cone(Vector3.Zero, 0.7f, 2f, JetGrey, 10));
            b.TaperedBox(new Vector3(0, 1.6f, -1f), new Vector3(11f, 0.2f, 5f), new Vector2(2.2f, 1.6f), JetGrey);
            b.TaperedBox(new Vector3(0, 1.8f, -6.2f), new Vector3(4.6f, 0.16f, 2f), new Vector2(1.2f, 0.8f), JetGrey);
            b.TaperedBox(new Vector3(0, 3.4f, -5.8f), new Vector3(0.16f, 3f, 2.6f), new Vector2(0.16f, 1f), JetGrey);
            b.With(ModelParts.At(new Vector3(0, 2.6f, 3.6f), new Vector3(90, 0, 0)), m => m.Capsule(Vector3.Zero, 0.55f, 2.8f, Canopy, 8));
            foreach (float z in new[] { 4.5f, -1.5f })
            {
                foreach (float x in z > 0 ? new[] { 0f } : new[] { -1.3f, 1.3f })
                {
                    b.Box(new Vector3(x, 0.5f, z), new Vector3(0.2f, 1f, 0.2f), Palette.Gunmetal).Box(new Vector3(x, 0.3f, z), new Vector3(0.3f, 0.6f, 0.6f), Palette.Boot);
                }
            }
        }));

    /// <summary>A floodlight mast <paramref name="height"/> high whose lamps glow, and the pool of light they throw round its foot.</summary>
    public static GameObject FloodMast(GameObject root, float height, float poolRadius)
    {
        ModelParts.Draw(root, MeshCache.Get($"airfield.mast.{height:F0}", b => b
            .Cylinder(new Vector3(0, height / 2, 0), 0.25f, height, Palette.Gunmetal, 6)
            .Box(new Vector3(0, height, 0), new Vector3(3f, 0.3f, 0.3f), Palette.Gunmetal)));
        ModelParts.Part(root.Transform, GlowName, Vector3.Zero, MeshCache.Get($"airfield.lamps.{height:F0}", b => b
            .Box(new Vector3(-1f, height + 0.4f, 0.2f), new Vector3(0.9f, 0.6f, 0.5f), new Color(1f, 0.95f, 0.78f))
            .Box(new Vector3(1f, height + 0.4f, 0.2f), new Vector3(0.9f, 0.6f, 0.5f), new Color(1f, 0.95f, 0.78f))), material: Glow);
        LightPool(root, poolRadius);
        return root;
    }

    /// <summary>A pool of light on the ground round <paramref name="root"/>, under a lamp.</summary>
    public static GameObject LightPool(GameObject root, float radius) =>
        ModelParts.Part(root.Transform, "Light Pool", new Vector3(0f, 0.12f, 0f),
            MeshCache.Get($"airfield.pool.{radius:F0}", () => Primitives.Cylinder(radius, 0.04f, 16)), material: Pool);

    /// <summary>A gun pit: a ring of sandbags two high, open to +Z.</summary>
    public static GameObject GunPit(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("airfield.gunpit", b =>
        {
            b.ColorJitter = 0.08f;
            for (int i = 0; i < 14; i++)
            {
                float a = MathF.PI * 0.25f + MathF.PI * 1.5f * i / 13f;
                var at = new Vector3(MathF.Sin(a) * 4.2f, 0f, -MathF.Cos(a) * 4.2f);
                float yaw = a * 180f / MathF.PI;
                b.With(ModelParts.At(at, new Vector3(0, yaw, 0)), m => m
                    .Box(new Vector3(0, 0.3f, 0), new Vector3(1.9f, 0.6f, 0.9f), Sandbag)
                    .Box(new Vector3(0, 0.85f, 0), new Vector3(1.7f, 0.5f, 0.8f), Sandbag));
            }
        }));
}

/*
 * Builds a soldier as a tree of jointed parts whose names and nesting spell out the paths in
 * SoldierRig, which is how animation clips address a limb. Build hangs the body on the given root,
 * adds one weapon under the torso, sets the weapon's stance and then, if asked, attaches the
 * animation player. Meshes come from MeshCache, so soldiers of the same uniform share them, while
 * each soldier has its own objects. Create makes the root object and hands it to Build without a
 * uniform, which gives the olive one.
 */
using System.Numerics;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A low-poly soldier with jointed limbs (see <see cref="SoldierRig"/> for the paths) carrying a rifle or a
/// shoulder launcher. About 1.8 units tall, feet at the root, facing +Z.
/// </summary>
public static class SoldierModel
{
    /// <summary>
    /// Builds the soldier's limbs under <paramref name="root"/>. With <paramref name="animated"/> the root also gets an
    /// animation player holding the clips of its weapon, idling from the start.
    /// </summary>
    public static GameObject Build(GameObject root, SoldierWeapon weapon = SoldierWeapon.Rifle, bool animated = true, Color? uniform = null)
    {
        Color cloth = uniform ?? Palette.Olive;
        // Ends the cache key of each mesh that contains cloth. Colours that agree to two decimals
        // share a mesh: red values of 0.501 and 0.499 both read 0.50. The head and weapon meshes
        // use no cloth colour, so their keys go without it.
        string k = $"{cloth.R:F2},{cloth.G:F2},{cloth.B:F2}";
        IReadOnlyDictionary<string, Vector3> rest = SoldierRig.RestPositions;
        Transform t = root.Transform;

        GameObject hips = Part(t, SoldierRig.Hips, MeshCache.Get("soldier.hips." + k, b => b
            .Box(new Vector3(0, -0.03f, 0), new Vector3(0.34f, 0.18f, 0.2f), cloth)
            .Box(new Vector3(0, 0.04f, 0), new Vector3(0.36f, 0.05f, 0.22f), Palette.Boot)));
        GameObject torso = Part(hips.Transform, SoldierRig.Torso, MeshCache.Get("soldier.torso." + k, b => b
            .TaperedBox(new Vector3(0, 0.24f, 0), new Vector3(0.32f, 0.48f, 0.2f), new Vector2(0.42f, 0.24f), cloth)
            .Box(new Vector3(0, 0.22f, 0.06f), new Vector3(0.36f, 0.26f, 0.14f), Palette.DarkOlive)
            .Box(new Vector3(0, 0.26f, -0.15f), new Vector3(0.28f, 0.3f, 0.12f), Palette.Khaki)));
        // The joint heights add up to 0.95 + 0.06 + 0.5 = 1.51, and the flattened helmet reaches
        // 0.19 + 0.115 × 0.75 ≈ 0.28 above that, hence the height of about 1.8.
        Part(torso.Transform, SoldierRig.Head, MeshCache.Get("soldier.head", b => b
            .Cylinder(new Vector3(0, 0.03f, 0), 0.05f, 0.08f, Palette.Skin, 6)
            .Sphere(new Vector3(0, 0.14f, 0.01f), 0.105f, Palette.Skin, 8, 6)
            .With(ModelParts.At(new Vector3(0, 0.19f, 0), scale: new Vector3(1.15f, 0.75f, 1.2f)), m => m.Sphere(Vector3.Zero, 0.115f, Palette.DarkOlive, 8, 6))
            .Box(new Vector3(0, 0.12f, 0.1f), new Vector3(0.12f, 0.03f, 0.02f), Palette.Boot)));

        // Left and right limbs share a mesh. The box runs from 0.02 above the shoulder to 0.02
        // past the elbow (y = 0.02 to −0.31), so that the joints stay covered when they bend.
        Mesh upperArm = MeshCache.Get("soldier.upperarm." + k, b => b.Box(new Vector3(0, -SoldierRig.UpperArm / 2, 0), new Vector3(0.1f, SoldierRig.UpperArm + 0.04f, 0.11f), cloth));
        // The sleeve ends at y = −0.23, just where the hand's box begins.
        Mesh forearm = MeshCache.Get("soldier.forearm." + k, b => b
            .Box(new Vector3(0, -SoldierRig.Forearm / 2 + 0.03f, 0), new Vector3(0.09f, SoldierRig.Forearm - 0.02f, 0.1f), cloth)
            .Box(new Vector3(0, -SoldierRig.Forearm, 0), new Vector3(0.08f, 0.08f, 0.09f), Palette.Skin));
        Mesh thigh = MeshCache.Get("soldier.thigh." + k, b => b.Box(new Vector3(0, -SoldierRig.Thigh / 2, 0), new Vector3(0.15f, SoldierRig.Thigh + 0.04f, 0.16f), cloth));
        // With the legs straight the ankle is at 0.95 − 0.05 − 0.43 − 0.42 = 0.05, and the boot
        // reaches 0.05 lower, which puts the sole at the root's height. A change to a leg length
        // needs a matching change to the hips' rest height.
        Mesh shin = MeshCache.Get("soldier.shin." + k, b => b
            .Box(new Vector3(0, -SoldierRig.Shin / 2 + 0.02f, 0), new Vector3(0.13f, SoldierRig.Shin - 0.04f, 0.14f), cloth)
            .Box(new Vector3(0, -SoldierRig.Shin, 0.04f), new Vector3(0.13f, 0.1f, 0.24f), Palette.Boot));
        foreach ((string arm, string fore) in new[] { (SoldierRig.ArmL, SoldierRig.ForearmL), (SoldierRig.ArmR, SoldierRig.ForearmR) })
        {
            GameObject a = Part(torso.Transform, arm, upperArm);
            Part(a.Transform, fore, forearm);
        }
        // Legs hang from the hips and not from the torso, so leaning the torso leaves the feet
        // where they are.
        foreach ((string leg, string lower) in new[] { (SoldierRig.LegL, SoldierRig.ShinL), (SoldierRig.LegR, SoldierRig.ShinR) })
        {
            GameObject l = Part(hips.Transform, leg, thigh);
            Part(l.Transform, lower, shin);
        }

        if (weapon == SoldierWeapon.Launcher)
        {
            GameObject launcher = Part(torso.Transform, SoldierRig.Launcher, LauncherMesh());
            // This name is a literal, but it must match the middle of SoldierRig.LauncherRocket,
            // or that path no longer leads to the rocket.
            GameObject mount = ModelParts.Part(launcher.Transform, "RocketMount", new Vector3(0, 0, 0.5f));
            mount.Transform.LocalScale = new Vector3(0.02f);
            GameObject rocket = ModelParts.Part(mount.Transform, SoldierRig.NameOf(SoldierRig.LauncherRocket), Vector3.Zero, LauncherRocketMesh());
            // Multiplied by the mount's 0.02 this gives a true scale of 1, 0.8, 0.8. Change either
            // scale and the other must follow.
            rocket.Transform.LocalScale = new Vector3(50f, 40f, 40f);
            ModelParts.Part(launcher.Transform, SoldierRig.NameOf(SoldierRig.LauncherMuzzle), new Vector3(0, 0, 0.64f));
        }
        else
        {
            GameObject rifle = Part(torso.Transform, SoldierRig.Rifle, RifleMesh());
            // The barrel is 0.3 long and centred at z = 0.48, so its tip is at 0.63 and the muzzle
            // sits just inside it.
            GameObject muzzle = ModelParts.Part(rifle.Transform, SoldierRig.NameOf(SoldierRig.RifleMuzzle), new Vector3(0, 0.02f, 0.62f));
            GameObject flash = PropModels.MuzzleFlash(ModelParts.Part(muzzle.Transform, SoldierRig.NameOf(SoldierRig.RifleFlash), Vector3.Zero), 0.35f);
            flash.SetActive(false);
        }

        // Comes after all parts are in place and outside the animation branch, so a soldier
        // without a player also takes up its weapon's stance.
        SoldierClips.ApplyPose(root, SoldierClips.Stance(weapon));
        if (animated)
        {
            root.AddComponent<AnimationPlayer>(p =>
            {
                foreach (AnimationClip clip in SoldierClips.For(weapon))
                {
                    p.AddClip(clip);
                }
                // Uses the same test as the mesh branch above: any weapon other than Launcher gets
                // the rifle and its idle clip. A new kind of weapon needs a case in both.
                p.DefaultClip = weapon == SoldierWeapon.Launcher ? SoldierClips.MrgIdle : SoldierClips.Idle;
                p.PlayAutomatically = true;
            });
        }
        return root;

        // Looks up the rest position by the full path but names the object by its last part, so
        // the parent passed in must be the object at the rest of that path. A path missing from
        // RestPositions throws, which is why the muzzles, flash and rocket go through ModelParts
        // directly.
        GameObject Part(Transform parent, string path, Mesh mesh) => ModelParts.Part(parent, SoldierRig.NameOf(path), rest[path], mesh);
    }

    /// <summary>Makes a new soldier object named <paramref name="name"/>.</summary>
    public static GameObject Create(Engine engine, string name, SoldierWeapon weapon = SoldierWeapon.Rifle, Transform? parent = null, bool animated = true) =>
        Build(engine.CreateObject(name, parent), weapon, animated);

    private static Mesh RifleMesh() => MeshCache.Get("soldier.rifle", b => b
        .Box(new Vector3(0, -0.02f, -0.12f), new Vector3(0.05f, 0.1f, 0.2f), Palette.Wood)
        .Box(new Vector3(0, 0.01f, 0.1f), new Vector3(0.06f, 0.08f, 0.26f), Palette.Gunmetal)
        .Box(new Vector3(0, -0.07f, 0.12f), new Vector3(0.04f, 0.12f, 0.06f), Palette.Gunmetal)
        .Box(new Vector3(0, -0.01f, 0.3f), new Vector3(0.055f, 0.06f, 0.16f), Palette.Wood)
        .With(ModelParts.At(new Vector3(0, 0.02f, 0.48f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.014f, 0.3f, Palette.Gunmetal, 6)));

    private static Mesh LauncherMesh() => MeshCache.Get("soldier.launcher", b => b
        .With(ModelParts.At(Vector3.Zero, new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.075f, 1.1f, Palette.DarkOlive, 8))
        .With(ModelParts.At(new Vector3(0, 0, 0.56f), new Vector3(90, 0, 0)), m => m.Frustum(Vector3.Zero, 0.085f, 0.1f, 0.08f, Palette.Gunmetal, 8))
        .Box(new Vector3(0, -0.1f, 0.15f), new Vector3(0.04f, 0.12f, 0.05f), Palette.Gunmetal)
        .Box(new Vector3(-0.07f, 0.06f, 0.2f), new Vector3(0.05f, 0.06f, 0.1f), Palette.Gunmetal));

    /// <summary>
    /// Cylinder and cone meet at y = 0 and are turned together about X, so the rocket lies along
    /// the tube.
    /// </summary>
    private static Mesh LauncherRocketMesh() => MeshCache.Get("soldier.launcher.rocket", b => b
        .With(ModelParts.At(new Vector3(0, 0, 0.04f), new Vector3(90, 0, 0)), m => m
            .Cylinder(new Vector3(0, -0.05f, 0), 0.05f, 0.1f, Palette.Olive, 8)
            .Cone(new Vector3(0, 0.07f, 0), 0.06f, 0.14f, Palette.DarkOlive, 8)));
}

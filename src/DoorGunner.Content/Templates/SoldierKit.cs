using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>
/// What every soldier template shares: the jointed body at the enemies' scale, its kinematic body and hit capsule,
/// its sound source, the blood it sheds, an optional beat to walk, the rifle's muzzle flash and the kit's clips.
/// </summary>
internal static class SoldierKit
{
    /// <summary>Every rifle's flash is drawn with the same cone and this material.</summary>
    private static readonly Material RifleFlash = new(new Color(1f, 0.82f, 0.4f), lit: false);

    /// <summary>
    /// A soldier of <paramref name="weapon"/> tagged <paramref name="tag"/>. On a <paramref name="route"/> it walks its beat,
    /// and idles by <paramref name="idle"/> when its follower is paused.
    /// </summary>
    public static ObjectBuilder Body(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, SoldierWeapon weapon, string tag,
        WaypointRoute? route, string? idle, EffectSet? fx)
    {
        ObjectBuilder s = scene.Object(name, parent).Tag(tag).At(at).Rotated(0f, yaw, 0f).Scaled(Enemies.SoldierScale);
        SoldierModel.Build(s, weapon);
        s.With<RigidBody>(b => b.IsKinematic = true)
            .With<CapsuleCollider>(c =>
            {
                // A little wider than the body: aimed from a moving helicopter, a near miss should count.
                c.Center = new Vector3(0f, 0.95f, 0f);
                c.Radius = 0.6f;
                c.Height = 1.9f;
            })
            .With<AudioSource>();
        if (fx is not null)
        {
            s.With<SoldierBleed>(b => b.Blood = fx.Blood);
        }
        if (route is not null)
        {
            s.Object.GetComponent<AnimationPlayer>()!.DefaultClip = weapon == SoldierWeapon.Launcher ? LauncherClips.Walking : InfantryClips.Walking;
            s.With<RouteFollower>(f =>
            {
                f.Route = route;
                f.Timing = RouteTiming.Speed;
                f.InitialValue = Enemies.WalkSpeed;
                f.Loop = RouteLoop.PingPong;
                f.OrientToPath = true;
                f.IdleClip = idle;
            });
        }
        return s;
    }

    /// <summary>The flash at a rifle's muzzle, larger than life so that it shows from the air; built switched on.</summary>
    public static GameObject MuzzleFlash(ObjectBuilder soldier)
    {
        Transform muzzle = soldier.Transform.Find(SoldierRig.RifleMuzzle)!;
        GameObject flash = muzzle.GameObject.Engine.CreateObject("Muzzle Flash", muzzle);
        flash.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshCache.Get("rifle flash", () => Primitives.Cone(0.05f, 0.18f, 6));
            r.Material = RifleFlash;
        });
        flash.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        flash.AddComponent<ParticleEmitter>(e =>
        {
            Effects.Flash(e, 1.6f);
            e.Looping = true;
            e.Duration = 0.12f;
        });
        return flash;
    }

    /// <summary>The kit's clip of <paramref name="name"/> for <paramref name="weapon"/>; the clips are shared by every soldier.</summary>
    public static AnimationClip Clip(SoldierWeapon weapon, string name) =>
        SoldierClips.For(weapon).FirstOrDefault(c => c.Name == name) ?? throw new InvalidOperationException($"The soldier kit has no clip '{name}'.");

    /// <summary>
    /// The rifle's firing clip, calling <paramref name="method"/> on the soldier as the rifle kicks, so each burst is
    /// heard. The clip is shared, so each call is added once; a soldier without the method ignores it.
    /// </summary>
    public static AnimationClip FiringClip(string method)
    {
        AnimationClip attack = Clip(SoldierWeapon.Rifle, InfantryClips.FireStanding);
        if (!attack.Events.Any(ev => ev.Method == method))
        {
            attack.AddEvent(0.05f, method);
        }
        return attack;
    }
}

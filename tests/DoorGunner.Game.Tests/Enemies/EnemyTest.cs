using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Enemies;

/// <summary>
/// Fixture scenes for enemies: the helicopter (tagged and named "Player"), soldiers with a jointed body whose
/// animation player holds the named clips, sound sources that record, and the player's health and firing flag.
/// </summary>
public abstract class EnemyTest : GameTest
{
    protected static readonly string[] InfantryClipNames =
    [
        "IDLE", "Walking", "Run", "Fire_standing", "Fire_squat", "Daying_on_back", "Daying_on_belt",
        "Daying_squat", "Die_knocked_backward", "Die_knocked_forward", "Daying_lying",
    ];

    protected static readonly string[] LauncherClipNames =
    [
        "MRG_IDLE", "MRG_Walking", "MRG_Fire_Squat", "MRG_Daying_on_back", "MRG_Daying_squat", "MRG_Daying_on_belt",
    ];

    private static readonly string[] Joints = ["Hips", "Hips/Torso", "Hips/Torso/ArmR", "Hips/LegL", "Hips/LegR"];

    protected static float Health => PlayerHelthScript.health;

    protected float Now => Engine.Clock.Time;

    protected void OpenScene(string name = "GamePlay") => StartScene(name, _ => { });

    protected GameObject Player(Vector3 at)
    {
        GameObject player = Create("Player");
        player.Tag = "Player";
        player.Transform.Position = at;
        return player;
    }

    /// <summary>
    /// A soldier body: rigid body (no gravity: the fixtures have no ground), box collider, sound source and
    /// an animation player whose clips move the joints under it. Dying clips hold their last pose.
    /// </summary>
    protected GameObject Soldier(string name, Vector3 at, string[] clips, string tag = "Enemy")
    {
        GameObject soldier = Create(name);
        soldier.Tag = tag;
        soldier.Transform.Position = at;
        foreach (string path in Joints)
        {
            string[] parts = path.Split('/');
            Transform under = parts.Length == 1 ? soldier.Transform : soldier.Transform.Find(string.Join('/', parts[..^1]))!;
            Create(parts[^1], under).Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        }
        soldier.AddComponent<RigidBody>(b => b.UseGravity = false);
        soldier.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 1.8f, 0.4f));
        soldier.AddComponent<AudioSource>();
        soldier.AddComponent<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            foreach (string clip in clips)
            {
                a.AddClip(Clip(clip));
            }
        });
        return soldier;
    }

    protected static AnimationClip Clip(string name)
    {
        bool dying = name.Contains("Daying", StringComparison.Ordinal) || name.Contains("Die_", StringComparison.Ordinal);
        var clip = new AnimationClip(name, 1f) { WrapMode = dying ? WrapMode.ClampForever : WrapMode.Loop };
        float lean = dying ? 90f : 20f;
        clip.AddKey("Hips/Torso", 0f, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        clip.AddKey("Hips/Torso", 1f, new Vector3(0f, 0.5f, 0f), Rotations.FromEuler(lean, 0f, 0f));
        clip.AddKey("Hips/Torso/ArmR", 0.5f, new Vector3(0f, 0.5f, 0f), Rotations.FromEuler(-lean, 0f, 0f));
        return clip;
    }

    /// <summary>The first patrol soldier's component on a fixture soldier, with the model, clips and muzzle flash it needs.</summary>
    protected static PatrolBehavior AddPatrol(GameObject s, GameObject muzzle) =>
        s.AddComponent<PatrolBehavior>(p =>
        {
            p.model = s.Transform;
            p.runAnim = ClipOf(s, "Run");
            p.attackAnim = ClipOf(s, "Fire_standing");
            p.dieAnim = ClipOf(s, "Daying_on_back");
            p.enemyMuzzle = muzzle;
        });

    /// <summary>The running patrol soldier's component, set up like <see cref="AddPatrol"/>.</summary>
    protected static PatrolBehavior1 AddRunner(GameObject s, GameObject muzzle) =>
        s.AddComponent<PatrolBehavior1>(p =>
        {
            p.model = s.Transform;
            p.runAnim = ClipOf(s, "Run");
            p.attackAnim = ClipOf(s, "Fire_standing");
            p.dieAnim = ClipOf(s, "Daying_on_back");
            p.EnemyMuzzel = muzzle;
        });

    /// <summary>A rocket soldier's firing component, switched off as scenes have it; <paramref name="more"/> sets the rest.</summary>
    protected static launcher_EnemyFiring AddLauncherFiring(GameObject s, GameObject launchPoint, Action<launcher_EnemyFiring>? more = null) =>
        s.AddComponent<launcher_EnemyFiring>(f =>
        {
            f.model = s.Transform;
            f.attackAnim = ClipOf(s, "MRG_Fire_Squat");
            f.IDLE = ClipOf(s, "MRG_IDLE");
            f.dieAnim = ClipOf(s, "MRG_Daying_on_back");
            f.rocketPostion = launchPoint;
            f.Enabled = false;
            more?.Invoke(f);
        });

    protected static AnimationPlayer AnimationOf(GameObject o) => o.GetComponent<AnimationPlayer>()!;

    protected static AnimationClip ClipOf(GameObject o, string name) => AnimationOf(o)[name]!.Clip;

    protected static AudioClip Sound(string name) => AudioClip.FromFloat(name, new float[64], 8000);

    protected int SoundsPlayed(string name) => Sounds.Count(name);

    protected int Alive(string name) => Engine.World.Objects.Count(o => o.IsAlive && o.Name == name);

    /// <summary>Runs frames until the game clock reaches <paramref name="time"/>.</summary>
    protected void RunUntil(float time, float frame = 1f / 60f)
    {
        while (Now < time - 1e-4f)
        {
            Engine.Frame(frame);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> and returns the game times at which the player lost health.</summary>
    protected List<float> HitTimes(float seconds, float frame = 0.02f)
    {
        var times = new List<float>();
        float end = Now + seconds;
        while (Now < end - 1e-4f)
        {
            float before = Health;
            Engine.Frame(frame);
            if (Health < before)
            {
                times.Add(Now);
            }
        }
        return times;
    }
}

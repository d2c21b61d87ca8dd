using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The soldiers' animation clips, keyed on the <see cref="SoldierRig"/> joints: the rifle soldiers' set and the
/// launcher soldiers' "MRG" set. Death clips hold their last pose (clamp forever) and are long enough to cover
/// the time a soldier lies before it is removed, at the speeds the game plays them. The names are the game's own.
/// </summary>
public static class SoldierClips
{
    public const string Idle = InfantryClips.Idle;
    public const string Walking = InfantryClips.Walking;
    public const string Run = InfantryClips.Run;
    public const string FireStanding = InfantryClips.FireStanding;
    public const string FireSquat = InfantryClips.FireSquat;
    public const string DyingOnBack = InfantryClips.DyingOnBack;
    public const string DyingOnBelly = InfantryClips.DyingOnBelt;
    public const string DyingSquat = InfantryClips.DyingSquat;
    public const string KnockedBackward = InfantryClips.KnockedBackward;
    public const string KnockedForward = InfantryClips.KnockedForward;
    public const string DyingLying = InfantryClips.DyingLying;

    public const string MrgIdle = Game.LauncherClips.Idle;
    public const string MrgWalking = Game.LauncherClips.Walking;
    public const string MrgFireSquat = Game.LauncherClips.FireSquat;
    public const string MrgDyingOnBack = Game.LauncherClips.DyingOnBack;
    public const string MrgDyingSquat = Game.LauncherClips.DyingSquat;
    public const string MrgDyingOnBelly = Game.LauncherClips.DyingOnBelt;

    private static readonly Lazy<IReadOnlyList<AnimationClip>> RifleClips = new(() => MakeRifleClips());
    private static readonly Lazy<IReadOnlyList<AnimationClip>> LauncherClips = new(() => MakeLauncherClips());

    /// <summary>The clips of a soldier with <paramref name="weapon"/>, made once and shared (clips are shared data).</summary>
    public static IReadOnlyList<AnimationClip> For(SoldierWeapon weapon) => weapon == SoldierWeapon.Launcher ? LauncherClips.Value : RifleClips.Value;

    /// <summary>The standing pose with the weapon held ready, which a built soldier starts in.</summary>
    public static SoldierPose Stance(SoldierWeapon weapon) =>
        SoldierPose.Rest(weapon).HoldWeapon().Stride(true, 0f, 0f).Stride(false, 0f, 0f);

    /// <summary>Sets the joints of a built soldier to <paramref name="pose"/>.</summary>
    public static void ApplyPose(GameObject soldier, SoldierPose pose)
    {
        foreach (string path in pose.Paths)
        {
            if (soldier.Transform.Find(path) is { } joint)
            {
                (joint.LocalPosition, joint.LocalRotation) = pose[path];
            }
        }
    }

    /// <summary>Makes a fresh rifle set (the cached one is <see cref="For"/>).</summary>
    public static IReadOnlyList<AnimationClip> MakeRifleClips()
    {
        const SoldierWeapon w = SoldierWeapon.Rifle;
        SoldierPose stance = Stance(w);
        return
        [
            Breathing(Idle, stance),
            Walk(Walking, stance, 1f, 24f, 0.02f, 0f),
            Walk(Run, stance, 0.62f, 42f, 0.05f, 12f),
            Clip(FireStanding, 0.2f, WrapMode.Loop, (0f, Aim(stance, 0f)), (0.05f, Aim(stance, 0.05f)), (0.2f, Aim(stance, 0f))),
            Clip(FireSquat, 0.25f, WrapMode.Loop, (0f, Kneel(stance, 0f)), (0.06f, Kneel(stance, 0.05f)), (0.25f, Kneel(stance, 0f))),
            FallBack(DyingOnBack, stance, 0.7f, 1.2f, 0.45f),
            FallForward(DyingOnBelly, stance, 0.9f, 3.2f, 0.5f),
            Slump(DyingSquat, stance, 1.2f),
            FallBack(KnockedBackward, stance, 0.3f, 1.2f, 1.05f),
            FallForward(KnockedForward, stance, 0.3f, 1.2f, 1.05f),
            Topple(DyingLying, stance, 1.2f),
        ];
    }

    /// <summary>Makes a fresh launcher set.</summary>
    public static IReadOnlyList<AnimationClip> MakeLauncherClips()
    {
        SoldierPose stance = Stance(SoldierWeapon.Launcher);
        SoldierPose kneel = Kneel(stance, 0f);
        return
        [
            Breathing(MrgIdle, stance),
            Walk(MrgWalking, stance, 1.05f, 22f, 0.02f, 0f),
            // Kneel, brace, fire with a kick at 0.45 s, stay down.
            Clip(MrgFireSquat, 1f, WrapMode.Once, (0f, stance), (0.3f, kneel), (0.45f, Kneel(stance, 0.08f)), (0.6f, kneel), (1f, kneel)),
            FallBack(MrgDyingOnBack, stance, 0.7f, 1.2f, 0.45f),
            Slump(MrgDyingSquat, stance, 1.3f),
            FallForward(MrgDyingOnBelly, stance, 0.9f, 4.2f, 0.5f),
        ];
    }

    private static AnimationClip Clip(string name, float length, WrapMode wrap, params (float Time, SoldierPose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length) { WrapMode = wrap };
        foreach ((float time, SoldierPose pose) in keys)
        {
            foreach (string path in pose.Paths)
            {
                (Vector3 position, Quaternion rotation) = pose[path];
                clip.AddKey(path, time, position, rotation);
            }
        }
        return clip;
    }

    private static AnimationClip Breathing(string name, SoldierPose stance)
    {
        SoldierPose inhale = stance.Body(new Vector3(0, 0.006f, 0)).Turn(SoldierRig.Torso, -1.5f).Turn(SoldierRig.Head, 2f, 6f, 0f);
        SoldierPose exhale = stance.Turn(SoldierRig.Head, 0f, -5f, 0f);
        return Clip(name, 2.4f, WrapMode.Loop, (0f, exhale), (1.2f, inhale), (2.4f, exhale));
    }

    // A stride cycle: contact, passing, contact on the other foot, passing; the body bobs at passing.
    private static AnimationClip Walk(string name, SoldierPose stance, float cycle, float swing, float bob, float lean)
    {
        SoldierPose Phase(bool leftLeads, bool passing)
        {
            SoldierPose p = stance.Body(new Vector3(0, passing ? bob * 0.5f : -bob, 0), lean * 0.5f)
                .Turn(SoldierRig.Torso, lean * 0.5f, leftLeads ? 5f : -5f, 0f);
            return passing
                ? p.Stride(leftLeads, 0f, 6f).Stride(!leftLeads, swing * 0.45f, swing * 2.2f)
                : p.Stride(leftLeads, swing, 6f).Stride(!leftLeads, -swing * 0.8f, swing * 1.1f);
        }
        return Clip(name, cycle, WrapMode.Loop,
            (0f, Phase(true, false)), (cycle * 0.25f, Phase(true, true)), (cycle * 0.5f, Phase(false, false)),
            (cycle * 0.75f, Phase(false, true)), (cycle, Phase(true, false)));
    }

    private static SoldierPose Aim(SoldierPose stance, float kick) =>
        stance.HoldWeapon(kick).Stride(true, 12f, 4f, 6f).Stride(false, -8f, 8f, 6f).Turn(SoldierRig.Torso, -2f - kick * 40f, 0f, 0f);

    // Down on the right knee, left foot planted ahead.
    private static SoldierPose Kneel(SoldierPose stance, float kick)
    {
        const float drop = 0.42f;
        return stance.HoldWeapon(kick).Body(new Vector3(0, -drop, 0))
            .Turn(SoldierRig.Torso, 8f - kick * 60f, 0f, 0f)
            .Foot(true, new Vector3(-0.12f, 0.05f - SoldierRig.RestPositions[SoldierRig.Hips].Y + drop, 0.42f), new Vector3(0, 0.3f, 1f))
            .Foot(false, new Vector3(0.1f, -0.42f, -0.42f), new Vector3(0, -0.3f, 1f));
    }

    private static SoldierPose Limp(SoldierPose p, float flail) =>
        p.Turn(SoldierRig.ArmL, 5f * flail, 0f, -75f * flail).Turn(SoldierRig.ForearmL, -15f * flail)
            .Turn(SoldierRig.ArmR, 5f * flail, 0f, 70f * flail).Turn(SoldierRig.ForearmR, -10f * flail)
            .Turn(SoldierRig.Head, -15f * flail, 20f * flail, 0f);

    // Buckles, then goes over backwards and lands on the back; "slide" is how far it travels.
    private static AnimationClip FallBack(string name, SoldierPose stance, float fall, float length, float slide)
    {
        SoldierPose buckle = Limp(stance.Body(new Vector3(0, -0.12f, -slide * 0.3f), -25f).Stride(true, 20f, 35f).Stride(false, 10f, 30f), 0.4f);
        SoldierPose down = Limp(stance.Body(new Vector3(0, 0.2f - 0.95f, -slide), -88f).Stride(true, 25f, 20f).Stride(false, 10f, 35f), 1f);
        SoldierPose bounce = down.Body(new Vector3(0, 0.26f - 0.95f, -slide * 1.02f), -80f);
        SoldierPose rest = down.Body(new Vector3(0, 0.17f - 0.95f, -slide * 1.04f), -90f);
        return Clip(name, length, WrapMode.ClampForever,
            (0f, stance), (fall * 0.35f, buckle), (fall, down), (fall * 1.12f, bounce), (fall * 1.3f, rest), (length, rest));
    }

    // Folds at the waist and falls face down.
    private static AnimationClip FallForward(string name, SoldierPose stance, float fall, float length, float slide)
    {
        SoldierPose fold = Limp(stance.Body(new Vector3(0, -0.2f, slide * 0.3f), 20f).Turn(SoldierRig.Torso, 25f).Stride(true, 30f, 50f).Stride(false, 20f, 60f), 0.3f);
        SoldierPose down = Limp(stance.Body(new Vector3(0, 0.2f - 0.95f, slide), 86f).Stride(true, -5f, 10f).Stride(false, -10f, 20f), 1f);
        SoldierPose bounce = down.Body(new Vector3(0, 0.25f - 0.95f, slide * 1.02f), 80f);
        SoldierPose rest = down.Body(new Vector3(0, 0.16f - 0.95f, slide * 1.04f), 90f);
        return Clip(name, length, WrapMode.ClampForever,
            (0f, stance), (fall * 0.35f, fold), (fall, down), (fall * 1.1f, bounce), (fall * 1.25f, rest), (length, rest));
    }

    // Drops to the knees, then keels over onto the right side.
    private static AnimationClip Slump(string name, SoldierPose stance, float length)
    {
        SoldierPose kneel = Limp(Kneel(stance, 0f).Turn(SoldierRig.Torso, 25f), 0.5f);
        SoldierPose down = Limp(kneel.Body(new Vector3(0.35f, 0.2f - 0.95f, 0.1f), 10f, 0f, -82f), 1f);
        SoldierPose rest = down.Body(new Vector3(0.38f, 0.17f - 0.95f, 0.1f), 10f, 0f, -88f);
        return Clip(name, length, WrapMode.ClampForever, (0f, stance), (0.35f, kneel), (0.8f, down), (0.95f, rest), (length, rest));
    }

    // Falls over sideways to the left and lies still.
    private static AnimationClip Topple(string name, SoldierPose stance, float length)
    {
        SoldierPose lean = Limp(stance.Body(new Vector3(-0.1f, -0.1f, 0), 0f, 0f, 20f).Stride(true, 10f, 30f), 0.4f);
        SoldierPose down = Limp(stance.Body(new Vector3(-0.4f, 0.2f - 0.95f, 0), 0f, 0f, 86f).Stride(true, 25f, 40f).Stride(false, 15f, 30f), 1f);
        SoldierPose rest = down.Body(new Vector3(-0.42f, 0.17f - 0.95f, 0), 0f, 0f, 90f);
        return Clip(name, length, WrapMode.ClampForever, (0f, stance), (0.3f, lean), (0.8f, down), (0.95f, rest), (length, rest));
    }
}

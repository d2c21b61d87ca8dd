/*
 * Checks the generated soldier, with rifle or launcher, and the clips that move it. Tests of the
 * model build a soldier in a new engine, and those that watch motion then step frames and read the
 * limbs' transforms. Tests of a clip's shape skip the engine and sample tracks from SoldierClips
 * directly at chosen times. The paths in SoldierRig tie the two sides together: model, clip tracks
 * and stance are looked up by the same strings, so renaming or re-parenting a joint touches all
 * three.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Assets;

public class SoldierTests
{
    /// <summary>
    /// The first entry is also the expected default clip, so IDLE has to stay in front. The rest
    /// may stand in any order because both sides are sorted before they are compared, but the match
    /// is exact: a clip added to the soldier must be added here too.
    /// </summary>
    private static readonly string[] RifleClipNames =
    [
        "IDLE", "Walking", "Run", "Fire_standing", "Fire_squat", "Daying_on_back", "Daying_on_belt", "Daying_squat",
        "Die_knocked_backward", "Die_knocked_forward", "Daying_lying",
    ];

    private static readonly string[] LauncherClipNames =
        ["MRG_IDLE", "MRG_Walking", "MRG_Fire_Squat", "MRG_Daying_on_back", "MRG_Daying_squat", "MRG_Daying_on_belt"];

    /// <summary>
    /// Makes a new engine for each call, so no clock time or object carries over between cases. The
    /// engine is handed back because a clip only advances while its caller steps frames.
    /// </summary>
    private static (Engine Engine, GameObject Soldier) Make(SoldierWeapon weapon)
    {
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true });
        return (engine, SoldierModel.Create(engine, "Soldier", weapon));
    }

    [Theory]
    [InlineData(SoldierWeapon.Rifle)]
    [InlineData(SoldierWeapon.Launcher)]
    public void Soldier_has_named_limbs_its_weapon_and_every_clip(SoldierWeapon weapon)
    {
        (_, GameObject soldier) = Make(weapon);

        // These are paths from the soldier's root, so a limb hung under the wrong parent fails
        // here even if its name is right.
        foreach (string path in SoldierRig.Joints)
        {
            Assert.NotNull(soldier.Transform.Find(path));
        }
        var names = new List<string>();
        void Walk(Transform t)
        {
            names.Add(t.GameObject.Name);
            foreach (Transform c in t.Children)
            {
                Walk(c);
            }
        }
        Walk(soldier.Transform);
        // The first argument is the required subset: further names, such as the weapon's parts,
        // may be present without failing.
        Assert.Superset(new HashSet<string> { "Hips", "Torso", "Head", "ArmL", "ArmR", "LegL", "LegR" }, names.ToHashSet());
        string[] weaponPaths = weapon == SoldierWeapon.Launcher
            ? [SoldierRig.Launcher, SoldierRig.LauncherRocket, SoldierRig.LauncherMuzzle]
            : [SoldierRig.Rifle, SoldierRig.RifleMuzzle, SoldierRig.RifleFlash];
        Assert.All(weaponPaths, p => Assert.NotNull(soldier.Transform.Find(p)));

        AnimationPlayer player = soldier.GetComponent<AnimationPlayer>()!;
        string[] expected = weapon == SoldierWeapon.Launcher ? LauncherClipNames : RifleClipNames;
        Assert.Equal(expected.Order(), player.States.Select(s => s.Name).Order());
        Assert.Equal(expected[0], player.DefaultClip);

        // Every key lands on a joint the soldier has: a misspelt path would animate nothing.
        foreach (AnimationClip clip in SoldierClips.For(weapon))
        {
            Assert.All(clip.Tracks, t => Assert.NotNull(soldier.Transform.Find(t.Path)));
        }
        foreach (MeshRenderer r in soldier.GetComponentsInChildren<MeshRenderer>())
        {
            MeshAssert.WellFormed(r.Mesh!);
            // The sign of the volume follows the winding of the triangles, so a part turned inside
            // out comes out negative and is reported by its mesh name.
            Assert.True(MeshAssert.SignedVolume(r.Mesh!) > 0f, r.Mesh!.Name);
        }
    }

    [Fact]
    public void Copies_of_a_soldier_template_animate_their_own_limbs()
    {
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true });
        GameObject template = SoldierModel.Build(engine.CreateTemplate("Soldier"));
        GameObject a = engine.Spawn(template, new Vector3(0, 0, 0), Quaternion.Identity);
        GameObject b = engine.Spawn(template, new Vector3(5, 0, 0), Quaternion.Identity);
        engine.Frames(2, 0.05f);

        // Only the first copy is told to fall. If copies shared limbs or playing state with each
        // other or with the template, one of the heights below would show it: the fallen hips must
        // be under 0.35 while the other two stay above 0.8.
        Assert.True(a.GetComponent<AnimationPlayer>()!.Play("Daying_on_belt"));
        engine.RunFor(2f, 0.05f);

        Assert.True(a.Transform.Find(SoldierRig.Hips)!.Position.Y < 0.35f);
        Assert.True(b.Transform.Find(SoldierRig.Hips)!.Position.Y > 0.8f);
        Assert.True(template.Transform.Find(SoldierRig.Hips)!.LocalPosition.Y > 0.8f);
        // This copy never had a Play call, so IDLE has to be running without one.
        Assert.True(b.GetComponent<AnimationPlayer>()!.IsPlaying("IDLE"));
    }

    [Fact]
    public void Launcher_rocket_reads_the_scale_the_launcher_soldier_gives_it_at_natural_size()
    {
        (_, GameObject soldier) = Make(SoldierWeapon.Launcher);
        Transform rocket = soldier.Transform.Find(SoldierRig.LauncherRocket)!;

        Assert.Equal(new Vector3(50f, 40f, 40f), rocket.LocalScale);
        // A local X scale of 50 that reads as about 1 in the world means the parents shrink X to
        // about 0.02 (50 × 0.02 = 1). Changing the rocket's scale or a parent's scale alone breaks
        // the balance.
        Assert.InRange(rocket.LossyScale.X, 0.9f, 1.1f);
    }

    /// <summary>
    /// A clip can appear more than once because speed and removal time together decide how much of
    /// it is seen. Die_knocked_backward at 0.18 is judged after 2.15 s, which is only about 0.39 s
    /// of clip time (2.15 × 0.18), so the fall must be over that early in the clip; Daying_squat at
    /// 0.38 gets about 0.82 s.
    /// </summary>
    public static TheoryData<string, SoldierWeapon, float, float> Deaths => new()
    {
        // clip, weapon, playing speed, seconds until the body is removed
        { "Daying_on_belt", SoldierWeapon.Rifle, 1f, 3f },
        { "Daying_squat", SoldierWeapon.Rifle, 0.38f, 2.2f },
        { "Die_knocked_backward", SoldierWeapon.Rifle, 0.18f, 2.2f },
        { "Die_knocked_forward", SoldierWeapon.Rifle, 0.18f, 2.2f },
        { "Daying_on_back", SoldierWeapon.Rifle, 1f, 1f },
        { "Daying_squat", SoldierWeapon.Rifle, 1f, 1f },
        { "Daying_lying", SoldierWeapon.Rifle, 1f, 1f },
        { "MRG_Daying_on_back", SoldierWeapon.Launcher, 1f, 1f },
        { "MRG_Daying_squat", SoldierWeapon.Launcher, 1f, 1.1f },
        { "MRG_Daying_on_belt", SoldierWeapon.Launcher, 1f, 3f },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_dying_soldier_is_down_before_it_is_removed_and_stays_down(string clip, SoldierWeapon weapon, float speed, float removal)
    {
        (Engine engine, GameObject soldier) = Make(weapon);
        AnimationPlayer player = soldier.GetComponent<AnimationPlayer>()!;
        engine.Frames(2, 0.05f);
        player[clip]!.Speed = speed;
        Assert.True(player.Play(clip));
        Transform hips = soldier.Transform.Find(SoldierRig.Hips)!;
        // Checked before a frame has run, to prove that the soldier starts upright and that the
        // low hips found later come from this clip.
        Assert.True(hips.Position.Y > 0.8f);

        // Stops one step of 0.05 s short of the removal time, so the pose is judged while the body
        // would still be in view.
        engine.RunFor(removal - 0.05f, 0.05f);

        // Lying: the hips near the ground and the body turned well away from upright.
        Assert.True(hips.Position.Y < 0.35f, $"{clip}: hips still {hips.Position.Y:F2} high at removal");
        // The dot product of two unit vectors is the cosine of the angle between them, so below
        // 0.35 means the hips lean more than about 69 degrees from upright.
        Assert.True(Vector3.Dot(hips.Up, Vector3.UnitY) < 0.35f, $"{clip}: body still upright");
        Assert.True(player.IsPlaying(clip));
        // Clamping holds the last pose once the clip has run out; a looping death would stand the
        // soldier up again.
        Assert.Equal(WrapMode.ClampForever, player[clip]!.Clip.WrapMode);
    }

    [Theory]
    [InlineData("IDLE", SoldierWeapon.Rifle)]
    [InlineData("Walking", SoldierWeapon.Rifle)]
    [InlineData("Run", SoldierWeapon.Rifle)]
    [InlineData("Fire_standing", SoldierWeapon.Rifle)]
    [InlineData("Fire_squat", SoldierWeapon.Rifle)]
    [InlineData("MRG_IDLE", SoldierWeapon.Launcher)]
    [InlineData("MRG_Walking", SoldierWeapon.Launcher)]
    public void Looping_clips_join_up_and_keep_moving(string name, SoldierWeapon weapon)
    {
        AnimationClip clip = SoldierClips.For(weapon).Single(c => c.Name == name);

        Assert.Equal(WrapMode.Loop, clip.WrapMode);
        // Gathered over the tracks with an or, so one moving joint is enough; joints that rest
        // through the whole clip are allowed.
        bool moves = false;
        foreach (AnimationTrack track in clip.Tracks)
        {
            track.Sample(0f, out Vector3 p0, out Quaternion r0);
            track.Sample(clip.Length, out Vector3 p1, out Quaternion r1);
            Assert.True(Vector3.Distance(p0, p1) < 1e-4f && Rotations.Angle(r0, r1) < 0.1f, $"{name}: {track.Path} jumps at the loop");
            // Sampled a quarter of the way in because an even back-and-forth swing passes through
            // its starting value again at half the cycle and would look motionless there.
            track.Sample(clip.Length * 0.25f, out Vector3 pq, out Quaternion rq);
            moves |= Vector3.Distance(p0, pq) > 1e-3f || Rotations.Angle(r0, rq) > 1f;
        }
        Assert.True(moves, $"{name} holds still");
    }

    [Fact]
    public void Walking_swings_the_legs_in_turn_and_firing_kicks_the_rifle_back()
    {
        AnimationClip walk = SoldierClips.For(SoldierWeapon.Rifle).Single(c => c.Name == "Walking");
        Assert.True(walk.TryGetTrack(SoldierRig.LegL, out AnimationTrack left));
        // A leg at rest points along -Y. Turning that unit vector by the track's rotation gives
        // the leg's direction, whose Z is the sine of the swing when the leg swings about X: 0.2
        // is roughly 11.5 degrees forward, -0.2 the same behind.
        left.Sample(0f, out _, out Quaternion leftAtStart);
        left.Sample(walk.Length / 2f, out _, out Quaternion leftAtHalf);
        // The left foot leads at the start and trails half a cycle later.
        Assert.True(Vector3.Transform(-Vector3.UnitY, leftAtStart).Z > 0.2f);
        Assert.True(Vector3.Transform(-Vector3.UnitY, leftAtHalf).Z < -0.2f);

        AnimationClip fire = SoldierClips.For(SoldierWeapon.Rifle).Single(c => c.Name == "Fire_standing");
        Assert.True(fire.TryGetTrack(SoldierRig.Rifle, out AnimationTrack rifle));
        rifle.Sample(0f, out Vector3 rest, out _);
        rifle.Sample(0.05f, out Vector3 kicked, out _);
        // Forward is +Z, so the kick shows as a smaller Z: more than 0.03 of travel within the
        // first 0.05 s of the clip.
        Assert.True(kicked.Z < rest.Z - 0.03f);
    }

    [Fact]
    public void Hands_stay_on_the_weapon_in_the_stance()
    {
        foreach (SoldierWeapon weapon in new[] { SoldierWeapon.Rifle, SoldierWeapon.Launcher })
        {
            // Works each hand out forward from the shoulder: upper arm turned by the arm's
            // rotation, forearm by its own, over the rig's two bone lengths. A change to a grip
            // point or bone length that the stance does not follow leaves a gap above 0.01. Grip
            // returns the right hand first, so keep that order when unpacking.
            SoldierPose stance = SoldierClips.Stance(weapon);
            (Vector3 right, Vector3 left) = SoldierRig.Grip(weapon);
            Vector3 rightHand = LimbSolver.EndOf(stance[SoldierRig.ArmR].Position, stance[SoldierRig.ArmR].Rotation, stance[SoldierRig.ForearmR].Rotation, SoldierRig.UpperArm, SoldierRig.Forearm);
            Vector3 leftHand = LimbSolver.EndOf(stance[SoldierRig.ArmL].Position, stance[SoldierRig.ArmL].Rotation, stance[SoldierRig.ForearmL].Rotation, SoldierRig.UpperArm, SoldierRig.Forearm);
            Assert.True(Vector3.Distance(right, rightHand) < 0.01f, $"{weapon}: right hand {rightHand} misses {right}");
            Assert.True(Vector3.Distance(left, leftHand) < 0.01f, $"{weapon}: left hand {leftHand} misses {left}");
        }
    }
}

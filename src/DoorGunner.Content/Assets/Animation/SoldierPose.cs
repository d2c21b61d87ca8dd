using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// One full pose of the soldier rig: a local position and rotation for every joint and for the weapon.
/// Poses are values: every change returns a changed copy, so a clip reads as a sequence of poses.
/// </summary>
public sealed class SoldierPose
{
    private readonly Dictionary<string, (Vector3 Position, Quaternion Rotation)> _joints;

    private SoldierPose(SoldierWeapon weapon, Dictionary<string, (Vector3, Quaternion)> joints)
    {
        Weapon = weapon;
        _joints = joints;
    }

    public SoldierWeapon Weapon { get; }

    /// <summary>The weapon's path: keyed with the joints so recoil and the hold stay together.</summary>
    public string WeaponPath => Weapon == SoldierWeapon.Launcher ? SoldierRig.Launcher : SoldierRig.Rifle;

    /// <summary>Joints and weapon in the order they are keyed.</summary>
    public IEnumerable<string> Paths => SoldierRig.Joints.Append(WeaponPath);

    public (Vector3 Position, Quaternion Rotation) this[string path] => _joints[path];

    /// <summary>Standing straight, limbs hanging.</summary>
    public static SoldierPose Rest(SoldierWeapon weapon)
    {
        var joints = new Dictionary<string, (Vector3, Quaternion)>(StringComparer.Ordinal);
        var pose = new SoldierPose(weapon, joints);
        foreach (string path in pose.Paths)
        {
            joints[path] = (SoldierRig.RestPositions[path], Quaternion.Identity);
        }
        return pose;
    }

    /// <summary>Sets a joint's rotation from Euler degrees.</summary>
    public SoldierPose Turn(string path, float x, float y = 0f, float z = 0f) => With(path, _joints[path].Position, Rotations.FromEuler(x, y, z));

    public SoldierPose Turn(string path, Quaternion rotation) => With(path, _joints[path].Position, rotation);

    /// <summary>Moves a joint by <paramref name="offset"/> from its rest position.</summary>
    public SoldierPose Shift(string path, Vector3 offset) => With(path, SoldierRig.RestPositions[path] + offset, _joints[path].Rotation);

    /// <summary>The hips: offset from rest and Euler rotation, the whole body following.</summary>
    public SoldierPose Body(Vector3 offset, float x = 0f, float y = 0f, float z = 0f) =>
        With(SoldierRig.Hips, SoldierRig.RestPositions[SoldierRig.Hips] + offset, Rotations.FromEuler(x, y, z));

    /// <summary>Both hands on the weapon's grips, elbows down and out; <paramref name="kick"/> pulls the weapon back.</summary>
    public SoldierPose HoldWeapon(float kick = 0f)
    {
        SoldierPose p = Shift(WeaponPath, new Vector3(0f, 0.01f * kick / 0.05f, -kick));
        (Vector3 right, Vector3 left) = SoldierRig.Grip(Weapon);
        right.Z -= kick;
        left.Z -= kick;
        p = p.Reach(SoldierRig.ArmR, SoldierRig.ForearmR, right, SoldierRig.UpperArm, SoldierRig.Forearm, new Vector3(0.6f, -1f, -0.2f));
        return p.Reach(SoldierRig.ArmL, SoldierRig.ForearmL, left, SoldierRig.UpperArm, SoldierRig.Forearm, new Vector3(-0.6f, -1f, -0.2f));
    }

    /// <summary>Puts a foot at <paramref name="foot"/> (in the hips' frame), knee toward <paramref name="knee"/>.</summary>
    public SoldierPose Foot(bool left, Vector3 foot, Vector3 knee) => left
        ? Reach(SoldierRig.LegL, SoldierRig.ShinL, foot, SoldierRig.Thigh, SoldierRig.Shin, knee)
        : Reach(SoldierRig.LegR, SoldierRig.ShinR, foot, SoldierRig.Thigh, SoldierRig.Shin, knee);

    /// <summary>Swings a leg: thigh forward by <paramref name="swing"/> degrees (negative back), knee bent by <paramref name="knee"/>.</summary>
    public SoldierPose Stride(bool left, float swing, float knee, float spread = 4f) =>
        Turn(left ? SoldierRig.LegL : SoldierRig.LegR, -swing, 0f, left ? -spread : spread).Turn(left ? SoldierRig.ShinL : SoldierRig.ShinR, knee);

    private SoldierPose Reach(string upper, string lower, Vector3 target, float upperLength, float lowerLength, Vector3 bend)
    {
        (Quaternion u, Quaternion l) = LimbSolver.Reach(_joints[upper].Position, target, upperLength, lowerLength, bend);
        return Turn(upper, u).Turn(lower, l);
    }

    private SoldierPose With(string path, Vector3 position, Quaternion rotation)
    {
        var copy = new Dictionary<string, (Vector3, Quaternion)>(_joints, StringComparer.Ordinal) { [path] = (position, rotation) };
        return new SoldierPose(Weapon, copy);
    }
}

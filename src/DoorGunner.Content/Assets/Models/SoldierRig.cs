using System.Numerics;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The jointed soldier: limb paths (relative to the soldier's root, as animation clips address them), their rest
/// positions and lengths. Every limb hangs from its joint along −Y; the soldier faces +Z with its feet at the root.
/// </summary>
public static class SoldierRig
{
    public const string Hips = "Hips";
    public const string Torso = "Hips/Torso";
    public const string Head = "Hips/Torso/Head";
    public const string ArmL = "Hips/Torso/ArmL";
    public const string ForearmL = "Hips/Torso/ArmL/ForearmL";
    public const string ArmR = "Hips/Torso/ArmR";
    public const string ForearmR = "Hips/Torso/ArmR/ForearmR";
    public const string LegL = "Hips/LegL";
    public const string ShinL = "Hips/LegL/ShinL";
    public const string LegR = "Hips/LegR";
    public const string ShinR = "Hips/LegR/ShinR";
    public const string Rifle = "Hips/Torso/Rifle";
    public const string RifleMuzzle = "Hips/Torso/Rifle/Muzzle";

    /// <summary>The rifle's muzzle flash, built switched off: the soldier shows it while firing.</summary>
    public const string RifleFlash = "Hips/Torso/Rifle/Muzzle/MuzzleFlash";

    public const string Launcher = "Hips/Torso/Launcher";

    /// <summary>The rocket shown in the launcher's mouth, under a mount scaled 1/50 (so its own scale reads 50, 40, 40).</summary>
    public const string LauncherRocket = "Hips/Torso/Launcher/RocketMount/AnimationFreeObject";

    /// <summary>Where a fired rocket leaves the launcher.</summary>
    public const string LauncherMuzzle = "Hips/Torso/Launcher/RocketPosition";

    public const float UpperArm = 0.29f;
    public const float Forearm = 0.27f;
    public const float Thigh = 0.43f;
    public const float Shin = 0.42f;

    /// <summary>Every animated joint, in the order clips key them.</summary>
    public static readonly string[] Joints = [Hips, Torso, Head, ArmL, ForearmL, ArmR, ForearmR, LegL, ShinL, LegR, ShinR];

    public static readonly IReadOnlyDictionary<string, Vector3> RestPositions = new Dictionary<string, Vector3>
    {
        [Hips] = new(0f, 0.95f, 0f),
        [Torso] = new(0f, 0.06f, 0f),
        [Head] = new(0f, 0.5f, 0f),
        [ArmL] = new(-0.22f, 0.44f, 0f),
        [ForearmL] = new(0f, -UpperArm, 0f),
        [ArmR] = new(0.22f, 0.44f, 0f),
        [ForearmR] = new(0f, -UpperArm, 0f),
        [LegL] = new(-0.1f, -0.05f, 0f),
        [ShinL] = new(0f, -Thigh, 0f),
        [LegR] = new(0.1f, -0.05f, 0f),
        [ShinR] = new(0f, -Thigh, 0f),
        [Rifle] = new(0.06f, 0.24f, 0.12f),
        [Launcher] = new(0.2f, 0.5f, 0.05f),
    };

    /// <summary>Where the hands hold each weapon, in the torso's frame (right hand, left hand).</summary>
    public static (Vector3 Right, Vector3 Left) Grip(SoldierWeapon weapon) => weapon == SoldierWeapon.Launcher
        ? (RestPositions[Launcher] + new Vector3(0f, -0.1f, 0.15f), RestPositions[Launcher] + new Vector3(0f, -0.08f, 0.33f))
        : (RestPositions[Rifle] + new Vector3(0f, -0.07f, 0.02f), RestPositions[Rifle] + new Vector3(0f, -0.03f, 0.27f));

    /// <summary>The last name of a path ("Hips/Torso/ArmL" → "ArmL").</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}

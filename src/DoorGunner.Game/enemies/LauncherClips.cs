namespace DoorGunner.Game;

/// <summary>The rocket-launcher soldiers' clip names (the "MRG" set); deaths are recognised by them.</summary>
public static class LauncherClips
{
    public const string Idle = "MRG_IDLE";
    public const string Walking = "MRG_Walking";
    public const string FireSquat = "MRG_Fire_Squat";
    public const string DyingOnBack = "MRG_Daying_on_back";
    public const string DyingSquat = "MRG_Daying_squat";
    public const string DyingOnBelt = "MRG_Daying_on_belt";
}

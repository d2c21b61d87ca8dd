namespace DoorGunner.Platform.Animation;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Take the player's wrap mode (and once when that is default too).</summary>
    Default,

    /// <summary>Play to the end, hold that pose and stop playing.</summary>
    Once,

    Loop,

    /// <summary>Run to the end, then back to the start, and so on.</summary>
    PingPong,

    /// <summary>Hold the last pose and keep counting as playing.</summary>
    ClampForever,
}

namespace DoorGunner.Platform.Physics;

/// <summary>How a force or torque is applied to a rigid body.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (newtons), integrated over the next physics step and scaled by mass.</summary>
    Force,

    /// <summary>An instant change of momentum, scaled by mass.</summary>
    Impulse,

    /// <summary>A continuous acceleration over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}

namespace DoorGunner.Platform.Animation;

/// <summary>A method called by name on the player's object when the clip's time passes <see cref="Time"/>.</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument);

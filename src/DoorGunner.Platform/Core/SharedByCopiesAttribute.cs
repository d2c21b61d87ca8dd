namespace DoorGunner.Platform.Core;

/// <summary>
/// Marks a component field whose value (an array, a list, a settings object) is set once for the type and not written
/// in place afterwards: a copy of the object shares it with the original instead of copying it, so a bullet spawned by
/// the hundred does not carry its own copy of the same settings.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SharedByCopiesAttribute : Attribute;

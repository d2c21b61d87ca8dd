namespace DoorGunner.Platform.Core;

/// <summary>
/// Marks a component field whose array or list is set once for the type and never written afterwards: a copy of
/// the object shares it with the original instead of copying it, so a bullet spawned by the hundred does not carry
/// its own copy of the same tag lists.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SharedByCopiesAttribute : Attribute;

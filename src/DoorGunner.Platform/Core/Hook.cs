namespace DoorGunner.Platform.Core;

/// <summary>The hooks a component type may declare; the engine calls each component only through the hooks it overrides.</summary>
[Flags]
public enum Hook
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    AfterFrame = 4,
    DrawPass = 8,
    CollisionBegin = 16,
    TriggerEnter = 32,
}

namespace DoorGunner.Platform.Core;

/// <summary>The step hooks a component type may declare; the engine lists each component only under the hooks it overrides.</summary>
[Flags]
public enum Hook
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    AfterFrame = 4,
    DrawPass = 8,
}

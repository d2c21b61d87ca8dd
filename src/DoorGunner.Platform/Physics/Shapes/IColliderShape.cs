namespace DoorGunner.Platform.Physics.Shapes;

/// <summary>A physics shape that knows the collider it was built for (the physics library's shapes carry no tag).</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

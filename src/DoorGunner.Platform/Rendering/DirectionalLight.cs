using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Rendering;

/// <summary>The scene's sun: light travels along the object's forward direction. The first one switched on lights the scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels in world space.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    protected internal override void OnEnabled() => RenderList.Of(Engine).Add(this);

    protected internal override void OnDisabled() => RenderList.Of(Engine).Remove(this);
}

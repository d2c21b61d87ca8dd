using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The fluent way scenes are written: objects with their tag, layer, pose and components with their
/// designer-set values. Builders run while the engine holds activation back, so every value is in place
/// before any component's created hook runs.
/// </summary>
public sealed class SceneBuilder(Engine engine)
{
    public Engine Engine { get; } = engine;

    public ObjectBuilder Object(string name, Transform? parent = null) => new(Engine.CreateObject(name, parent));

    public ObjectBuilder Object(string name, GameObject parent) => Object(name, parent.Transform);

    /// <summary>An inactive prototype; its spawned copies start active.</summary>
    public ObjectBuilder Template(string name, Transform? parent = null) => new(Engine.CreateTemplate(name, parent));
}

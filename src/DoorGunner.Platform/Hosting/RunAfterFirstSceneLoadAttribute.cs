namespace DoorGunner.Platform.Hosting;

/// <summary>
/// Marks a static method as a class-wide start-up hook: it runs once per engine, after the first scene has
/// loaded, with no argument or with the engine (to register what it needs, such as a quitting action).
/// Assemblies are scanned when listed in <see cref="EngineOptions.StartupAssemblies"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAfterFirstSceneLoadAttribute : Attribute;

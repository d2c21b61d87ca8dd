namespace DoorGunner.Platform.Hosting;

/// <summary>
/// Marks a static parameterless method as a class-wide start-up hook: it runs once per engine, after the
/// first scene has loaded. Assemblies are scanned when listed in <see cref="EngineOptions.StartupAssemblies"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAfterFirstSceneLoadAttribute : Attribute;

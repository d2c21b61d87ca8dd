using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Core;

internal static class TestEngine
{
    /// <summary>A headless engine that lets component faults fail the test.</summary>
    public static Engine Create() => new(new EngineOptions { RethrowHookExceptions = true });
}

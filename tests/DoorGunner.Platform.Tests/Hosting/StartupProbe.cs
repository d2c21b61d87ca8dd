/*
 * Records in static fields that start-up hooks ran, one without parameters and one that is given
 * the engine.
 */
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Hosting;

public static class StartupProbe
{
    public static int Runs;

    public static Engine? Given;

    [RunAfterFirstSceneLoad]
    private static void Started() => Runs++;

    [RunAfterFirstSceneLoad]
    private static void StartedWith(Engine engine) => Given = engine;
}

using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Hosting;

public static class StartupProbe
{
    public static int Runs;

    [RunAfterFirstSceneLoad]
    private static void Started() => Runs++;
}

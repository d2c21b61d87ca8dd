namespace DoorGunner.Platform.Core;

/// <summary>Null-safe liveness test: a null reference and a removed object are both gone.</summary>
public static class EngineObjectExtensions
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => obj is { IsAlive: true };
}

/*
 * Starts the helper with "dotnet exec" and hands the running process to the caller, who waits for
 * it, reads its output and disposes it.
 */
using System.Diagnostics;
using System.Reflection;

namespace DoorGunner.Platform.Tests.Storage;

/// <summary>Runs the StoreWriter helper program as a separate process.</summary>
internal static class StoreWriterProcess
{
    /// <summary>
    /// The helper's path is read from assembly metadata under the key "StoreWriter". Single throws
    /// if that entry is missing or repeated.
    /// </summary>
    private static string Program =>
        typeof(StoreWriterProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreWriter").Value!;

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Program);
        foreach (string a in args)
        {
            // ArgumentList quotes each entry itself, so paths with spaces stay one argument.
            info.ArgumentList.Add(a);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
    }
}

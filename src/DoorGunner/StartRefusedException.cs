namespace DoorGunner;

/// <summary>The game will not start; the reason has been told already (standard error and the log). Carries the exit code.</summary>
internal sealed class StartRefusedException(int exitCode) : Exception($"The game refused to start (exit code {exitCode}).")
{
    public int ExitCode { get; } = exitCode;
}

namespace DoorGunner.Cli;

/// <summary>The parsed options, or the one-line reason they were refused.</summary>
public sealed record CommandLineResult(GameOptions? Options, string? Error)
{
    public bool IsValid => Error is null;

    public static CommandLineResult Ok(GameOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}

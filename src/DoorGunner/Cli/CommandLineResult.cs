namespace DoorGunner.Cli;

/// <summary>
/// The parsed options, or the one-line reason they were refused; a refusal keeps the data folder it was
/// given (if it got that far), so the refusal can be logged there.
/// </summary>
public sealed record CommandLineResult(GameOptions? Options, string? Error, string? DataDir = null)
{
    public bool IsValid => Error is null;

    public static CommandLineResult Ok(GameOptions options) => new(options, null, options.DataDir);

    public static CommandLineResult Fail(string error, string? dataDir = null) => new(null, error, dataDir);
}

namespace DoorGunner.Cli;

/// <summary>
/// A file the run is asked to write (a screenshot, a recording), tried before the run begins, so a path
/// that cannot be written is refused at once instead of failing at the end.
/// </summary>
public static class OutputFile
{
    /// <summary>
    /// Makes the file's folder and tries to open the file for writing (a file made only for the try is
    /// removed again). Null when it can be written, else a few words saying why not.
    /// </summary>
    public static string? Problem(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Reason(e, "its folder cannot be made");
        }
        if (Directory.Exists(full))
        {
            return "it is a folder";
        }
        bool existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e, "the file cannot be made");
        }
    }

    // Reasons in a few words: the exceptions' own messages repeat the whole path, however long.
    private static string Reason(Exception e, string otherwise) => e switch
    {
        PathTooLongException => "the name is too long",
        UnauthorizedAccessException => "no permission",
        _ => otherwise,
    };
}

namespace DoorGunner.Platform.Storage;

/// <summary>Where saves and logs live: the folder given on the command line, else the user's data folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "door-gunner";

    /// <summary>
    /// <paramref name="overrideDir"/> when given, else <c>$XDG_DATA_HOME/door-gunner</c>, else
    /// <c>~/.local/share/door-gunner</c>. The folder is created; the full path is returned.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        string full = Locate(overrideDir, environment);
        Directory.CreateDirectory(full);
        return full;
    }

    /// <summary>The full path <see cref="Resolve(string?)"/> would give, without making the folder.</summary>
    public static string Locate(string? overrideDir) => Locate(overrideDir, Environment.GetEnvironmentVariable);

    internal static string Locate(string? overrideDir, Func<string, string?> environment)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            folder = overrideDir;
        }
        else
        {
            // Only an absolute XDG_DATA_HOME counts; a relative one is to be ignored.
            string? xdg = environment("XDG_DATA_HOME");
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Home(environment), ".local", "share");
            folder = Path.Combine(root, AppFolderName);
        }
        return Path.GetFullPath(folder);
    }

    /// <summary>The full path of a file about to be written, its folder created.</summary>
    internal static string PrepareFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        return full;
    }

    private static string Home(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException("No home folder to keep saves in; pass a data folder.");
        }
        return home;
    }
}

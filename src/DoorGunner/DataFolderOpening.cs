using DoorGunner.Cli;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Storage;

namespace DoorGunner;

/// <summary>
/// The start of a run on its data folder: the folder made, its log file opened, the folder held against a second
/// copy, the store opened, the seed drawn; and the one line a refused start or command line leaves on standard error
/// and in that log.
/// </summary>
internal static class DataFolderOpening
{
    /// <summary>
    /// Opens the data folder, the log, the folder's lock and the store. What cannot be used is worked around
    /// and said (a log only on standard output, progress kept in memory); what must stop the start (a folder
    /// given on the command line that cannot be made, a screenshot path that cannot be written, another copy
    /// on the same folder) is told on standard error and in the log, and thrown as <see cref="StartRefusedException"/>.
    /// </summary>
    public static GameHost Open(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        string folder = Platform.Storage.DataFolder.Locate(options.DataDir);
        bool folderMade = MakeFolder(folder, options.DataDir is not null);
        FileLogSink? file = folderMade ? OpenLogFile(Path.Combine(folder, GameHost.LogFileName)) : null;
        DataFolderLock? folderLock = null;
        try
        {
            if (options.ScreenshotPath is { } shot && OutputFile.Problem(shot) is { } problem)
            {
                throw Refuse(file, $"--screenshot cannot be written to '{CommandLine.Shown(shot)}': {problem}", 2);
            }
            if (options.RecordAudioPath is { } wav && OutputFile.Problem(wav) is { } wavProblem)
            {
                throw Refuse(file, $"--record-audio cannot be written to '{CommandLine.Shown(wav)}': {wavProblem}", 2);
            }
            folderLock = folderMade ? TakeFolder(folder, file) : null;
            var log = new GameLog();
            log.Attach(new ConsoleLogSink());
            if (file is not null)
            {
                log.Attach(file);
            }
            // The host alone draws a fresh seed: everything after it is repeatable from the logged number.
#pragma warning disable RS0030
            int seed = options.Seed ?? System.Random.Shared.Next();
#pragma warning restore RS0030
            log.Line($"Door Gunner: data folder {folder}, seed {seed}");
            KeptStore store = folderMade ? KeptStore.Open(Path.Combine(folder, GameHost.StoreFileName), log) : new KeptStore(null, log);
            return new GameHost(options, folder, log, file, folderLock, store, seed);
        }
        catch
        {
            folderLock?.Dispose();
            file?.Dispose();
            throw;
        }
    }

    /// <summary>A refused command line's one line, also appended to the log of the folder it names (or the usual one) when that folder exists.</summary>
    public static int RefuseCommandLine(string reason, string? dataDir)
    {
        FileLogSink? file = null;
        try
        {
            string folder = Platform.Storage.DataFolder.Locate(dataDir);
            // A refused run makes no folder of its own.
            file = Directory.Exists(folder) ? OpenLogFile(Path.Combine(folder, GameHost.LogFileName), quiet: true) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            // No folder to log in: standard error is enough.
        }
        using (file)
        {
            return Refuse(file, reason, 2).ExitCode;
        }
    }

    /// <summary>Says why the game cannot go on: one line on standard error and in <paramref name="file"/>; thrown or its exit code used.</summary>
    public static StartRefusedException Refuse(FileLogSink? file, string reason, int exitCode)
    {
        string line = $"{CommandLine.ProgramName}: {reason}";
        Console.Error.WriteLine(line);
        file?.Write(line);
        return new StartRefusedException(exitCode);
    }

    /// <summary>
    /// Makes the data folder. One given on the command line that cannot be made refuses the start; the usual
    /// one only means this run keeps nothing on disk.
    /// </summary>
    private static bool MakeFolder(string folder, bool given)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (given)
            {
                throw Refuse(null, $"--data-dir cannot be used: '{CommandLine.Shown(folder)}' cannot be made", 2);
            }
            Console.Error.WriteLine($"{CommandLine.ProgramName}: the data folder {folder} cannot be made ({e.Message}); progress is not being saved");
            return false;
        }
    }

    private static FileLogSink? OpenLogFile(string path, bool quiet = false)
    {
        try
        {
            return new FileLogSink(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!quiet)
            {
                Console.Error.WriteLine($"{CommandLine.ProgramName}: the log cannot be kept in {path} ({e.Message}); it goes to standard output only");
            }
            return null;
        }
    }

    /// <summary>Holds the folder for this run; another copy holding it refuses the start. A folder that keeps no lock (write-protected) is used without one.</summary>
    private static DataFolderLock? TakeFolder(string folder, FileLogSink? file)
    {
        try
        {
            if (DataFolderLock.TryTake(folder, out int? owner) is { } held)
            {
                return held;
            }
            string who = owner is int id ? $"process {id}" : "another process";
            throw Refuse(file, $"another copy of the game ({who}) is running on the data folder {folder}; close it or pass another --data-dir", 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing can be written there, so a second copy could not spoil anything either.
            return null;
        }
    }
}

using System.Diagnostics;

namespace DoorGunner.Tests.Support;

/// <summary>
/// A small disk of a test's own: a tmpfs mounted on a fresh folder, which the test can fill up, free again
/// and switch to read-only, so the game meets a real full or write-protected disk. Only where the machine
/// lets the test mount one (root with the right to mount); <see cref="TryMount"/> answers null elsewhere.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string Filler = ".filler";

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>A mounted tmpfs of <paramref name="kib"/> KiB, or null when no disk can be mounted here.</summary>
    public static SmallDisk? TryMount(int kib)
    {
        string path = Directory.CreateTempSubdirectory("door-gunner-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kib}k,mode=0777", "tmpfs", path))
        {
            return new SmallDisk(path);
        }
        Directory.Delete(path);
        return null;
    }

    /// <summary>Takes every free byte, so the next write that needs room fails as on a full disk.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, Filler), FileMode.Append, FileAccess.Write, FileShare.None, 1);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // The disk is full: that was the point.
        }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, Filler));

    public void ReadOnly(bool readOnly)
    {
        if (!Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path))
        {
            throw new InvalidOperationException($"could not remount {Path}");
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
            // A leftover empty folder in the temp folder is harmless.
        }
    }

    private static bool Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        try
        {
            using Process p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

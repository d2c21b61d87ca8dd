using System.Globalization;

namespace DoorGunner.Platform.Storage;

/// <summary>
/// One running copy per data folder: an exclusive lock on <see cref="LockFileName"/> held for the whole run,
/// with the holder's process id beside it in <see cref="OwnerFileName"/> (a locked file cannot be read by
/// the copy that is refused). The operating system drops the lock when the process ends in any way, so a
/// copy that was killed blocks nobody.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "door-gunner.lock";

    public const string OwnerFileName = "door-gunner.pid";

    private readonly FileStream _lock;

    private DataFolderLock(FileStream held) => _lock = held;

    /// <summary>
    /// Takes the folder's lock. When another copy holds it, null, and <paramref name="owner"/> is that copy's
    /// process id where it can be read. A folder where no lock can be kept (write-protected) throws.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out int? owner)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string lockPath = Path.Combine(folder, LockFileName);
        FileStream held;
        try
        {
            held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (HeldByAnother(lockPath))
        {
            owner = ReadOwner(folder);
            return null;
        }
        owner = null;
        try
        {
            File.WriteAllText(Path.Combine(folder, OwnerFileName), Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lock is what keeps a second copy out; the id only makes its refusal more helpful.
        }
        return new DataFolderLock(held);
    }

    public void Dispose() => _lock.Dispose();

    /// <summary>Whether the lock file is held, as against merely not writable here: a shared look at it is refused only while it is held.</summary>
    private static bool HeldByAnother(string lockPath)
    {
        try
        {
            using (new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                return false;
            }
        }
        catch (IOException)
        {
            return File.Exists(lockPath);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static int? ReadOwner(string folder)
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(folder, OwnerFileName)).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

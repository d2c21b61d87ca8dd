using System.Data.Common;
using DoorGunner.Platform.Diagnostics;

namespace DoorGunner.Platform.Storage;

/// <summary>
/// The store the game plays on. Every entry lives in memory, so reads never wait on the disk and never see
/// another process's writes, and every write goes through to the file at once. A write the file refuses
/// (write-protected, locked, full) never ends the game: the value stays in memory and waits, one log line
/// says what failed, <see cref="NotSaving"/> tells whoever shows the player a notice, and the next write (or
/// <see cref="RetryPending"/>) stores everything that waits, in one transaction. A store with no file (none
/// could be opened) keeps everything in memory for the run.
/// </summary>
public sealed class KeptStore : IKeyValueStore, IDisposable
{
    public const string NotSavingNotice = "Progress is not being saved";

    private readonly Dictionary<string, object> _entries;
    private readonly Dictionary<string, object> _pending = new(StringComparer.Ordinal);
    private readonly IStoreFile? _file;
    private readonly GameLog? _log;
    private bool _failing;
    private bool _disposed;

    /// <param name="file">Where entries last; null keeps them in memory only. Disposed with this store when it is disposable.</param>
    /// <param name="log">Where a failed write, and saving coming back, are told.</param>
    public KeptStore(IStoreFile? file, GameLog? log = null)
    {
        _file = file;
        _log = log;
        _entries = file is null ? new(StringComparer.Ordinal) : new(file.ReadAll(), StringComparer.Ordinal);
    }

    /// <summary>
    /// Raised when a write could not reach the disk (and on every later one while it cannot), so the player
    /// can be told. Not raised by <see cref="RetryPending"/>.
    /// </summary>
    public event Action? NotSaving;

    /// <summary>True while every write has reached the file.</summary>
    public bool Saving => _file is not null && !_failing;

    /// <summary>Entries written in this run that have not reached the file yet.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// The store at <paramref name="path"/> (a damaged file moved aside, see <see cref="SqliteStore.Open"/>); when
    /// no store can be opened there, one log line says why and the run keeps its progress in memory.
    /// </summary>
    public static KeptStore Open(string path, GameLog? log)
    {
        SqliteStore? file = null;
        try
        {
            file = SqliteStore.Open(path, log);
            return new KeptStore(file, log);
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            file?.Dispose();
            log?.Line($"Store {path} cannot be used ({e.Message}); progress is not being saved.");
            return new KeptStore(null, log);
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    public void SetInt(string key, int value) => Write(key, (long)value);

    public string GetString(string key, string defaultValue = "") => Read(key) as string ?? defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value);
    }

    public bool HasKey(string key) => Read(key) is not null;

    /// <summary>Tries once more to store what waits; quiet when it still cannot.</summary>
    public void RetryPending()
    {
        if (_pending.Count > 0 && !_disposed)
        {
            Save();
        }
    }

    /// <summary>Makes a last try at what waits, logs what is lost if it fails, and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        RetryPending();
        _disposed = true;
        if (_pending.Count > 0)
        {
            _log?.Line($"Progress not saved at exit: {string.Join(", ", _pending.Keys)}.");
        }
        (_file as IDisposable)?.Dispose();
    }

    private object? Read(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        return _entries.GetValueOrDefault(key);
    }

    private void Write(string key, object value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        _entries[key] = value;
        _pending[key] = value;
        if (!Save())
        {
            NotSaving?.Invoke();
        }
    }

    private bool Save()
    {
        if (_file is null)
        {
            return false;
        }
        try
        {
            _file.WriteAll(_pending);
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            if (!_failing)
            {
                _failing = true;
                _log?.Line($"Store {_file.Path} could not be written ({e.Message}); progress is not being saved, {Entries(_pending.Count)} in memory.");
            }
            return false;
        }
        if (_failing)
        {
            _failing = false;
            _log?.Line($"Progress is being saved again: {Entries(_pending.Count)} stored.");
        }
        _pending.Clear();
        return true;
    }

    private static string Entries(int count) => count == 1 ? "1 entry waiting" : $"{count} entries waiting";

    private static bool IsDiskFault(Exception e) => e is DbException or IOException or UnauthorizedAccessException;
}

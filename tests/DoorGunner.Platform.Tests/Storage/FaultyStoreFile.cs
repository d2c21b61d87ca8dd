using DoorGunner.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace DoorGunner.Platform.Tests.Storage;

/// <summary>
/// A real store file with faults switched in by the test: while <see cref="Fault"/> is set, every write
/// fails the way SQLite fails on that disk, and nothing reaches the file. The fault-injecting stand-in for
/// a full or write-protected disk on machines where a test cannot mount a small one.
/// </summary>
internal sealed class FaultyStoreFile(SqliteStore file) : IStoreFile, IDisposable
{
    public const string Full = "full disk";
    public const string ReadOnly = "write-protected disk";

    public string? Fault { get; set; }

    public string Path => file.Path;

    public IReadOnlyDictionary<string, object> ReadAll() => file.ReadAll();

    public void WriteAll(IReadOnlyCollection<KeyValuePair<string, object>> entries)
    {
        switch (Fault)
        {
            case Full:
                throw new SqliteException("SQLite Error 13: 'database or disk is full'.", SQLitePCL.raw.SQLITE_FULL);
            case ReadOnly:
                throw new SqliteException("SQLite Error 8: 'attempt to write a readonly database'.", SQLitePCL.raw.SQLITE_READONLY);
            default:
                file.WriteAll(entries);
                break;
        }
    }

    public void Dispose() => file.Dispose();
}

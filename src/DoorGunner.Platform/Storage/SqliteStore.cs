using System.Globalization;
using DoorGunner.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoorGunner.Platform.Storage;

/// <summary>
/// The player's progress and settings in one SQLite file. Each write is its own transaction with a full
/// sync, so it is on disk when the call returns and a crash mid-write leaves the old or the new value.
/// A key holds either an int or a string; reading it as the other kind gives the default.
/// A lock another process holds is waited for one second at most, so a write never holds up a frame for long.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IStoreFile, IDisposable
{
    private const string Table = "entries";

    // Files SQLite keeps beside the database; they belong to it when it is moved aside.
    private static readonly string[] SideFiles = ["-journal", "-wal", "-shm"];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private bool _disposed;

    private SqliteStore(SqliteConnection connection, string path)
    {
        _connection = connection;
        Path = path;
        _select = Prepare($"SELECT value FROM {Table} WHERE key = $key");
        _upsert = Prepare($"INSERT INTO {Table} (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. A file that is not a valid store, and a folder or a
    /// link to nothing in its place, is renamed to <c>&lt;file&gt;.damaged-&lt;UTC time&gt;</c>, one line says so in
    /// <paramref name="log"/>, and a new empty store is used. Other failures (no permission, a full disk, a lock
    /// held too long, a rename the folder refuses) are thrown.
    /// </summary>
    public static SqliteStore Open(string path, GameLog? log = null)
    {
        string full = DataFolder.PrepareFile(path);
        SqliteConnection? connection = IsInTheWay(full) ? null : TryOpenValid(full);
        if (connection is null)
        {
            string aside = MoveAside(full);
            log?.Line($"Store {full} could not be read; moved it to {aside} and started with an empty store.");
            connection = TryOpenValid(full)
                ?? throw new InvalidOperationException($"A fresh store at {full} could not be created.");
        }
        return new SqliteStore(connection, full);
    }

    public IReadOnlyDictionary<string, object> ReadAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var entries = new Dictionary<string, object>(StringComparer.Ordinal);
        using SqliteCommand all = _connection.CreateCommand();
        all.CommandText = $"SELECT key, value FROM {Table}";
        using SqliteDataReader reader = all.ExecuteReader();
        while (reader.Read())
        {
            entries[reader.GetString(0)] = reader.GetValue(1);
        }
        return entries;
    }

    public void WriteAll(IReadOnlyCollection<KeyValuePair<string, object>> entries)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(entries);
        using SqliteTransaction transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        try
        {
            foreach ((string key, object value) in entries)
            {
                Upsert(key, value);
            }
            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    public void SetInt(string key, int value) => Write(key, (long)value);

    public string GetString(string key, string defaultValue = "") =>
        Read(key) as string ?? defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value);
    }

    // Values are never null, so a key is there exactly when it reads as something.
    public bool HasKey(string key) => Read(key) is not null;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _select.Dispose();
        _upsert.Dispose();
        _connection.Dispose();
    }

    private object? Read(string key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(key);
        _select.Parameters["$key"].Value = key;
        return _select.ExecuteScalar();
    }

    private void Write(string key, object value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Upsert(key, value);
    }

    private void Upsert(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _upsert.Parameters["$key"].Value = key;
        _upsert.Parameters["$value"].Value = value;
        _upsert.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql)
    {
        SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        if (sql.Contains("$value", StringComparison.Ordinal))
        {
            // No declared type: the column keeps integers as integers and text as text.
            command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        }
        command.Prepare();
        return command;
    }

    /// <summary>An open, checked connection, or null when the file is not a store (not a database, corrupt, or a foreign schema).</summary>
    private static SqliteConnection? TryOpenValid(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a damaged one must really close.
            Pooling = false,
            // Seconds a busy file is retried before the call gives up (the default is 30).
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Execute(connection, "PRAGMA synchronous = FULL");
            if (Scalar(connection, "PRAGMA quick_check") is not "ok")
            {
                connection.Dispose();
                return null;
            }
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID");
            // A table of that name made by someone else fails here.
            Execute(connection, $"SELECT key, value FROM {Table} LIMIT 0");
            return connection;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            return null;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_ERROR;

    /// <summary>A folder, or a link that leads nowhere, where the store file should be: nothing a store can be opened on.</summary>
    private static bool IsInTheWay(string path)
    {
        if (Directory.Exists(path))
        {
            return true;
        }
        var entry = new FileInfo(path);
        try
        {
            return entry.LinkTarget is not null && entry.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true };
        }
        catch (IOException)
        {
            // A loop of links leads nowhere either.
            return true;
        }
    }

    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }
        // A folder moves whole; a link moves as the link, never what it points at.
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        foreach (string side in SideFiles)
        {
            // A journal left beside the new file would be replayed into it; it goes with its database.
            if (File.Exists(path + side))
            {
                File.Move(path + side, target + side);
            }
        }
        return target;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}

using System.Globalization;
using System.Text;
using DoorGunner.Platform.Storage;
using Microsoft.Win32.SafeHandles;

namespace DoorGunner.Platform.Diagnostics;

/// <summary>
/// Appends each line to a file, stamped with the local time, and on disk at once, so the log is complete up
/// to the last line even if the process dies. Others may read the file while it is written, and another
/// process may append to it too (a refused second copy does): each line goes to the file's end as it is then.
/// A line the disk refuses (full, gone read-only) waits in memory, up to <see cref="MaxWaitingLines"/>,
/// and goes out before the next one; writing never throws.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int MaxWaitingLines = 1000;

    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Lock _gate = new();
    private readonly SafeFileHandle _file;
    private readonly TimeProvider _time;
    private readonly Queue<byte[]> _waiting = new();
    private int _dropped;
    private bool _disposed;

    /// <summary>Opens (or creates) the log at <paramref name="path"/>; throws when it cannot be opened.</summary>
    public FileLogSink(string path, TimeProvider? time = null)
    {
        Path = DataFolder.PrepareFile(path);
        _file = File.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _time = time ?? TimeProvider.System;
    }

    public string Path { get; }

    /// <summary>Lines that could not be written yet.</summary>
    public int WaitingLines
    {
        get
        {
            lock (_gate)
            {
                return _waiting.Count;
            }
        }
    }

    public void Write(string line)
    {
        // An ad worker thread may report straight to the log.
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            string stamp = _time.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture);
            _waiting.Enqueue(Utf8.GetBytes($"{stamp} {line}\n"));
            if (_waiting.Count > MaxWaitingLines)
            {
                _waiting.Dequeue();
                _dropped++;
            }
            WriteWaiting();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            _file.Dispose();
        }
    }

    private void WriteWaiting()
    {
        try
        {
            if (_dropped > 0)
            {
                Append(Utf8.GetBytes($"({_dropped} log lines were lost while the disk refused them)\n"));
                _dropped = 0;
            }
            while (_waiting.TryPeek(out byte[]? next))
            {
                Append(next);
                _waiting.Dequeue();
            }
        }
        catch (IOException)
        {
            // The disk refused; the lines wait for the next try.
        }
    }

    private void Append(byte[] bytes) => RandomAccess.Write(_file, bytes, RandomAccess.GetLength(_file));
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// Every file the window library would write passes through here. It writes only the one the game asks
/// for (<see cref="SavePng"/>), with .NET's own file calls, so a failure is an answer and not a crash. Its
/// own captures (F12 and Ctrl+F12 put screenshot000.png and screenrec000.gif into the working folder)
/// are dropped: the game saves F12 screenshots itself, numbered, in the data folder.
/// </summary>
internal static unsafe class RaylibFiles
{
    private static bool _installed;
    private static string? _expected;
    private static FileMode _mode;
    private static bool _written;

    /// <summary>Routes the library's file writes through this class; once per process, before the first frame.</summary>
    public static void Install()
    {
        if (!_installed)
        {
            _installed = true;
            Raylib.SetSaveFileDataCallback(&Save);
        }
    }

    /// <summary>
    /// Writes <paramref name="image"/> to <paramref name="path"/> as a PNG. With <paramref name="createNew"/> an
    /// existing file is never replaced (the call fails instead). False when it could not be written.
    /// </summary>
    public static bool SavePng(Image image, string path, bool createNew)
    {
        Install();
        _expected = Path.GetFullPath(path);
        _mode = createNew ? FileMode.CreateNew : FileMode.Create;
        _written = false;
        try
        {
            return Raylib.ExportImage(image, path) && _written;
        }
        finally
        {
            _expected = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool Save(sbyte* fileName, void* data, int size)
    {
        string? name = Marshal.PtrToStringUTF8((nint)fileName);
        if (_expected is null || name is null || Path.GetFullPath(name) != _expected)
        {
            // One of the library's own captures: dropped, and answered as done so it warns nobody.
            return true;
        }
        try
        {
            using var file = new FileStream(_expected, _mode, FileAccess.Write, FileShare.None);
            file.Write(new ReadOnlySpan<byte>(data, size));
            _written = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

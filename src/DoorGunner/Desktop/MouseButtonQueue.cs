using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// Every mouse-button press and release, in order, as the window library reports it. The library's own
/// state keeps only where a button ended up each frame, so a press and release within one frame (a quick
/// click) vanishes from it; this queue hears each event through the window system's button callback,
/// chained in front of the library's own (which still runs, so the library's state stays right).
/// The callback setter is not exported by the packaged library: it is found through the library file's
/// symbol table, and taken only when the library's own callback is exactly where that table says,
/// which proves the setter found is the real one. Where that cannot be done (another system, a stripped
/// library) <see cref="TryHook"/> answers null and quick clicks stay lost as before.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string LibraryCallback = "MouseButtonCallback";
    private const string Exported = "GetWindowHandle";
    private const int Press = 1;

    private static readonly Queue<(int Button, bool Down)> Events = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _libraryCallback;
    /// <summary>
    /// Chains the queue into the open window's button events (each window the library opens is a new one to
    /// hook); false where it cannot be done here.
    /// </summary>
    public static bool TryHook()
    {
        nint window = (nint)Raylib.GetWindowHandle();
        Events.Clear();
        if (window == 0 || !OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64
            || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)
            || !NativeLibrary.TryGetExport(library, Exported, out nint exported)
            || LoadedFile(exported) is not { } path
            || ElfSymbols.Functions(path, [Setter, LibraryCallback, Exported]) is not { } offsets
            || !offsets.TryGetValue(Setter, out ulong setterAt) || !offsets.TryGetValue(LibraryCallback, out ulong libraryAt)
            || !offsets.TryGetValue(Exported, out ulong exportedAt))
        {
            return false;
        }
        nint loadedAt = exported - (nint)exportedAt;
        var setter = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + (nint)setterAt);
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous = setter(window, &OnButton);
        if ((nint)previous == (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton)
        {
            // This window was hooked already.
            return true;
        }
        if ((nint)previous != loadedAt + (nint)libraryAt)
        {
            // Not the library's callback we expected: put back whatever was there and keep out.
            setter(window, previous);
            return false;
        }
        _libraryCallback = previous;
        return true;
    }

    /// <summary>Takes every event heard since the last call, oldest first.</summary>
    public static void Drain(List<(int Button, bool Down)> into)
    {
        while (Events.TryDequeue(out (int, bool) e))
        {
            into.Add(e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Events arrive while the library polls, on the main thread, once per frame.
        Events.Enqueue((button, action == Press));
        _libraryCallback(window, button, action, mods);
    }

    /// <summary>The file the process mapped the given address from (the loaded library).</summary>
    private static string? LoadedFile(nint address)
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                string[] parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 6)
                {
                    continue;
                }
                string[] range = parts[0].Split('-');
                ulong start = Convert.ToUInt64(range[0], 16), end = Convert.ToUInt64(range[1], 16);
                if ((ulong)address >= start && (ulong)address < end)
                {
                    return parts[5].Trim();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // No map to read: no hook.
        }
        return null;
    }
}

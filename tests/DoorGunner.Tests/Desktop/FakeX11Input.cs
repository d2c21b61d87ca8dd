using System.Runtime.InteropServices;

namespace DoorGunner.Tests.Desktop;

/// <summary>
/// Real input through the X server's test extension: pointer moves, button and key events that reach the
/// window exactly as a person's would, with no pause between a press and its release unless the test
/// steps frames in between.
/// </summary>
internal sealed partial class FakeX11Input : IDisposable
{
    public const uint LeftButton = 1;
    public const ulong F12 = 0xFFC9;

    private readonly nint _display;

    public FakeX11Input()
    {
        _display = XOpenDisplay(null);
        if (_display == 0)
        {
            throw new InvalidOperationException("no X display to send input to");
        }
    }

    public void MovePointer(int x, int y) => Send(() => XTestFakeMotionEvent(_display, -1, x, y, 0));

    public void Button(uint button, bool down) => Send(() => XTestFakeButtonEvent(_display, button, down, 0));

    /// <summary>A press and its release sent together: they reach the window within one frame.</summary>
    public void QuickClick(uint button) => Send(() =>
    {
        XTestFakeButtonEvent(_display, button, true, 0);
        return XTestFakeButtonEvent(_display, button, false, 0);
    });

    public void Key(ulong keysym, bool down) => Send(() => XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, keysym), down, 0));

    public void Dispose() => XCloseDisplay(_display);

    private void Send(Func<int> events)
    {
        events();
        XSync(_display, false);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}

/*
 * Exercises the bridge that answers Android-style calls by class and member name on a desktop. The
 * headless backends stand in for both the browser and the clipboard, and the log sink shows what
 * was refused. Unsupported requests, such as a web address of another scheme or an image to share,
 * are logged and dropped, while unknown class, constant or method names throw.
 */
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Os;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Tests.Os;

public sealed class OsBridgeTests
{
    private readonly HeadlessBackends _desktop = new();
    private readonly MemoryLogSink _log = new();
    private readonly Engine _engine;
    private readonly OsBridge _os;

    public OsBridgeTests()
    {
        _engine = new Engine(new EngineOptions { RethrowHookExceptions = true, UrlOpener = _desktop, Clipboard = _desktop });
        _engine.Log.Attach(_log);
        _os = OsBridge.Of(_engine);
    }

    [Theory]
    [InlineData("https://example.org/store?id=7&utm=menu", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("market://details?id=com.example.game", false)]
    [InlineData("com.example.game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_desktop_and_the_rest_is_logged(string url, bool opened)
    {
        Assert.Equal(opened, _os.OpenUrl(url));

        Assert.Equal(opened ? [new Uri(url)] : [], _desktop.OpenedUrls);
        // Each refusal has to name the address it turned down. For the empty address Contains
        // matches any line, so there the count is simply the number of lines logged.
        Assert.Equal(opened ? 0 : 1, _log.Lines.Count(l => l.Contains(url, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Builds a share intent step by step through names, as Android code would, and starts it from
    /// the current activity. Only the type and the text vary, and the type decides whether the
    /// share is accepted.
    /// </summary>
    private void Send(string type, string text)
    {
        OsClass intentClass = _os.Class("android.content.Intent");
        OsObject intent = intentClass.New();
        intent.Call("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intent.Call("setType", type);
        intent.Call("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), text);
        var activity = (OsObject)_os.Class(OsBridge.PlayerClass).GetStatic("currentActivity")!;
        activity.Call("startActivity", intent);
    }

    [Fact]
    public void Sharing_plain_text_copies_it_and_shows_a_notice_for_two_seconds_even_while_paused()
    {
        // With game time stopped, the notice can only run out if it is timed by real frame time.
        _engine.Clock.TimeScale = 0f;

        Send("text/plain", "Try this game: com.example.game");

        Assert.Equal("Try this game: com.example.game", _desktop.ClipboardText);
        WidgetSystem widgets = WidgetSystem.Of(_engine);
        // Ninety frames at 1/60 s are 1.5 s, so the notice is still up; forty more make about 2.17
        // s, past its two seconds.
        _engine.Frames(90, 1f / 60f);
        Assert.Equal([OsBridge.SharedNotice], widgets.Notices);
        // A notice belongs to no widget, so its draw entry is recognised by a null widget and its
        // text.
        Assert.Contains(widgets.DrawList(), d => d.Widget is null && d.Text == OsBridge.SharedNotice);
        _engine.Frames(40, 1f / 60f);
        Assert.Empty(widgets.Notices);
    }

    [Fact]
    public void Other_intents_are_refused_and_unknown_names_fail_loudly()
    {
        Send("image/png", "picture");

        Assert.Null(_desktop.ClipboardText);
        Assert.Single(_log.Lines);
        Assert.Empty(WidgetSystem.Of(_engine).Notices);
        Assert.Throws<ArgumentException>(() => _os.Class("android.content.Nope"));
        Assert.Throws<ArgumentException>(() => _os.Class(OsBridge.IntentClass).GetStatic("EXTRA_NOPE"));
        Assert.Throws<ArgumentException>(() => _os.Class(OsBridge.IntentClass).New().Call("launch"));
    }

    [Fact]
    public void Quit_asks_the_host_to_close()
    {
        _os.Quit();

        Assert.True(_engine.Host.QuitRequested);
    }
}

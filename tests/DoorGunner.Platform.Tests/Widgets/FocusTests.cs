/*
 * Checks how keyboard and pointer move focus between the buttons of the open panel, how keys press
 * them and how the focused one is drawn. Each test builds panels and buttons through the helpers,
 * runs frames on an engine fed by a scripted input, then reads the focus from the widget system
 * that belongs to that engine. Clicks are observed through a shared menu log, to which every
 * button made by the helper reports its own name. Visibility changes and key taps are followed by
 * a frame before the focus is read, since the tests look at what that frame settled.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Tests.Widgets;

public sealed class FocusTests
{
    private readonly InputScript _input = new();
    private readonly Engine _engine;
    private readonly WidgetSystem _widgets;
    private readonly ClickLog _menu;

    public FocusTests()
    {
        _engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Input = _input });
        _widgets = WidgetSystem.Of(_engine);
        _menu = _engine.CreateObject("menu").AddComponent<ClickLog>();
    }

    /// <summary>A panel whose card covers the screen but takes no clicks, and whose back button sits in its top-left corner.</summary>
    private PanelWidget Panel(string name, int depth = 0, GameObject? parent = null)
    {
        PanelWidget panel = _engine.CreateObject(name, parent?.Transform).AddComponent<PanelWidget>(p =>
        {
            p.Depth = depth;
            p.Size = new Vector2(1280, 720);
            // The card fills the screen, so it gives up clicks to leave the buttons in reach.
            p.TakesClicks = false;
        });
        // One depth above the card. It is also made before any other button of the panel, which
        // puts it first in sibling order.
        panel.BackButton = Button(panel, name + " back", 60, 40, depth + 1);
        return panel;
    }

    /// <summary>A 100x60 button centred at (x, y) of the 1280x720 screen, origin top-left, depth 1.</summary>
    private ButtonWidget Button(PanelWidget panel, string name, float x, float y, int? depth = null)
    {
        GameObject o = _engine.CreateObject(name, panel.Transform);
        o.AddComponent<ClickLog>();
        ButtonWidget b = o.AddComponent<ButtonWidget>(w =>
        {
            w.Anchor = Anchor.TopLeft;
            // Moves from the centre to the top-left corner of a 100x60 box: a centre of (640, 200)
            // gives an offset of (590, 170). The panel fills the screen, so panel and screen
            // positions agree.
            w.Offset = new Vector2(x - 50, y - 30);
            w.Size = new Vector2(100, 60);
            w.Depth = depth ?? panel.Depth + 1;
        });
        // The button's name is the argument, so the menu log tells which button was pressed.
        b.OnClick.Add(new ClickBinding(_menu, "Say", name));
        return b;
    }

    /// <summary>Taps a key and tells where the focus is then ("" for nowhere).</summary>
    private string Tap(Key key)
    {
        // The tap only takes effect in the frame that follows, so the focus is read after it.
        _input.Tap(key);
        _engine.Frame(0.02f);
        return _widgets.Focused?.Name ?? "";
    }

    /// <summary>A grid of missions: 1 2 3 on top, 4 5 below, then the back button; 3 is covered by its lock, 6 is hidden.</summary>
    private PanelWidget Missions()
    {
        PanelWidget page = Panel("page");
        foreach ((string name, float x, float y) in new[] { ("m1", 200f, 200f), ("m2", 400f, 200f), ("m3", 600f, 200f), ("m4", 200f, 400f), ("m5", 400f, 400f), ("m6", 600f, 400f) })
        {
            Button(page, name, x, y);
        }
        // The back button was made first, inside Panel; moving it behind the missions makes it the
        // last stop for Tab.
        page.BackButton!.Transform.SetAsLastSibling();
        // Same size and centre as m3, and depth 2 over the button's 1, so no part of m3 stays
        // uncovered.
        _engine.CreateObject("lock", _engine.World.Find("m3")!.Transform)
            .AddComponent<SpriteWidget>(w => { w.Anchor = Anchor.Center; w.Size = new Vector2(100, 60); w.Depth = 2; });
        _engine.World.Find("m6")!.SetActive(false);
        _engine.Frame(0.02f);
        return page;
    }

    [Fact]
    public void Tab_walks_the_reachable_buttons_in_order_and_arrows_go_to_the_nearest_one_that_way()
    {
        Missions();
        Assert.Equal(["m1", "m2", "m4", "m5", "page back"], _widgets.FocusableButtons().Select(b => b.Name));
        Assert.Equal("m1", _widgets.Focused?.Name);
        Assert.True(_widgets.Focused!.IsFocused);

        // Five taps for five buttons: the last one wraps from the back button to m1.
        Assert.Equal(["m2", "m4", "m5", "page back", "m1"], new[] { Tap(Key.Tab), Tap(Key.Tab), Tap(Key.Tab), Tap(Key.Tab), Tap(Key.Tab) });
        _input.Hold(Key.LeftShift);
        // Shift turns the walk round, and it wraps at this end too, from m1 to the back button.
        Assert.Equal("page back", Tap(Key.Tab));
        _input.Release(Key.LeftShift);
        // Starts on the back button at (60, 40). Left from m4 stays put, although the back button
        // lies 140 to the left, because it is 360 higher up. Right from m2 stays put because m3 is
        // covered.
        Assert.Equal(["m1", "m4", "m4", "m5", "m2", "m2"], new[] { Tap(Key.Down), Tap(Key.Down), Tap(Key.Left), Tap(Key.Right), Tap(Key.Up), Tap(Key.Right) });
        // Moving the focus must not press anything.
        Assert.Empty(_menu.Heard);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_focused_button_like_a_click(Key key)
    {
        Missions();
        // Moves off m1, so the press is shown to follow the focus and not merely the first button.
        Tap(Key.Right);

        Tap(key);

        Assert.Equal(["m2 click"], _engine.World.Find("m2")!.GetComponent<ClickLog>()!.Heard);
        Assert.Equal(["menu say m2"], _menu.Heard);
    }

    [Fact]
    public void Esc_presses_the_open_panels_back_button_and_no_panel_takes_no_keys()
    {
        PanelWidget page = Missions();
        Tap(Key.Escape);
        Assert.Equal(["menu say page back"], _menu.Heard);

        // With its only panel hidden, the engine has no open panel; the keys that worked before
        // must leave the log at its single earlier entry.
        page.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Null(_widgets.OpenPanel());
        Tap(Key.Escape);
        Tap(Key.Space);
        Tap(Key.Enter);
        Assert.Equal("", Tap(Key.Tab));
        Assert.Equal(["menu say page back"], _menu.Heard);
    }

    [Fact]
    public void An_overlay_shown_later_takes_the_keys_from_its_first_listed_button_and_gives_the_focus_back_where_it_was()
    {
        PanelWidget title = Panel("title");
        ButtonWidget play = Button(title, "play", 640, 200);
        Button(title, "quit", 640, 400);
        // An explicit list sets the order and leaves out the title's back button, which would
        // otherwise come first.
        title.Buttons = [play, _engine.World.Find("quit")!.GetComponent<ButtonWidget>()!];
        PanelWidget confirm = Panel("confirm", depth: 4);
        ButtonWidget no = Button(confirm, "no", 700, 360);
        ButtonWidget yes = Button(confirm, "yes", 580, 360);
        confirm.Buttons = [no, yes];
        // Replaces the back button made by Panel, so Esc is heard as "no".
        confirm.BackButton = no;
        confirm.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Equal("play", _widgets.Focused?.Name);
        // Moves off the first button, so that a restored focus can be told from a fresh start at
        // "play".
        Assert.Equal("quit", Tap(Key.Down));

        confirm.GameObject.SetActive(true);
        _engine.Frame(0.02f);
        Assert.Same(confirm, _widgets.OpenPanel());
        Assert.Equal("no", _widgets.Focused?.Name);
        // From "no" at x 700, Left reaches "yes" at 580; Tab then wraps round the list of two.
        Assert.Equal(["yes", "no"], new[] { Tap(Key.Left), Tap(Key.Tab) });
        Tap(Key.Escape);

        // The binding only writes to the log, so the test has to close the overlay itself.
        confirm.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Equal("quit", _widgets.Focused?.Name);
        Assert.Equal(["menu say no"], _menu.Heard);
    }

    [Fact]
    public void A_deeper_panel_wins_over_a_newer_one_and_a_nested_panel_keeps_its_buttons()
    {
        PanelWidget loading = Panel("loading", depth: 10);
        // Leaves the loading panel without a button that could take the focus.
        loading.BackButton!.GameObject.SetActive(false);
        PanelWidget title = Panel("title");
        Button(title, "play", 640, 200);
        PanelWidget inner = Panel("options", depth: 2, parent: title.GameObject);
        Button(inner, "ads", 640, 500);
        inner.GameObject.SetActive(false);
        _engine.Frame(0.02f);

        // The title was made later, but depth 10 beats depth 0. Having no buttons does not let the
        // keys fall through to the title below.
        Assert.Same(loading, _widgets.OpenPanel());
        Assert.Null(_widgets.Focused);
        Tap(Key.Enter);
        Tap(Key.Escape);
        Assert.Empty(_menu.Heard);

        loading.GameObject.SetActive(false);
        inner.GameObject.SetActive(true);
        _engine.Frame(0.02f);
        // Depth 2 puts the nested panel ahead of the title that holds it.
        Assert.Same(inner, _widgets.OpenPanel());
        // Without a Buttons list the order is that of the siblings, so the back button leads. The
        // title's "play" is not included.
        Assert.Equal(["options back", "ads"], _widgets.FocusableButtons().Select(b => b.Name));
        inner.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Equal(["title back", "play"], _widgets.FocusableButtons().Select(b => b.Name));
    }

    [Fact]
    public void When_the_focused_button_goes_its_twin_in_the_same_place_takes_the_focus()
    {
        PanelWidget title = Panel("title");
        Button(title, "play", 300, 200);
        ButtonWidget soundOn = Button(title, "sound on", 900, 600);
        // Shares the exact spot of "sound on", while "play" and the back button remain as other
        // candidates; only the place singles it out.
        ButtonWidget soundOff = Button(title, "sound off", 900, 600);
        soundOff.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.True(_widgets.Focus(soundOn));

        // Both switches happen before the next frame, so that frame finds the old button gone and
        // its twin already there.
        soundOn.GameObject.SetActive(false);
        soundOff.GameObject.SetActive(true);
        _engine.Frame(0.02f);

        Assert.Same(soundOff, _widgets.Focused);
        Assert.False(soundOn.IsFocused);
    }

    [Fact]
    public void The_pointer_moving_over_a_button_takes_the_focus_and_a_resting_one_does_not()
    {
        Missions();
        // The pointer counts y from the bottom while Button counts from the top, hence 720 - 400
        // for the centre of m5.
        _input.PointAt(new Vector2(400, 720 - 400));
        _engine.Frame(0.02f);
        Assert.Equal("m5", _widgets.Focused?.Name);

        // The pointer still rests on m5, yet the focus set by the key must survive this frame and
        // the next.
        Assert.Equal("m4", Tap(Key.Left));
        _engine.Frame(0.02f);
        Assert.Equal("m4", _widgets.Focused?.Name);
        // Over the lock nothing changes: the covered mission cannot take the focus.
        _input.PointAt(new Vector2(600, 720 - 200));
        _engine.Frame(0.02f);
        Assert.Equal("m4", _widgets.Focused?.Name);
    }

    [Fact]
    public void The_focused_button_is_marked_by_its_own_sprite_or_else_by_a_frame()
    {
        var atlas = new Atlas("Buttons", new Texture("Buttons", 20, 10));
        atlas.AddSprite("plain", new Rect(0, 0, 10, 10));
        atlas.AddSprite("lit", new Rect(10, 0, 10, 10));
        PanelWidget title = Panel("title");
        ButtonWidget themed = Button(title, "themed", 300, 200);
        ButtonWidget plain = Button(title, "plain", 600, 200);
        title.Buttons = [themed, plain];
        themed.Atlas = plain.Atlas = atlas;
        themed.SpriteName = plain.SpriteName = "plain";
        // Only this button gets a sprite of its own for focus; the other has to fall back on the
        // frame.
        themed.FocusedSpriteName = "lit";
        _engine.Frame(0.02f);

        List<WidgetDraw> draws = [.. _widgets.DrawList()];
        // First in the list, so it holds the focus and draws from the "lit" half of the texture.
        Assert.Equal(new Rect(10, 0, 10, 10), Assert.Single(draws, d => d.Widget == themed).Source);
        Assert.Single(draws, d => d.Widget == plain);

        Tap(Key.Tab);
        draws = [.. _widgets.DrawList()];
        Assert.Equal(new Rect(0, 0, 10, 10), Assert.Single(draws, d => d.Widget == themed).Source);
        WidgetDraw[] marked = [.. draws.Where(d => d.Widget == plain)];
        // The button's own draw, wider than its rectangle, followed by four bars in the frame
        // colour.
        Assert.Equal(5, marked.Length);
        Assert.True(marked[0].Screen.Width > plain.ScreenRect.Width);
        Assert.All(marked[1..], bar => Assert.Equal(_widgets.FocusFrameColor, bar.Color));
    }
}

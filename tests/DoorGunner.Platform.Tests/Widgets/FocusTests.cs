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

    private FocusPanel Panel(string name, int depth = 0, GameObject? parent = null)
    {
        FocusPanel panel = _engine.CreateObject(name, parent?.Transform).AddComponent<FocusPanel>(p => p.Depth = depth);
        panel.OnBack.Add(new ClickBinding(_menu, "Say", name + " back"));
        return panel;
    }

    /// <summary>A 100x60 button centred at (x, y) of the 1280x720 screen, origin top-left, depth 1.</summary>
    private ButtonWidget Button(FocusPanel panel, string name, float x, float y, int depth = 1)
    {
        GameObject o = _engine.CreateObject(name, panel.Transform);
        o.AddComponent<ClickLog>();
        ButtonWidget b = o.AddComponent<ButtonWidget>(w =>
        {
            w.Anchor = Anchor.TopLeft;
            w.Offset = new Vector2(x - 50, y - 30);
            w.Size = new Vector2(100, 60);
            w.Depth = depth;
        });
        b.OnClick.Add(new ClickBinding(_menu, "Say", name));
        return b;
    }

    /// <summary>Taps a key and tells where the focus is then ("" for nowhere).</summary>
    private string Tap(Key key)
    {
        _input.Tap(key);
        _engine.Frame(0.02f);
        return _widgets.Focused?.Name ?? "";
    }

    /// <summary>A grid of missions: 1 2 3 on top, 4 5 below; 3 is covered by its lock, 6 is hidden.</summary>
    private FocusPanel Missions()
    {
        FocusPanel page = Panel("page");
        foreach ((string name, float x, float y) in new[] { ("m1", 200f, 200f), ("m2", 400f, 200f), ("m3", 600f, 200f), ("m4", 200f, 400f), ("m5", 400f, 400f), ("m6", 600f, 400f) })
        {
            Button(page, name, x, y);
        }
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
        Assert.Equal(["m1", "m2", "m4", "m5"], _widgets.FocusableButtons().Select(b => b.Name));
        Assert.Equal("m1", _widgets.Focused?.Name);
        Assert.True(_widgets.Focused!.IsFocused);

        Assert.Equal(["m2", "m4", "m5", "m1"], new[] { Tap(Key.Tab), Tap(Key.Tab), Tap(Key.Tab), Tap(Key.Tab) });
        _input.Hold(Key.LeftShift);
        Assert.Equal("m5", Tap(Key.Tab));
        _input.Release(Key.LeftShift);
        Assert.Equal(["m4", "m4", "m1", "m2", "m2", "m5"], new[] { Tap(Key.Left), Tap(Key.Left), Tap(Key.Up), Tap(Key.Right), Tap(Key.Right), Tap(Key.Down) });
        Assert.Empty(_menu.Heard);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_focused_button_like_a_click(Key key)
    {
        Missions();
        Tap(Key.Right);

        Tap(key);

        Assert.Equal(["m2 click"], _engine.World.Find("m2")!.GetComponent<ClickLog>()!.Heard);
        Assert.Equal(["menu say m2"], _menu.Heard);
    }

    [Fact]
    public void Esc_runs_the_open_panels_back_operation_and_no_panel_takes_no_keys()
    {
        FocusPanel page = Missions();
        Tap(Key.Escape);
        Assert.Equal(["menu say page back"], _menu.Heard);

        page.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Null(_widgets.OpenPanel);
        Tap(Key.Escape);
        Tap(Key.Space);
        Tap(Key.Enter);
        Assert.Equal("", Tap(Key.Tab));
        Assert.Equal(["menu say page back"], _menu.Heard);
    }

    [Fact]
    public void An_overlay_shown_later_takes_the_keys_and_gives_the_focus_back_where_it_was()
    {
        FocusPanel title = Panel("title");
        Button(title, "play", 640, 200);
        Button(title, "quit", 640, 400);
        FocusPanel confirm = Panel("confirm");
        ButtonWidget no = Button(confirm, "no", 700, 360, depth: 5);
        Button(confirm, "yes", 580, 360, depth: 5);
        confirm.FirstFocus = no;
        confirm.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Equal("quit", Tap(Key.Down));

        confirm.GameObject.SetActive(true);
        _engine.Frame(0.02f);
        Assert.Same(confirm, _widgets.OpenPanel);
        Assert.Equal("no", _widgets.Focused?.Name);
        Assert.Equal("yes", Tap(Key.Left));
        Tap(Key.Escape);

        confirm.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Equal("quit", _widgets.Focused?.Name);
        Assert.Equal(["menu say confirm back"], _menu.Heard);
    }

    [Fact]
    public void A_deeper_panel_wins_over_a_newer_one_and_a_nested_panel_keeps_its_buttons()
    {
        FocusPanel loading = Panel("loading", depth: 10);
        FocusPanel title = Panel("title");
        Button(title, "play", 640, 200);
        FocusPanel inner = Panel("options", parent: title.GameObject);
        Button(inner, "ads", 640, 500);
        inner.GameObject.SetActive(false);
        _engine.Frame(0.02f);

        Assert.Same(loading, _widgets.OpenPanel);
        Assert.Null(_widgets.Focused);
        Tap(Key.Enter);
        Assert.Empty(_menu.Heard);

        loading.GameObject.SetActive(false);
        inner.GameObject.SetActive(true);
        _engine.Frame(0.02f);
        Assert.Same(inner, _widgets.OpenPanel);
        Assert.Equal(["ads"], _widgets.FocusableButtons().Select(b => b.Name));
        inner.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        Assert.Equal(["play"], _widgets.FocusableButtons().Select(b => b.Name));
    }

    [Fact]
    public void When_the_focused_button_goes_its_twin_in_the_same_place_takes_the_focus()
    {
        FocusPanel title = Panel("title");
        Button(title, "play", 300, 200);
        ButtonWidget soundOn = Button(title, "sound on", 900, 600);
        ButtonWidget soundOff = Button(title, "sound off", 900, 600);
        soundOff.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        _widgets.Focus(soundOn);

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
        _input.PointAt(new Vector2(400, 720 - 400));
        _engine.Frame(0.02f);
        Assert.Equal("m5", _widgets.Focused?.Name);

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
        FocusPanel title = Panel("title");
        ButtonWidget themed = Button(title, "themed", 300, 200);
        ButtonWidget plain = Button(title, "plain", 600, 200);
        themed.Atlas = plain.Atlas = atlas;
        themed.SpriteName = plain.SpriteName = "plain";
        themed.FocusedSpriteName = "lit";
        _engine.Frame(0.02f);

        List<WidgetDraw> draws = [.. _widgets.DrawList()];
        Assert.Equal(new Rect(10, 0, 10, 10), Assert.Single(draws, d => d.Widget == themed).Source);
        Assert.Single(draws, d => d.Widget == plain);

        Tap(Key.Tab);
        draws = [.. _widgets.DrawList()];
        Assert.Equal(new Rect(0, 0, 10, 10), Assert.Single(draws, d => d.Widget == themed).Source);
        WidgetDraw[] marked = [.. draws.Where(d => d.Widget == plain)];
        Assert.Equal(5, marked.Length);
        Assert.True(marked[0].Screen.Width > plain.ScreenRect.Width);
        Assert.All(marked[1..], bar => Assert.Equal(_widgets.FocusFrameColor, bar.Color));
    }
}

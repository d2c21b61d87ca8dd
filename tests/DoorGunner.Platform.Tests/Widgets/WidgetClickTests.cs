/*
 * Checks which widget receives a tap or mouse click, and what the click sets off. The constructor
 * places one button at the screen's centre with two bindings on a menu log; tests add covering
 * widgets or change the button, then script a press and a release in separate frames. Mouse and
 * touch scripts are chained into a single input, so a test can use either or both. Results are
 * read from the logs: each widget's own log hears the click message, the menu's log hears the
 * bindings.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Tests.Widgets;

public sealed class WidgetClickTests
{
    // On the 1280x720 screen the button covers x 540..740, y 310..410; touches use a bottom-left origin.
    private static readonly Vector2 OnButton = new(640, 360);
    /// <summary>
    /// 160 to the right of the button's edge at x 740.
    /// </summary>
    private static readonly Vector2 BesideButton = new(900, 360);

    private readonly TouchScript _fingers = new();
    private readonly PointerScript _mouse = new();
    private readonly Engine _engine;
    private readonly ClickLog _menu;
    private readonly ButtonWidget _button;

    public WidgetClickTests()
    {
        // The engine takes one input, so the mouse script polls the touch script first and then
        // adds its own state.
        _mouse.Next = _fingers;
        _engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Input = _mouse });
        _menu = _engine.CreateObject("menu").AddComponent<ClickLog>();
        _button = Widget<ButtonWidget>("button", 0);
        // The operation is found by name on the target, and the argument is passed to it: 4 is
        // heard as "menu load 4".
        _button.OnClick.Add(new ClickBinding(_menu, "load_mission", 4));
        _button.OnClick.Add(new ClickBinding(_menu, "Say", "sound on"));
    }

    private T Widget<T>(string name, int depth, Vector2? offset = null) where T : Widget, new()
    {
        GameObject o = _engine.CreateObject(name);
        // Gives each widget a log on its own object, which Heard reads back.
        o.AddComponent<ClickLog>();
        return o.AddComponent<T>(w =>
        {
            w.Size = new Vector2(200, 100);
            w.Depth = depth;
            w.Offset = offset ?? Vector2.Zero;
        });
    }

    /// <summary>
    /// Press and release fall in different frames, so the widgets see the finger down before it
    /// goes up. Different points make a drag.
    /// </summary>
    private void Tap(Vector2 down, Vector2 up)
    {
        _fingers.Press(0, down);
        _engine.Frame(0.02f);
        _fingers.MoveTo(0, up);
        _fingers.Lift(0);
        _engine.Frame(0.02f);
    }

    private List<string> Heard(Widget w) => w.GetComponent<ClickLog>()!.Heard;

    [Fact]
    public void A_click_sends_the_click_message_then_runs_the_bindings_with_their_arguments()
    {
        Tap(OnButton, OnButton);

        Assert.Equal(["button click"], Heard(_button));
        Assert.Equal(["menu load 4", "menu say sound on"], _menu.Heard);
    }

    [Fact]
    public void A_binding_whose_target_was_removed_or_whose_method_is_unknown_does_nothing_and_the_others_still_run()
    {
        ClickLog gone = _engine.CreateObject("gone").AddComponent<ClickLog>();
        // Both broken bindings go in front of the working ones, so a failure that stopped the run
        // would silence the rest.
        _button.OnClick.Insert(0, new ClickBinding(gone, "load_mission", 1));
        _button.OnClick.Insert(1, new ClickBinding(_menu, "no_such_operation"));
        _engine.Remove(gone.GameObject);
        // Lets a frame pass after the removal, before the click.
        _engine.Frame(0.02f);

        Tap(OnButton, OnButton);

        Assert.Empty(gone.Heard);
        Assert.Equal(["menu load 4", "menu say sound on"], _menu.Heard);
    }

    [Theory]
    [InlineData("cover above", "cover click")]
    [InlineData("cover equal depth, made later", "cover click")]
    [InlineData("cover below", "button click")]
    [InlineData("cover inactive", "button click")]
    [InlineData("cover switched off", "button click")]
    [InlineData("caption above", "button click")]
    [InlineData("cover elsewhere", "button click")]
    public void The_topmost_widget_that_takes_clicks_takes_the_click(string cover, string expected)
    {
        // The button has depth 0. Covers that are neither above nor below share it, and the one
        // made later wins the tie. The offset of 400 moves a cover to x 940..1140, clear of the
        // button. The caption sits at depth 3 but lets clicks through.
        Widget top = cover.StartsWith("caption", StringComparison.Ordinal)
            ? Widget<LabelWidget>("caption", 3)
            : Widget<SpriteWidget>("cover", cover switch
            {
                "cover above" => 3,
                "cover below" => -1,
                _ => 0,
            }, cover == "cover elsewhere" ? new Vector2(400, 0) : null);
        if (cover == "cover inactive")
        {
            top.GameObject.SetActive(false);
        }
        if (cover == "cover switched off")
        {
            top.Enabled = false;
        }

        Tap(OnButton, OnButton);

        // Joining both logs also proves that the click reached exactly one of the two widgets.
        Assert.Equal([expected], Heard(_button).Concat(Heard(top)));
    }

    [Theory]
    [InlineData(640f, 360f, 900f, 360f)]
    [InlineData(900f, 360f, 640f, 360f)]
    public void Press_and_release_must_both_be_on_the_widget(float downX, float downY, float upX, float upY)
    {
        Tap(new Vector2(downX, downY), new Vector2(upX, upY));

        Assert.Empty(Heard(_button));
        Assert.Empty(_menu.Heard);
    }

    [Fact]
    public void A_mouse_click_counts_once_also_when_the_host_reports_it_as_a_touch_too_and_works_while_paused()
    {
        // Stops game time; clicks must still work.
        _engine.Clock.TimeScale = 0f;
        _mouse.Down(OnButton);
        _engine.Frame(0.02f);
        Assert.True(_button.IsPressed);
        _mouse.Up(OnButton);
        _engine.Frame(0.02f);
        Assert.False(_button.IsPressed);

        // The same click arrives as mouse and as finger in the same frames, and may add only one
        // entry to the one from before.
        _mouse.Down(OnButton);
        _fingers.Press(0, OnButton);
        _engine.Frame(0.02f);
        _mouse.Up(OnButton);
        _fingers.Lift(0);
        _engine.Frame(0.02f);

        Assert.Equal(["button click", "button click"], Heard(_button));
    }

    [Fact]
    public void A_widget_hidden_between_press_and_release_takes_no_click()
    {
        _fingers.Press(0, OnButton);
        _engine.Frame(0.02f);
        _button.GameObject.SetActive(false);
        _engine.Frame(0.02f);
        // Shown again before the finger lifts, so the release does land on the button; the press
        // was lost in the hidden frame.
        _button.GameObject.SetActive(true);
        _fingers.Lift(0);
        _engine.Frame(0.02f);

        Assert.Empty(Heard(_button));
        Assert.Null(WidgetSystem.Of(_engine).HitTest(BesideButton));
        // The corner at the lowest x and y still belongs to the button.
        Assert.Same(_button, WidgetSystem.Of(_engine).HitTest(new Vector2(540, 310)));
    }
}

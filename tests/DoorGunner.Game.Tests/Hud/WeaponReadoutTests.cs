/*
 * Draws the readout in a small scene and inspects the resulting draw commands. The constructor
 * puts a gun and an inactive rocket thrower into the container, adds the button and the readout,
 * and runs one frame. Each test then changes the button, the HUD flag or the weapon in hand and
 * runs more frames, because the list only shows a change once a frame has drawn it. The helpers
 * find a draw by its texture object or its text.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Hud;

/// <summary>The weapon readout over a mission's two weapons, the rocket button that offers the second, and the HUD's flag.</summary>
public sealed class WeaponReadoutTests : GameTest
{
    private readonly Texture _plate = new("plate", 4, 4);
    private readonly Texture _selection = new("selection", 4, 4);
    private readonly Texture _readying = new("readying", 4, 4);
    private readonly Texture _ready = new("ready", 4, 4);
    private GunContainer _guns = null!;
    private GameObject _button = null!;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test begins with this scene and its
    /// first frame.
    /// </summary>
    public WeaponReadoutTests()
    {
        Engine.Input.SetScreenSize(1280, 720);
        StartScene("GamePlay", _ =>
        {
            GameObject gun = Create("Gun");
            GameObject thrower = Create("Thrower");
            thrower.AddComponent<BulletShoot>();
            // The thrower is off from the start, so the gun is in hand and the rockets' wait does
            // not begin until the first switch.
            thrower.SetActive(false);
            _button = Create("Rocket Button");
            _guns = Create("Guns").AddComponent<GunContainer>(g => g.guns = [gun, thrower]);
            _guns.GameObject.AddComponent<WeaponReadout>(r =>
            {
                r.guns = _guns;
                r.weaponButton = _button;
                r.plate = _plate;
                r.selection = _selection;
                r.readyFill = _readying;
                r.readyFull = _ready;
            });
        });
        Engine.Frame(0.02f);
    }

    private IReadOnlyList<DrawCommand> Drawn => Engine.Gui.DisplayList;

    private DrawCommand Label(string text) => Assert.Single(Drawn, c => c.Kind == DrawKind.Label && c.Text == text);

    /// <summary>
    /// Gives null when no bar is drawn; the cast to a nullable makes the default null and not an
    /// empty rectangle. SingleOrDefault throws if both fills are drawn at once.
    /// </summary>
    private Rect? Bar() => Drawn.Where(c => c.Texture == _readying || c.Texture == _ready).Select(c => (Rect?)c.Rect).SingleOrDefault();

    [Fact]
    public void The_readout_shows_only_with_the_weapon_button_and_the_hud()
    {
        Assert.Contains(Drawn, c => c.Texture == _plate);
        Assert.Equal(WeaponReadout.Area(1280f, 720f), Assert.Single(Drawn, c => c.Texture == _plate).Rect);

        _button.SetActive(false);
        Engine.Frame(0.02f);
        Assert.Empty(Drawn);

        // The button is shown again first, so that the HUD flag alone explains the second empty
        // list.
        _button.SetActive(true);
        PlayerHelthScript.health_ScoreVisible = false;
        Engine.Frame(0.02f);
        Assert.Empty(Drawn);
    }

    [Fact]
    public void The_selected_weapon_is_lit_and_the_rockets_bar_fills_while_they_are_in_hand()
    {
        // The gun in hand; the thrower has not started, so its whole first wait is still to come: no bar yet.
        Rect selected = Assert.Single(Drawn, c => c.Texture == _selection).Rect;
        Assert.Equal(Label(WeaponReadout.GunText).Rect, selected);
        Assert.NotEqual(Label(WeaponReadout.GunText).TextColor, Label(WeaponReadout.RocketsText).TextColor);
        Assert.Null(Bar());

        // The switch puts the thrower in hand and starts its wait. 25 frames of 0.02 s make 0.5 s,
        // which must fill half the width, so the wait is one second; half a pixel of tolerance is
        // allowed.
        _guns.SwitchGun();
        Engine.Frames(25, 0.02f);
        Rect rockets = Label(WeaponReadout.RocketsText).Rect;
        Assert.Equal(rockets, Assert.Single(Drawn, c => c.Texture == _selection).Rect);
        Rect half = Bar()!.Value;
        Assert.Equal(rockets.Width * 0.5f, half.Width, 0.5f);
        Assert.Contains(Drawn, c => c.Texture == _readying);

        // Ready: the bar is full and shows it; back on the gun, the rockets stay ready.
        Engine.Frames(30, 0.02f);
        Assert.Equal(rockets.Width, Bar()!.Value.Width, 0.01f);
        Assert.Contains(Drawn, c => c.Texture == _ready);
        _guns.SwitchGun();
        Engine.Frame(0.02f);
        Assert.Equal(Label(WeaponReadout.GunText).Rect, Assert.Single(Drawn, c => c.Texture == _selection).Rect);
        Assert.Contains(Drawn, c => c.Texture == _ready);
    }
}

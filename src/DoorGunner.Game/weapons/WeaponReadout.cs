using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// The HUD's weapon readout, under the health bar, in the missions that show a weapon button: the weapons side by
/// side (the machine gun, the rockets, and the marksman's rifle where there is one), the selected one lit, and under
/// the rockets a bar that fills as the next rocket gets ready (full: a rocket may leave now).
/// </summary>
public sealed class WeaponReadout : Component
{
    public const string GunText = "GUN";
    public const string RocketsText = "ROCKETS";
    public const string RifleText = "RIFLE";

    /// <summary>Each weapon's name, in the order of the weapon container.</summary>
    public string[] labels = [GunText, RocketsText];

    public GunContainer? guns;

    /// <summary>The weapon button: the readout shows while it does.</summary>
    public GameObject? weaponButton;

    public Texture? plate;

    /// <summary>Drawn behind the selected weapon's name.</summary>
    public Texture? selection;

    /// <summary>The rockets' readiness bar, stretched sideways as it fills.</summary>
    public Texture? readyFill;

    /// <summary>The fill once a rocket is ready.</summary>
    public Texture? readyFull;

    private readonly TextStyle _lit = new() { Color = Color.White, Alignment = TextAlignment.MiddleCenter };
    private readonly TextStyle _dim = new() { Color = new Color(0.62f, 0.66f, 0.7f), Alignment = TextAlignment.MiddleCenter };

    /// <summary>Where the readout of <paramref name="weapons"/> weapons sits, as fractions of the screen: below the health bar, as wide as it for two.</summary>
    public static Rect Area(float width, float height, int weapons = 2) => new(0.05f * width, 0.13f * height, 0.085f * weapons * width, 0.075f * height);

    protected override void OnDrawPass()
    {
        if (!PlayerHelthScript.health_ScoreVisible || guns is null || weaponButton is not { ActiveInHierarchy: true })
        {
            return;
        }
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        WeaponState state = WeaponState.Of(guns);
        Rect area = Area(w, h, labels.Length);
        _lit.FontSize = _dim.FontSize = Math.Max(10, (int)(w / 70f));
        Gui.DrawTexture(area, plate);
        float cell = area.Width / labels.Length, pad = area.Height * 0.12f;
        Rect Cell(int i) => new(area.X + i * cell + (i == 0 ? pad : 0.5f * pad), area.Y + pad, cell - 1.5f * pad, area.Height * 0.62f - pad);
        Gui.DrawTexture(Cell(Math.Clamp(state.Selected, 0, labels.Length - 1)), selection);
        for (int i = 0; i < labels.Length; i++)
        {
            Gui.Label(Cell(i), labels[i], i == state.Selected ? _lit : _dim);
        }
        Rect rockets = Cell(1);

        float ready = 1f - Math.Clamp(state.RocketWait / BulletShoot.Cooldown, 0f, 1f);
        var bar = new Rect(rockets.X, area.Y + area.Height * 0.72f, rockets.Width * ready, area.Height * 0.14f);
        if (bar.Width > 0f)
        {
            Gui.DrawTexture(bar, state.RocketReady ? readyFull : readyFill);
        }
    }
}

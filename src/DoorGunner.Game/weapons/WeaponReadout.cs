using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// The HUD's weapon readout, under the health bar, in the missions that show a weapon button: the machine gun and
/// the rockets side by side, the selected one lit, and under the rockets a bar that fills as the next rocket
/// gets ready (full: a rocket may leave now).
/// </summary>
public sealed class WeaponReadout : Component
{
    public const string GunText = "GUN";
    public const string RocketsText = "ROCKETS";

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

    /// <summary>Where the readout sits, as fractions of the screen: below the health bar, as wide as it.</summary>
    public static Rect Area(float width, float height) => new(0.05f * width, 0.13f * height, 0.17f * width, 0.075f * height);

    protected override void OnDrawPass()
    {
        if (!PlayerHelthScript.health_ScoreVisible || guns is null || weaponButton is not { ActiveInHierarchy: true })
        {
            return;
        }
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        WeaponState state = WeaponState.Of(guns);
        Rect area = Area(w, h);
        _lit.FontSize = _dim.FontSize = Math.Max(10, (int)(w / 70f));
        Gui.DrawTexture(area, plate);
        float half = area.Width / 2f, pad = area.Height * 0.12f;
        var gun = new Rect(area.X + pad, area.Y + pad, half - 1.5f * pad, area.Height * 0.62f - pad);
        var rockets = new Rect(area.X + half + 0.5f * pad, gun.Y, gun.Width, gun.Height);
        Gui.DrawTexture(state.RocketsSelected ? rockets : gun, selection);
        Gui.Label(gun, GunText, state.RocketsSelected ? _dim : _lit);
        Gui.Label(rockets, RocketsText, state.RocketsSelected ? _lit : _dim);

        float ready = 1f - Math.Clamp(state.RocketWait / BulletShoot.Cooldown, 0f, 1f);
        var bar = new Rect(rockets.X, area.Y + area.Height * 0.72f, rockets.Width * ready, area.Height * 0.14f);
        if (bar.Width > 0f)
        {
            Gui.DrawTexture(bar, state.RocketReady ? readyFull : readyFill);
        }
    }
}

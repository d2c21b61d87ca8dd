using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Content.Hud;

/// <summary>
/// Under the health bar: the weapon in the gunner's hands, the one Q switches to next where the mission offers another,
/// and, for a while after Q found nothing to switch to, "only the machine gun here". Where rockets are offered a bar
/// along the panel's foot fills as the next rocket gets ready (full and bright: one may leave now); the thrower's
/// clock only runs while the rockets are in hand.
/// </summary>
public sealed class WeaponReadout : Component
{
    public const string OnlyGun = "only the machine gun here";

    /// <summary>How long the answer to a Q with nothing to switch to stays.</summary>
    public const float RefusalSeconds = 2.5f;

    /// <summary>The mission's referee, whose HUD this follows.</summary>
    public PlayerHelthScript? Referee { get; set; }

    /// <summary>The player's weapons.</summary>
    public GunContainer? Guns { get; set; }

    private readonly TextStyle _weapon = new() { Color = new Color(0.95f, 0.96f, 0.97f), Alignment = TextAlignment.MiddleLeft };
    private readonly TextStyle _note = new() { Color = new Color(0.95f, 0.82f, 0.35f), Alignment = TextAlignment.MiddleLeft };

    /// <summary>The name of weapon <paramref name="index"/> as the HUD writes it (the marksman's rifle comes after the rockets).</summary>
    public static string WeaponName(int index) => index switch
    {
        1 => "ROCKETS",
        2 => "MARKSMAN RIFLE",
        _ => "MACHINE GUN",
    };

    /// <summary>What Q switches to, for weapon <paramref name="index"/>.</summary>
    public static string SwitchNote(int index) => "Q: " + WeaponName(index);

    protected override void OnDrawPass()
    {
        if (!HudView.InPlay(Referee) || HudView.Eye(Engine) is null)
        {
            return;
        }
        ControlsView view = ControlsView.Of(Engine);
        float w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        int selected = Guns?.gunIndex ?? 0;
        var panel = new Rect(0.05f * w, 0.13f * h, 0.17f * w, 0.075f * h);
        Gui.DrawTexture(panel, CombatTextures.Panel);
        _weapon.FontSize = (int)(h * 0.03f);
        _note.FontSize = (int)(h * 0.024f);
        float pad = 0.012f * w;
        Gui.Label(new Rect(panel.X + pad, panel.Y, panel.Width - pad, panel.Height * 0.55f), WeaponName(selected), _weapon);
        float sinceRefused = (float)(Time.Time - view.SwitchRefusedAt);
        int count = Math.Max(2, Guns?.guns.Length ?? 2);
        string? note = view.CanSwitchWeapon ? SwitchNote((selected + 1) % count)
            : sinceRefused < RefusalSeconds ? OnlyGun
            : null;
        if (note is not null)
        {
            Gui.Label(new Rect(panel.X + pad, panel.Y + panel.Height * 0.5f, panel.Width * 1.6f, panel.Height * 0.45f), note, _note);
        }
        if (view.CanSwitchWeapon && view.Weapons is { } weapons)
        {
            DrawReadiness(panel, pad, weapons);
        }
    }

    /// <summary>How far the next rocket has got (0 just thrown or not yet readied, 1 ready).</summary>
    public static float Readiness(WeaponState weapons) => 1f - Math.Clamp(weapons.RocketWait / BulletShoot.Cooldown, 0f, 1f);

    private void DrawReadiness(Rect panel, float pad, WeaponState weapons)
    {
        float width = (panel.Width - 2f * pad) * Readiness(weapons);
        if (width > 0f)
        {
            Gui.DrawTexture(new Rect(panel.X + pad, panel.Y + panel.Height * 0.84f, width, panel.Height * 0.1f),
                weapons.RocketReady ? HudTextures.RocketReady : HudTextures.RocketReadying);
        }
    }
}

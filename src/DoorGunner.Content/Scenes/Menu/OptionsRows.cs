using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The options every screen offers, the same from the title panel and from the mission's pause menu: on the left
/// how the view turns, the volume, the look's comfort switches and the ads; on the right the display, the frame
/// rate and the page of keys and gamepad buttons. Each row stores and applies its value at once.
/// </summary>
public static class OptionsRows
{
    public const string SensitivityName = "View Sensitivity";
    public const string InvertName = "Invert Look";
    public const string VolumeName = "Master Volume";
    public const string ShakeName = "Camera Shake";
    public const string FlashName = "Hit Flash";
    public const string DisplayName = "Display";
    public const string WindowSizeName = "Window Size";
    public const string FrameRateName = "Frame Rate";
    public const string KeysName = "Keys";

    /// <summary>The options card with its rows and its keys page, closed, under <paramref name="parent"/>; the caller may add rows of its own.</summary>
    public static OptionsPanel Build(SceneBuilder scene, OptionsMenu options, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        OptionsPanel panel = OptionsPanel.Build(scene, options, parent);
        GameObject keys = KeyBindingsPanel.Build(scene, panel.Root.Transform, out PanelSwitch keysSwitch);
        return panel
            .Row("VIEW SENSITIVITY", row => Stepper(scene, row, SensitivityName, PlayerOptions.ViewSensitivity, 10, SettingFormat.Factor))
            .Row("INVERT LOOK", row => Cycle(scene, row, InvertName, PlayerOptions.InvertY, SettingFormat.OnOff))
            .Row("MASTER VOLUME", row => Stepper(scene, row, VolumeName, PlayerOptions.MasterVolume, 10, SettingFormat.Percent))
            .Row("CAMERA SHAKE", row => Cycle(scene, row, ShakeName, PlayerOptions.CameraShake, SettingFormat.OnOff))
            .Row("HIT FLASH", row => Cycle(scene, row, FlashName, PlayerOptions.HitFlash, SettingFormat.OnOff))
            .Row("ADVERTS", row => AdsPair(scene, row, options))
            .Row("DISPLAY", row => Cycle(scene, row, DisplayName, PlayerOptions.FullScreen, SettingFormat.Display), column: 1)
            .Row("WINDOW SIZE", row => [Choice<WindowSizeRow>(scene, row, WindowSizeName, _ => { })], column: 1)
            .Row("FRAME RATE", row => Cycle(scene, row, FrameRateName, PlayerOptions.FrameRateCap, SettingFormat.FrameRate), column: 1)
            .Row("KEYS AND GAMEPAD", row => [Button(scene, row, KeysName, "CHANGE", new ClickBinding(keysSwitch, nameof(PanelSwitch.Open)))], column: 1);
    }

    /// <summary>A plain button at the row's right end, as wide as the other rows' controls.</summary>
    public static ButtonWidget Button(SceneBuilder scene, Transform row, string name, string caption, params ClickBinding[] onClick) =>
        MenuKit.Button(scene, row, name, MenuArt.Choice, new Vector2(MenuArt.ChoiceWidth, MenuArt.ChoiceHeight), OptionsPanel.ControlDepth, Anchor.Right, Vector2.Zero, caption, 24, onClick);

    /// <summary>One button that steps through the setting's values, showing the value held.</summary>
    private static ButtonWidget[] Cycle(SceneBuilder scene, Transform row, string name, IntSetting setting, SettingFormat format) =>
        [Choice<SettingRow>(scene, row, name, r =>
        {
            r.setting = setting;
            r.format = format;
        })];

    private static ButtonWidget Choice<T>(SceneBuilder scene, Transform row, string name, Action<T> set) where T : ChoiceRow, new()
    {
        ButtonWidget b = Button(scene, row, name, "");
        LabelWidget caption = b.GetComponentInChildren<LabelWidget>(includeInactive: true)!;
        T choice = b.GameObject.AddComponent<T>(c =>
        {
            c.valueLabel = caption;
            set(c);
        });
        b.OnClick = [new ClickBinding(choice, nameof(ChoiceRow.Next))];
        return b;
    }

    /// <summary>− and + about the value held, which stops at either end of its range.</summary>
    private static ButtonWidget[] Stepper(SceneBuilder scene, Transform row, string name, IntSetting setting, int step, SettingFormat format)
    {
        var size = new Vector2(MenuArt.StepWidth, MenuArt.StepHeight);
        LabelWidget value = MenuKit.Label(scene, row, name + " Value", "", 24, OptionsPanel.ControlDepth, new Vector2(MenuArt.ChoiceWidth - 2 * MenuArt.StepWidth, MenuArt.StepHeight), Anchor.Right, new Vector2(-MenuArt.StepWidth, 0f), MenuPainter.Gold);
        SettingRow choice = value.GameObject.AddComponent<SettingRow>(r =>
        {
            r.setting = setting;
            r.step = step;
            r.format = format;
            r.wraps = false;
            r.valueLabel = value;
        });
        ButtonWidget less = MenuKit.Button(scene, row, name + " Down", MenuArt.Step, size, OptionsPanel.ControlDepth, Anchor.Right, new Vector2(MenuArt.StepWidth - MenuArt.ChoiceWidth, 0f), "\u2212", 30,
            new ClickBinding(choice, nameof(ChoiceRow.Previous)));
        ButtonWidget more = MenuKit.Button(scene, row, name + " Up", MenuArt.Step, size, OptionsPanel.ControlDepth, Anchor.Right, Vector2.Zero, "+", 30,
            new ClickBinding(choice, nameof(ChoiceRow.Next)));
        return [less, more];
    }

    /// <summary>The ads pair: [0] shows while ads are on (pressing it turns them off), [1] while they are off.</summary>
    private static ButtonWidget[] AdsPair(SceneBuilder scene, Transform row, OptionsMenu options)
    {
        ButtonWidget on = Button(scene, row, "Ads On", "ON", new ClickBinding(options, nameof(OptionsMenu.TurnAdsOff)));
        ButtonWidget off = Button(scene, row, "Ads Off", "OFF", new ClickBinding(options, nameof(OptionsMenu.TurnAdsOn)));
        off.GameObject.SetActive(false);
        options.adsButtons = [on.GameObject, off.GameObject];
        return [on, off];
    }
}

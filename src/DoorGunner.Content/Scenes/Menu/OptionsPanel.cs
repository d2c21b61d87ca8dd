using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The options card: one row per setting, a name on the left and its control on the right, rows added from the
/// top down with <see cref="Row"/>; Done (and Esc) closes it.
/// </summary>
public sealed class OptionsPanel
{
    public const string Name = "Options Panel";
    public const string DoneName = "Done";
    public const int Depth = 20;

    private const float FirstRow = 104f;
    private const float RowHeight = 78f;

    /// <summary>Depth of the rows' names and controls.</summary>
    public const int ControlDepth = Depth + 1;

    private readonly SceneBuilder _scene;
    private readonly ButtonWidget _done;
    private readonly List<ButtonWidget> _buttons = [];
    private int _rows;

    private OptionsPanel(SceneBuilder scene, PanelWidget card, ButtonWidget done)
    {
        _scene = scene;
        Card = card;
        _done = done;
        Refresh();
    }

    public PanelWidget Card { get; }

    /// <summary>The card with its heading and Done button, closed; its rows come next.</summary>
    public static OptionsPanel Build(SceneBuilder scene, OptionsMenu options)
    {
        ArgumentNullException.ThrowIfNull(options);
        GameObject root = scene.Object(Name);
        MenuKit.Shade(scene, root.Transform, Depth - 1);
        PanelWidget card = MenuKit.Panel(scene, root.Transform, "Card", Depth, MenuArt.Card, new Vector2(MenuArt.CardWidth, MenuArt.CardHeight));
        MenuKit.Label(scene, card.Transform, "Heading", "OPTIONS", 36, ControlDepth, new Vector2(560f, 64f), Anchor.Top, new Vector2(0f, 16f), MenuPainter.Gold);
        ButtonWidget done = MenuKit.Small(scene, card.Transform, DoneName, "DONE", Anchor.Bottom, new Vector2(0f, -24f), ControlDepth, new ClickBinding(options, nameof(OptionsMenu.Close)));
        card.BackButton = done;
        options.optionsPanel = root;
        root.SetActive(false);
        return new OptionsPanel(scene, card, done);
    }

    /// <summary>
    /// Adds a row named <paramref name="label"/>; <paramref name="control"/> builds its control under the given parent,
    /// anchored at the row's right end, and returns the buttons it made (in the order keys should reach them).
    /// </summary>
    public OptionsPanel Row(string label, Func<Transform, IReadOnlyList<ButtonWidget>> control)
    {
        ArgumentNullException.ThrowIfNull(control);
        float y = FirstRow + _rows * RowHeight;
        GameObject row = _scene.Object("Row " + label, Card.Transform);
        row.AddComponent<LabelWidget>(l =>
        {
            l.Text = label;
            l.FontSize = 26;
            l.Depth = ControlDepth;
            l.Anchor = Anchor.Top;
            l.Offset = new Vector2(0f, y);
            l.Size = new Vector2(MenuArt.CardWidth - 80f, 64f);
            l.Alignment = TextAlignment.MiddleLeft;
        });
        _buttons.AddRange(control(row.Transform));
        _rows++;
        Refresh();
        return this;
    }

    private void Refresh() => Card.Buttons = [.. _buttons, _done];
}

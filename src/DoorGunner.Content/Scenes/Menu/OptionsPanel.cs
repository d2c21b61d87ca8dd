using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Config;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The options card: rows in two columns, a name on the left of each and its control at the right end, added from
/// the top down with <see cref="Row"/>; Done (and Esc) closes it. It lies above the mission's pause menu, which
/// opens it as the title panel does.
/// </summary>
public sealed class OptionsPanel
{
    public const string Name = "Options Panel";
    public const string DoneName = "Done";
    public const int Depth = 44;

    /// <summary>Depth of the rows' names and controls.</summary>
    public const int ControlDepth = Depth + 1;

    public const float FirstRow = 100f;
    public const float RowHeight = 66f;
    public const float ColumnWidth = 490f;

    /// <summary>Where each column's rows start, from the card's left edge.</summary>
    private static readonly float[] Columns = [50f, 600f];

    private readonly SceneBuilder _scene;
    private readonly ButtonWidget _done;
    private readonly List<ButtonWidget> _buttons = [];
    private readonly int[] _rows = new int[Columns.Length];

    private OptionsPanel(SceneBuilder scene, GameObject root, PanelWidget card, ButtonWidget done)
    {
        _scene = scene;
        Root = root;
        Card = card;
        _done = done;
        Refresh();
    }

    /// <summary>What opens and closes: the shade and the card.</summary>
    public GameObject Root { get; }

    public PanelWidget Card { get; }

    /// <summary>The card with its heading and Done button, closed, under <paramref name="parent"/> (none: the scene's top); its rows come next.</summary>
    public static OptionsPanel Build(SceneBuilder scene, OptionsMenu options, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        GameObject root = scene.Object(Name, parent);
        MenuKit.Shade(scene, root.Transform, Depth - 1);
        PanelWidget card = MenuKit.Panel(scene, root.Transform, "Card", Depth, MenuArt.LargeCard, new Vector2(MenuArt.LargeCardWidth, MenuArt.LargeCardHeight));
        // Over the pause menu the banners are up: the card keeps below the top one.
        card.Offset = AdClearance.BelowStrip;
        MenuKit.Label(scene, card.Transform, "Heading", "OPTIONS", 36, ControlDepth, new Vector2(560f, 64f), Anchor.Top, new Vector2(0f, 16f), MenuPainter.Gold);
        ButtonWidget done = MenuKit.Small(scene, card.Transform, DoneName, "DONE", Anchor.Bottom, new Vector2(0f, -24f), ControlDepth, new ClickBinding(options, nameof(OptionsMenu.Close)));
        card.BackButton = done;
        options.optionsPanel = root;
        root.SetActive(false);
        return new OptionsPanel(scene, root, card, done);
    }

    /// <summary>
    /// Adds a row named <paramref name="label"/> at the foot of <paramref name="column"/> (0 left, 1 right);
    /// <paramref name="control"/> builds its control under the given parent, anchored at the row's right end, and
    /// returns the buttons it made (in the order keys should reach them).
    /// </summary>
    public OptionsPanel Row(string label, Func<Transform, IReadOnlyList<ButtonWidget>> control, int column = 0)
    {
        ArgumentNullException.ThrowIfNull(control);
        float y = FirstRow + _rows[column] * RowHeight;
        GameObject row = _scene.Object("Row " + label, Card.Transform);
        row.AddComponent<LabelWidget>(l =>
        {
            l.Text = label;
            l.FontSize = 24;
            l.Depth = ControlDepth;
            l.Anchor = Anchor.TopLeft;
            l.Offset = new Vector2(Columns[column], y);
            l.Size = new Vector2(ColumnWidth, RowHeight - 10f);
            l.Alignment = TextAlignment.MiddleLeft;
        });
        _buttons.AddRange(control(row.Transform));
        _rows[column]++;
        Refresh();
        return this;
    }

    private void Refresh() => Card.Buttons = [.. _buttons, _done];
}

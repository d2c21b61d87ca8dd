using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Assets;

/// <summary>The menu panels' textures, painted once on first use and shared by every scene.</summary>
public static class PanelTextures
{
    /// <summary>Reference sizes of the cards and buttons; the panels lay themselves out by these.</summary>
    public const int OutcomeWidth = 900, OutcomeHeight = 600;
    public const int PauseWidth = 440, PauseHeight = 556;
    public const int DialogWidth = 480, DialogHeight = 250;
    public const int WideButtonWidth = 340, RowButtonWidth = 190, ButtonHeight = 62;
    public const int TileWidth = 176, TileHeight = 100;

    public static readonly Color Gold = new(0.95f, 0.68f, 0.16f);
    public static readonly Color Alarm = new(0.86f, 0.18f, 0.12f);
    public static readonly Color Steel = new(0.3f, 0.42f, 0.56f);

    private static readonly Lazy<Texture> CompleteCardCache = new(() => PanelPainter.Card("CompleteCard", OutcomeWidth, OutcomeHeight, Gold));
    private static readonly Lazy<Texture> FailedCardCache = new(() => PanelPainter.Card("FailedCard", OutcomeWidth, OutcomeHeight, Alarm));
    private static readonly Lazy<Texture> PauseCardCache = new(() => PanelPainter.Card("PauseCard", PauseWidth, PauseHeight, Steel));
    private static readonly Lazy<Texture> DialogCardCache = new(() => PanelPainter.Card("DialogCard", DialogWidth, DialogHeight, Alarm));
    private static readonly Lazy<Texture> TileCache = new(() => PanelPainter.Tile("StatTile", TileWidth, TileHeight));
    private static readonly Lazy<Texture> DimCache = new(() => PanelPainter.Dim("PanelDim", new Color(0.01f, 0.02f, 0.03f, 0.6f)));
    private static readonly Lazy<Texture> LoadingBackdropCache = new(PanelPainter.LoadingBackdrop);
    private static readonly Lazy<Texture> PlayIconCache = new(PanelPainter.PlayIcon);
    private static readonly Lazy<Texture> RestartIconCache = new(PanelPainter.RestartIcon);
    private static readonly Lazy<Texture> HomeIconCache = new(PanelPainter.HomeIcon);
    private static readonly Lazy<Texture> BackIconCache = new(PanelPainter.BackIcon);
    private static readonly Lazy<Texture> QuitIconCache = new(PanelPainter.QuitIcon);
    private static readonly Lazy<Texture> OptionsIconCache = new(PanelPainter.OptionsIcon);

    // One face per look and width: a face stretched to another width would bend its corners.
    private static readonly Dictionary<(ButtonLook, int), Atlas> Buttons = [];

    public static Texture CompleteCard => CompleteCardCache.Value;

    public static Texture FailedCard => FailedCardCache.Value;

    public static Texture PauseCard => PauseCardCache.Value;

    public static Texture DialogCard => DialogCardCache.Value;

    /// <summary>Sets off one figure (kills, health, time) on a card.</summary>
    public static Texture Tile => TileCache.Value;

    /// <summary>Darkens the game behind an open panel.</summary>
    public static Texture Dim => DimCache.Value;

    public static Texture LoadingBackdrop => LoadingBackdropCache.Value;

    public static Texture PlayIcon => PlayIconCache.Value;

    public static Texture RestartIcon => RestartIconCache.Value;

    public static Texture HomeIcon => HomeIconCache.Value;

    public static Texture BackIcon => BackIconCache.Value;

    public static Texture QuitIcon => QuitIconCache.Value;

    public static Texture OptionsIcon => OptionsIconCache.Value;

    /// <summary>The sprite of a button's face in its <see cref="Button"/> atlas, and of its lit twin for the focused button.</summary>
    public const string ButtonFace = "face", ButtonLit = "lit";

    /// <summary>
    /// The face of a button of this look, <paramref name="width"/> by <see cref="ButtonHeight"/> reference pixels, as
    /// <see cref="ButtonFace"/>, with its lit twin as <see cref="ButtonLit"/>.
    /// </summary>
    public static Atlas Button(ButtonLook look, int width)
    {
        lock (Buttons)
        {
            if (!Buttons.TryGetValue((look, width), out Atlas? faces))
            {
                (Color light, Color dark) = look switch
                {
                    ButtonLook.Go => (new Color(0.45f, 0.8f, 0.32f), new Color(0.1f, 0.38f, 0.08f)),
                    ButtonLook.Danger => (new Color(0.95f, 0.42f, 0.32f), new Color(0.52f, 0.07f, 0.04f)),
                    _ => (new Color(0.46f, 0.55f, 0.64f), new Color(0.15f, 0.2f, 0.26f)),
                };
                Texture texture = PanelPainter.Button($"Button{look}{width}", width, ButtonHeight, light, dark);
                faces = new Atlas($"Button{look}{width}", texture);
                float half = texture.Height / 2f;
                faces.AddSprite(ButtonFace, new Rect(0f, 0f, texture.Width, half));
                faces.AddSprite(ButtonLit, new Rect(0f, half, texture.Width, half));
                Buttons[(look, width)] = faces;
            }
            return faces;
        }
    }
}

using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The main menu's atlases, painted once on first use. Every button sprite has a lit twin named with
/// <see cref="LitSuffix"/>, shown while the button has the focus. Sprites are painted one texel per reference pixel.
/// </summary>
public static class MenuArt
{
    public const string LitSuffix = "_lit";

    public const string Wide = "wide";
    public const string Medium = "medium";
    public const string Small = "small";
    public const string Choice = "choice";
    public const string Step = "step";
    public const string Tile = "tile";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string Rate = "rate";
    public const string Privacy = "privacy";
    public const string MoreGames = "more_games";
    public const string Share = "share";
    public const string PromoGame1 = "promo_1";
    public const string PromoGame2 = "promo_2";

    public const string Badge = "badge";
    public const string LockCover = "lock_cover";
    public const string ComingSoonCover = "coming_soon";
    public const string Card = "card";
    public const string LargeCard = "large_card";
    public const string Vignette = "vignette";
    public const string Shade = "shade";
    public const string LowerShade = "lower_shade";

    /// <summary>The lower shade covers the reference height and this much more above and below, for screens of other shapes.</summary>
    public const float LowerShadeSpan = 1.4f;

    /// <summary>Prefix of the emblem's rotor frames.</summary>
    public const string RotorFrame = "rotor";

    /// <summary>Prefix of the title glint's frames; the first frame shows no glint.</summary>
    public const string GlintFrame = "glint";

    public const int WideWidth = 360, WideHeight = 92;
    public const int MediumWidth = 280, MediumHeight = 64;
    public const int SmallWidth = 220, SmallHeight = 60;
    public const int TileWidth = 240, TileHeight = 170;
    public const int RoundSize = 96;
    public const int ArrowWidth = 76, ArrowHeight = 124;
    public const int BadgeSize = 52;
    public const int CardWidth = 620, CardHeight = 430;
    public const int LargeCardWidth = 1140, LargeCardHeight = 620;
    public const int ChoiceWidth = 230, ChoiceHeight = 50;
    public const int StepWidth = 50, StepHeight = 50;
    public const int EmblemSize = 120;
    public const int GlintWidth = 640, GlintHeight = 104;
    public const int RotorFrames = 8;
    public const int GlintFrames = 12;

    private static readonly Lazy<Atlas> ButtonsCache = new(PaintButtons);
    private static readonly Lazy<Atlas> PiecesCache = new(PaintPieces);
    private static readonly Lazy<Atlas> EmblemCache = new(PaintEmblem);
    private static readonly Lazy<Atlas> GlintCache = new(PaintGlint);
    private static readonly Lazy<Texture> SheenCache = new(() => MenuPainter.Sheen(64, 32).ToTexture("MenuSheen"));
    private static readonly Lazy<Atlas> PadlockCache = new(() => Atlas.Whole(LockIcon, HudTextures.LockImage));

    /// <summary>Every button, each with its lit twin.</summary>
    public static Atlas Buttons => ButtonsCache.Value;

    /// <summary>Badges, covers, cards and the screen shades.</summary>
    public static Atlas Pieces => PiecesCache.Value;

    /// <summary>The rotor emblem's frames.</summary>
    public static Atlas Emblem => EmblemCache.Value;

    /// <summary>The title glint's frames.</summary>
    public static Atlas Glint => GlintCache.Value;

    public const string LockIcon = "Padlock";

    /// <summary>The warm evening sky the menu's lamp lets shiny things reflect.</summary>
    public static Texture Sheen => SheenCache.Value;

    /// <summary>The padlock drawn over a locked mission's cover.</summary>
    public static Atlas Padlock => PadlockCache.Value;

    private static Atlas PaintButtons()
    {
        var sprites = new List<(string, Canvas)>();
        void Both(string name, Func<bool, Canvas> paint)
        {
            sprites.Add((name, paint(false)));
            sprites.Add((name + LitSuffix, paint(true)));
        }
        Both(Wide, lit => MenuPainter.Plate(WideWidth, WideHeight, lit, 22f));
        Both(Medium, lit => MenuPainter.Plate(MediumWidth, MediumHeight, lit));
        Both(Small, lit => MenuPainter.Plate(SmallWidth, SmallHeight, lit));
        Both(Choice, lit => MenuPainter.Plate(ChoiceWidth, ChoiceHeight, lit, 14f));
        Both(Step, lit => MenuPainter.Plate(StepWidth, StepHeight, lit, 14f));
        Both(Tile, lit => MenuPainter.Tile(TileWidth, TileHeight, lit));
        Both(ArrowLeft, lit => MenuPainter.Arrow(ArrowWidth, ArrowHeight, left: true, lit));
        Both(ArrowRight, lit => MenuPainter.Arrow(ArrowWidth, ArrowHeight, left: false, lit));
        foreach ((string name, Action<Canvas, float> icon) in new (string, Action<Canvas, float>)[]
        {
            (SoundOn, MenuIcons.SoundOn), (SoundOff, MenuIcons.SoundOff), (Rate, MenuIcons.Star), (Privacy, MenuIcons.Shield),
            (MoreGames, MenuIcons.Grid), (Share, MenuIcons.Share), (PromoGame1, MenuIcons.Plane), (PromoGame2, MenuIcons.Boat),
        })
        {
            Both(name, lit => MenuPainter.Round(RoundSize, lit, icon));
        }
        return SpriteSheet.Pack("MenuButtons", sprites);
    }

    private static Atlas PaintPieces() => SpriteSheet.Pack("MenuPieces",
    [
        (Badge, MenuPainter.Badge(BadgeSize)),
        (LockCover, MenuPainter.LockCover(TileWidth, TileHeight)),
        (ComingSoonCover, MenuPainter.ComingSoonCover(TileWidth, TileHeight)),
        (Card, MenuPainter.Card(CardWidth, CardHeight)),
        (LargeCard, MenuPainter.Card(LargeCardWidth, LargeCardHeight)),
        (Vignette, MenuPainter.Vignette(320, 180, 0.05f, 0.7f)),
        (Shade, MenuPainter.Vignette(320, 180, 0.55f, 0.85f)),
        (LowerShade, MenuPainter.LowerShade(8, 252, -144f, 864f, 176f, 236f, 0.66f)),
    ]);

    private static Atlas PaintEmblem()
    {
        var frames = new List<(string, Canvas)>();
        for (int i = 0; i < RotorFrames; i++)
        {
            // Two blades look the same half a turn on: eight frames make half a turn.
            frames.Add((RotorFrame + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), MenuPainter.Emblem(EmblemSize, i * 180f / RotorFrames)));
        }
        return SpriteSheet.Pack("MenuEmblem", frames);
    }

    private static Atlas PaintGlint()
    {
        var frames = new List<(string, Canvas)>();
        for (int i = 0; i < GlintFrames; i++)
        {
            frames.Add((GlintFrame + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), MenuPainter.Glint(GlintWidth, GlintHeight, (i - 1) / (GlintFrames - 2f))));
        }
        return SpriteSheet.Pack("MenuGlint", frames);
    }
}

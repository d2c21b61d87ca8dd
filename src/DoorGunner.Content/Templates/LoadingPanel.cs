using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A loading panel over the whole screen: the game's name, the line of text written into it and a row of dots
/// lit one at a time over their dim tracks. It covers and takes every click and key while it shows.
/// </summary>
public static class LoadingPanel
{
    public const int DotCount = 5;

    /// <summary>Seconds each dot stays lit.</summary>
    public const float DotSeconds = 0.25f;

    public static readonly Color DotColor = new(1f, 0.78f, 0.3f);

    /// <summary>Above every panel of its screen.</summary>
    public const int Depth = 40;
    private const float DotSize = 26f;
    private const float DotSpacing = 46f;

    /// <summary>
    /// Builds the panel under <paramref name="parent"/>, inactive unless <paramref name="active"/>; at the end of
    /// its wait it loads <paramref name="sceneToLoad"/>, or hides itself when <paramref name="loadNextScene"/> is false.
    /// With <paramref name="banners"/> the medium banner shows while it waits, and every banner goes when it ends.
    /// </summary>
    public static SplashLoading Place(ObjectBuilder parent, string name, string text, string sceneToLoad, float loadingTime,
        bool loadNextScene = true, bool active = false, bool banners = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        SplashLoading loading = null!;
        parent.Child(name, p =>
        {
            if (!active)
            {
                p.Inactive();
            }
            PanelKit.Screen(p, "Backdrop", PanelTextures.LoadingBackdrop, Depth, panel: true);
            PanelKit.Label(p, "Title", "DOOR GUNNER", 72, Anchor.Center, new Vector2(0f, -110f), new Vector2(900f, 100f), new Color(0.95f, 0.88f, 0.55f), Depth + 1);
            TextElement line = null!;
            p.Child("Text", t => t.With(out line, e =>
            {
                e.FontSize = 32;
                e.Size = new Vector2(1200f, 56f);
                e.Offset = new Vector2(0f, 4f);
                e.Color = PanelKit.Ink;
                e.Depth = Depth + 1;
            }));
            var dots = new Widget[DotCount];
            for (int i = 0; i < DotCount; i++)
            {
                var at = new Vector2((i - (DotCount - 1) / 2f) * DotSpacing, 84f);
                p.Child($"Dot Track {i}", d => d.With<SpriteWidget>(s => Dot(s, at, new Color(1f, 1f, 1f, 0.25f), Depth + 1)));
                p.Child($"Dot {i}", out GameObject lit, d => d.With<SpriteWidget>(s => Dot(s, at, DotColor, Depth + 2)));
                dots[i] = lit.GetComponent<SpriteWidget>()!;
            }
            p.With(out loading, l =>
            {
                l.loadingTime = loadingTime;
                l.dotDisplayTime = DotSeconds;
                l.loadNextScene = loadNextScene;
                l.loadingText = text;
                l.sceneToLoad = sceneToLoad;
                l.txtLoading = line;
                l.loadingDots = dots;
                l.showMediumBannerWhileLoading = banners;
                l.hideMediumBannerAfterLoading = banners;
                l.hideSmartBannerAfterLoading = banners;
            });
        });
        return loading;
    }

    private static void Dot(SpriteWidget s, Vector2 at, Color color, int depth)
    {
        PanelKit.Picture(s, "Loading Dot", HudTextures.LoadingDot, depth);
        s.Offset = at;
        s.Size = new Vector2(DotSize, DotSize);
        s.Color = color;
        s.TakesClicks = false;
    }
}

using System.Globalization;
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The two pages of mission tiles (1–8 and 9–15). Each tile shows its mission's number and place, and its best win; the lock
/// image of the mission before covers it until that one is won, and a mission the play scene cannot build yet
/// is covered as coming soon; the number and place read through either cover. Covers take the clicks, so neither kind can be started.
/// </summary>
public static class MissionPages
{
    public const string Page1Name = "Missions 1-8";
    public const string Page2Name = "Missions 9-15";
    public const string BackName = "Back";
    public const string ComingSoonName = "Coming Soon";
    public const string BestName = "Best";

    public const int MissionsPerPage = 8;
    public const int Depth = 5;

    /// <summary>The middle of the band between a tile's title and its place, from the tile's centre.</summary>
    private const float MiddleBand = 2f;

    private const float LockSize = 40f;

    /// <summary>The place a tile shows for a mission that is not built yet.</summary>
    public const string UnknownPlace = "Classified";

    public static string TileName(int mission) => "Mission " + mission.ToString(CultureInfo.InvariantCulture);

    public static string LockName(int mission) => "Lock " + mission.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds both pages (the first is returned first) and fills <paramref name="locks"/>: entry i covers the tile
    /// of level index i + 1.
    /// </summary>
    public static (PanelWidget First, PanelWidget Second) Build(SceneBuilder scene, main_menu_script menu, out GameObject[] locks)
    {
        var lockImages = new GameObject[GamePlayScene.LevelCount - 1];
        PanelWidget first = Page(scene, menu, Page1Name, 1, MissionsPerPage, lockImages, next: true);
        PanelWidget second = Page(scene, menu, Page2Name, MissionsPerPage + 1, GamePlayScene.LevelCount, lockImages, next: false);
        locks = lockImages;
        return (first, second);
    }

    private static PanelWidget Page(SceneBuilder scene, main_menu_script menu, string name, int from, int to, GameObject[] locks, bool next)
    {
        PanelWidget page = MenuKit.Panel(scene, null, name, Depth);
        Transform p = page.Transform;
        int d = Depth + 1;
        MenuKit.Label(scene, p, "Heading", string.Create(CultureInfo.InvariantCulture, $"MISSIONS {from}\u2013{to}"), 24, d, new Vector2(600f, 30f), Anchor.Top, new Vector2(0f, 92f), MenuPainter.Brass);

        var buttons = new List<ButtonWidget>();
        bool anyBuilt = false;
        for (int mission = from; mission <= to; mission++)
        {
            int slot = mission - from;
            int inRow = slot < 4 ? Math.Min(4, to - from + 1) : to - from + 1 - 4;
            float x = ((slot % 4) - (inRow - 1) / 2f) * (MenuArt.TileWidth + 20f);
            // Below the top band, where the coming-soon line may stand.
            float y = slot < 4 ? -72f : 118f;
            buttons.Add(Tile(scene, menu, p, mission, new Vector2(x, y), d, locks));
            anyBuilt |= GamePlayScene.HasMission(mission - 1);
        }
        if (!anyBuilt)
        {
            // Not one mission of this page flies yet: say so across its top.
            page.GameObject.AddComponent<mission3completed>(m => m.belowTextGUIStyle = new TextStyle { Color = MenuKit.Ink, Alignment = TextAlignment.UpperCenter });
        }

        ButtonWidget turn = next
            ? MenuKit.Button(scene, p, "Next Page", MenuArt.ArrowRight, new Vector2(MenuArt.ArrowWidth, MenuArt.ArrowHeight), d, Anchor.Right, new Vector2(-20f, 0f),
                onClick: new ClickBinding(menu, nameof(main_menu_script.mission_panels), 1))
            : MenuKit.Button(scene, p, "Previous Page", MenuArt.ArrowLeft, new Vector2(MenuArt.ArrowWidth, MenuArt.ArrowHeight), d, Anchor.Left, new Vector2(20f, 0f),
                onClick: new ClickBinding(menu, nameof(main_menu_script.mission_panels), 2));
        ButtonWidget back = MenuKit.Small(scene, p, BackName, "BACK", Anchor.BottomLeft, new Vector2(36f, -24f), d, new ClickBinding(menu, nameof(main_menu_script.back_to_title)));
        page.Buttons = next ? [.. buttons, turn, back] : [turn, .. buttons, back];
        page.BackButton = back;
        return page;
    }

    private static ButtonWidget Tile(SceneBuilder scene, main_menu_script menu, Transform page, int mission, Vector2 offset, int d, GameObject[] locks)
    {
        int index = mission - 1;
        var size = new Vector2(MenuArt.TileWidth, MenuArt.TileHeight);
        ButtonWidget tile = MenuKit.Button(scene, page, TileName(mission), MenuArt.Tile, size, d, Anchor.Center, offset,
            onClick: new ClickBinding(menu, nameof(main_menu_script.load_mission), index));
        Transform t = tile.Transform;
        string number = mission.ToString(CultureInfo.InvariantCulture);
        SpriteWidget badge = MenuKit.Sprite(scene, t, "Badge", MenuArt.Pieces, MenuArt.Badge, d + 1, new Vector2(MenuArt.BadgeSize), Anchor.TopLeft, new Vector2(16f, 16f));
        MenuKit.Label(scene, badge.Transform, "Number", number, 28, d + 2, new Vector2(MenuArt.BadgeSize), color: MenuKit.Ink);
        MenuKit.Label(scene, t, "Title", "MISSION " + number, 26, d + 1, new Vector2(150f, 40f), Anchor.TopLeft, new Vector2(78f, 22f), alignment: TextAlignment.MiddleLeft);
        MenuKit.Label(scene, t, "Place", GamePlayScene.PlaceOf(index) ?? UnknownPlace, 23, d + 1, new Vector2(200f, 34f), Anchor.Bottom, new Vector2(0f, -24f), MenuPainter.Gold);
        LabelWidget best = MenuKit.Label(scene, t, BestName, "", 18, d + 1, new Vector2(220f, 26f), Anchor.Center, new Vector2(0f, 14f), new Color(0.85f, 0.9f, 0.8f));
        tile.GameObject.AddComponent<BestResultLabel>(b =>
        {
            b.mission = mission;
            b.label = best;
        });

        if (index >= 1)
        {
            SpriteWidget cover = MenuKit.Sprite(scene, t, LockName(mission), MenuArt.Pieces, MenuArt.LockCover, d + 3, size, takesClicks: true);
            // The lock and its hint keep to the band between the title and the place, which read through the cover.
            MenuKit.Sprite(scene, cover.Transform, "Padlock", MenuArt.Padlock, MenuArt.LockIcon, d + 4, new Vector2(LockSize), Anchor.Center, new Vector2(-84f, MiddleBand));
            MenuKit.Label(scene, cover.Transform, "Hint", "WIN MISSION " + (mission - 1).ToString(CultureInfo.InvariantCulture), 19, d + 4, new Vector2(170f, LockSize), Anchor.Center,
                new Vector2(22f, MiddleBand), new Color(0.95f, 0.92f, 0.84f));
            locks[index - 1] = cover.GameObject;
            if (mission == 2)
            {
                tile.GameObject.AddComponent<mission2PlayScript>(m =>
                {
                    m.lock_m2 = cover.GameObject;
                    m.textGUIStyle = new TextStyle { FontSize = 30, Color = MenuPainter.Gold };
                });
            }
        }
        if (!GamePlayScene.HasMission(index))
        {
            SpriteWidget soon = MenuKit.Sprite(scene, t, ComingSoonName, MenuArt.Pieces, MenuArt.ComingSoonCover, d + 6, size, takesClicks: true);
            MenuKit.Label(scene, soon.Transform, "Caption", "COMING SOON", 26, d + 7, new Vector2(200f, 40f), color: MenuPainter.BrightBrass);
        }
        return tile;
    }
}

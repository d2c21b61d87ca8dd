/*
 * Checks where widgets land on screens of different sizes and what the widget system hands to the
 * renderer. Layout is worked out in a 1280x720 design space and scaled by one factor for both
 * axes, so each test builds an engine at a chosen size and compares screen rectangles. The last
 * test covers the atlas that sprites are looked up in, without an engine.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Tests.Widgets;

public sealed class WidgetLayoutTests
{
    private static Engine Screen(int width, int height) =>
        new(new EngineOptions { RethrowHookExceptions = true, ScreenWidth = width, ScreenHeight = height });

    [Theory]
    [InlineData(800, 480, Anchor.TopLeft, 6.25f, 12.5f)]
    [InlineData(800, 480, Anchor.Top, 343.75f, 12.5f)]
    [InlineData(800, 480, Anchor.Center, 343.75f, 221.25f)]
    [InlineData(800, 480, Anchor.Right, 681.25f, 221.25f)]
    [InlineData(800, 480, Anchor.BottomLeft, 6.25f, 430f)]
    [InlineData(800, 480, Anchor.BottomRight, 681.25f, 430f)]
    [InlineData(1920, 1080, Anchor.TopLeft, 15f, 30f)]
    [InlineData(1920, 1080, Anchor.Top, 825f, 30f)]
    [InlineData(1920, 1080, Anchor.Center, 825f, 495f)]
    [InlineData(1920, 1080, Anchor.Left, 15f, 495f)]
    [InlineData(1920, 1080, Anchor.Bottom, 825f, 960f)]
    [InlineData(1920, 1080, Anchor.BottomRight, 1635f, 960f)]
    public void Anchors_pin_widgets_to_the_window_at_a_uniform_scale(int width, int height, Anchor anchor, float x, float y)
    {
        Engine engine = Screen(width, height);
        SpriteWidget w = engine.CreateObject("w").AddComponent<SpriteWidget>(s =>
        {
            s.Anchor = anchor;
            s.Size = new Vector2(200, 100);
            s.Offset = new Vector2(10, 20);
        });

        // The smaller of the two ratios to 1280x720: for 800x480 that is 800 / 1280 = 0.625 and
        // not 480 / 720 = 0.667.
        float scale = width == 800 ? 0.625f : 1.5f;
        // The offset goes right and down for every anchor tested, also at the far edges:
        // BottomRight on 800x480 gives x = 800 - 125 + 6.25 = 681.25 and y = 480 - 62.5 + 12.5 =
        // 430.
        Assert.Equal(new Rect(x, y, 200 * scale, 100 * scale), w.ScreenRect);
    }

    [Fact]
    public void A_child_widget_is_anchored_inside_its_parent_widget()
    {
        Engine engine = Screen(1280, 720);
        GameObject panel = engine.CreateObject("panel");
        panel.AddComponent<SpriteWidget>(s => s.Size = new Vector2(400, 200));
        GameObject close = engine.CreateObject("close", panel.Transform);
        SpriteWidget x = close.AddComponent<SpriteWidget>(s =>
        {
            s.Anchor = Anchor.TopRight;
            s.Size = new Vector2(50, 50);
        });

        // The centred panel spans x 440..840 and y 260..460, so a 50 wide child ends at its right
        // edge: 840 - 50 = 790.
        Assert.Equal(new Rect(790, 260, 50, 50), x.ScreenRect);
    }

    [Fact]
    public void Visible_widgets_are_listed_by_depth_and_described_for_the_renderer()
    {
        Engine engine = Screen(1920, 1080);
        var atlas = new Atlas("ui", new Texture("ui", 64, 64));
        atlas.AddSprite("lock", new Rect(0, 0, 32, 16));
        atlas.AddSprite("star", new Rect(32, 0, 32, 32));
        SpriteWidget top = engine.CreateObject("top").AddComponent<SpriteWidget>(s =>
        {
            s.Atlas = atlas;
            s.SpriteName = "lock";
            // Made first but deeper than the label, so it has to be listed after it.
            s.Depth = 5;
        });
        LabelWidget label = engine.CreateObject("label").AddComponent<LabelWidget>(l =>
        {
            l.Text = "MISSION 1";
            l.FontSize = 20;
        });
        GameObject hidden = engine.CreateObject("hidden");
        hidden.AddComponent<SpriteWidget>(s => s.SpriteName = "star");
        hidden.SetActive(false);
        SpriteWidget off = engine.CreateObject("off").AddComponent<SpriteWidget>();
        off.Enabled = false;

        // Takes the size from the sprite, 32x16; no size is set by hand.
        top.MakePixelPerfect();

        WidgetSystem system = WidgetSystem.Of(engine);
        Assert.Equal<Widget>([label, top], system.VisibleInDrawOrder());
        Assert.Equal(new Vector2(32, 16), top.Size);
        IReadOnlyList<WidgetDraw> draws = system.DrawList();
        Assert.Equal(2, draws.Count);
        // The font grows with the screen: 20 * 1.5 = 30.
        Assert.Equal(("MISSION 1", 30), (draws[0].Text, draws[0].FontSize));
        // 32x16 becomes 48x24 at scale 1.5, centred on (960, 540): 960 - 24 = 936 and 540 - 12 =
        // 528.
        Assert.Equal((atlas.Texture, new Rect(0, 0, 32, 16), new Rect(936, 528, 48, 24)), (draws[1].Texture, draws[1].Source, draws[1].Screen));
    }

    [Fact]
    public void An_atlas_lists_its_sprites_in_a_stable_order_and_refuses_one_outside_its_texture()
    {
        var atlas = new Atlas("ui", new Texture("ui", 64, 64));
        atlas.AddSprite("b", new Rect(0, 0, 8, 8));
        atlas.AddSprite("a", new Rect(8, 0, 8, 8));
        // Adding a known name again replaces its rectangle but keeps its place in the order.
        atlas.AddSprite("b", new Rect(16, 0, 8, 8));

        Assert.Equal(["b", "a"], atlas.SpriteNames);
        Assert.True(atlas.TryGetSprite("b", out Rect moved));
        Assert.Equal(16, moved.X);
        // 60 + 8 = 68 reaches past the 64 wide texture.
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.AddSprite("c", new Rect(60, 0, 8, 8)));
    }
}

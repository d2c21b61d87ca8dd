/*
 * Checks where banners are drawn, what they are drawn above and how long they stay. Loaded
 * requests a banner and runs the rig past its answer time; Drawn then finds the banner's widget
 * among the visible ones and returns its rectangle, so it needs a banner that is loaded and not
 * hidden. Each test gets a new rig, whose window is 1280 by 720 unless the test resizes it.
 */
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Tests.Ads;

public sealed class BannerViewTests
{
    private readonly AdRig _rig = new();

    private BannerView Loaded(AdSize size, AdPosition position)
    {
        var view = new BannerView(_rig.Engine, AdRig.Unit, size, position);
        view.LoadAd(new AdRequestBuilder().Build());
        // The rig answers within 0.2 s, so 0.3 s is enough for the banner to be up.
        _rig.Run(0.3f);
        return view;
    }

    /// <summary>
    /// Single throws when no widget or more than one matches, so a hidden banner or two banners of
    /// the same unit fail here.
    /// </summary>
    private Rect Drawn(BannerView view) =>
        WidgetSystem.Of(_rig.Engine).VisibleInDrawOrder().Single(w => w.Depth == AdLayer.BannerDepth && w.Name.EndsWith(view.AdUnitId, StringComparison.Ordinal)).ScreenRect;

    [Theory]
    [InlineData(AdPosition.Top, 0f, 0f, 1280f, 72f)]
    [InlineData(AdPosition.Bottom, 0f, 648f, 1280f, 72f)]
    public void A_smart_banner_spans_the_window_at_its_edge(AdPosition position, float x, float y, float w, float h)
    {
        BannerView view = Loaded(AdSize.SmartBanner, position);
        Assert.Equal(new Rect(x, y, w, h), Drawn(view));
    }

    [Fact]
    public void A_smart_banner_spans_a_window_of_any_shape()
    {
        // The resize is given a frame before the banner is made, so its width comes from the new
        // window.
        _rig.Input.ResizeScreen(1920, 720);
        _rig.Engine.Frame(AdRig.Frame);
        BannerView view = Loaded(AdSize.SmartBanner, AdPosition.Bottom);
        Assert.Equal(new Rect(0f, 648f, 1920f, 72f), Drawn(view));
    }

    /// <summary>
    /// The corner margin is 12 on both sides: 1280 - 300 - 12 = 968 across and 720 - 250 - 12 = 458
    /// down, with y measured from the top.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.BottomRight, 968f, 458f)]
    [InlineData(AdPosition.BottomLeft, 12f, 458f)]
    public void A_medium_rectangle_sits_in_its_corner(AdPosition position, float x, float y)
    {
        BannerView view = Loaded(AdSize.MediumRectangle, position);
        Assert.Equal(new Rect(x, y, 300f, 250f), Drawn(view));
    }

    [Fact]
    public void Banners_are_drawn_above_every_panel_and_hide_and_show_on_request()
    {
        _rig.Engine.CreateObject("panel").AddComponent<SpriteWidget>(w => w.Depth = 500);
        BannerView view = Loaded(AdSize.SmartBanner, AdPosition.Top);
        IReadOnlyList<Widget> order = WidgetSystem.Of(_rig.Engine).VisibleInDrawOrder();
        Assert.True(order.ToList().FindIndex(w => w.Name == "panel") < order.ToList().FindIndex(w => w.Depth >= AdLayer.BannerDepth));

        view.Hide();
        Assert.Empty(_rig.Sdk.Layer.BannersOnScreen);
        Assert.DoesNotContain(WidgetSystem.Of(_rig.Engine).VisibleInDrawOrder(), w => w.Depth >= AdLayer.BannerDepth);
        view.Show();
        Assert.Equal([view], _rig.Sdk.Layer.BannersOnScreen);
    }

    [Fact]
    public void A_banner_stays_up_through_a_scene_load()
    {
        _rig.Engine.Scenes.Register("menu", e => e.CreateObject("menu"));
        _rig.Engine.Scenes.Register("play", e => e.CreateObject("play"));
        _rig.Engine.Start("menu");
        BannerView view = Loaded(AdSize.SmartBanner, AdPosition.Top);

        _rig.Engine.Scenes.Load("play");
        _rig.Run(0.1f);

        Assert.Equal("play", _rig.Engine.Scenes.ActiveName);
        Assert.Equal([view], _rig.Sdk.Layer.BannersOnScreen);
        Assert.True(Drawn(view).Width > 0f);
    }

    [Fact]
    public void A_click_opens_the_banner_s_ad_over_the_game_and_coming_back_closes_it()
    {
        BannerView view = Loaded(AdSize.MediumRectangle, AdPosition.BottomRight);
        var events = new List<string>();
        view.OnAdOpening += () => events.Add("opening");
        view.OnAdClosed += () => events.Add("closed");

        _rig.QuickClick(Drawn(view));
        _rig.Engine.Frame(AdRig.Frame);
        Assert.Equal(FullScreenKind.Landing, _rig.Sdk.Layer.FullScreen!.Kind);
        Assert.Equal(["opening"], events);
        // A landing page can be closed at once: a few frames have passed, far less than the two
        // seconds the rig sets as CloseButtonSeconds.
        _rig.QuickClick(_rig.Sdk.Layer.FullScreen.CloseButton!.ScreenRect);
        _rig.Engine.Frame(AdRig.Frame);

        Assert.Equal(["opening", "closed"], events);
        Assert.False(_rig.Sdk.Layer.IsFullScreenOpen);
    }
}

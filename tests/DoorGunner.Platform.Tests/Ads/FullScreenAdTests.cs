/*
 * Checks full-screen ads from opening to closing: that they take input and sound from the game,
 * when they may be closed, and when a reward is paid. The rig offers the close button after 2 s
 * and pays after 4 s, so the tests run frames to land on either side of those times. An InputProbe
 * in the scene shows what input still reaches the game, and Close performs one of the ways to
 * dismiss an ad.
 */
using System.Numerics;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Tests.Widgets;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Tests.Ads;

public sealed class FullScreenAdTests
{
    private readonly AdRig _rig = new();

    /// <summary>
    /// For use while an ad is up, between Show and the close.
    /// </summary>
    private FullScreenAd Open => _rig.Sdk.Layer.FullScreen!;

    [Fact]
    public void While_up_it_takes_the_input_and_the_sound_and_gives_both_back_when_closed()
    {
        InputProbe game = _rig.Engine.CreateObject("game").AddComponent<InputProbe>();
        ButtonWidget under = _rig.Engine.CreateObject("panel button").AddComponent<ButtonWidget>(b => b.Size = new Vector2(1280f, 720f));
        ClickLog clicks = under.GameObject.AddComponent<ClickLog>();
        _rig.ShowInterstitial();

        Assert.True(_rig.Engine.Audio.ListenerPaused);
        _rig.Input.Hold(Key.Space);
        _rig.Input.Touches.Press(0, new Vector2(300f, 300f));
        _rig.Run(0.5f);
        // The button underneath fills the window, so a click that got past the ad would be logged.
        _rig.QuickClick(under.ScreenRect);
        Assert.Empty(game.Seen);
        Assert.Empty(clicks.Heard);

        _rig.Input.Touches.Lift(0);
        _rig.Run(2f);
        _rig.QuickClick(Open.CloseButton!.ScreenRect);
        Assert.False(_rig.Sdk.Layer.IsFullScreenOpen);
        Assert.False(_rig.Engine.Audio.ListenerPaused);
        _rig.Engine.Frame(AdRig.Frame);
        // Space was held throughout and is seen again once the ad is gone; the touch was lifted
        // before that and the closing click was not passed on, so key stands alone.
        Assert.Equal(["key"], game.Seen.Distinct());
    }

    [Theory]
    [InlineData("click")]
    [InlineData("continue")]
    [InlineData("escape")]
    [InlineData("enter")]
    public void It_closes_with_a_quick_click_Esc_or_Enter_once_the_close_button_is_offered_and_the_game_does_not_get_that_press(string how)
    {
        InputProbe game = _rig.Engine.CreateObject("game").AddComponent<InputProbe>();
        InterstitialAd ad = _rig.ShowInterstitial();
        var events = new List<string>();
        // These handlers are added after Show has returned and still hear the opening, so that
        // event is raised in a later frame.
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdClosed += () => events.Add("closed");
        // LayOut gives the rectangle while the button is still hidden, so the early click can aim
        // at the right spot.
        Rect button = (how == "continue" ? Open.ContinueButton! : Open.CloseButton!).LayOut(_rig.Engine.ScreenWidth, _rig.Engine.ScreenHeight);

        Close(how, button);
        _rig.Run(1f);
        Assert.True(_rig.Sdk.Layer.IsFullScreenOpen);
        Assert.False(Open.CloseButton!.Visible);

        _rig.Run(1.1f);
        Assert.True(Open.CloseButton!.Visible);
        Close(how, button);
        Assert.False(_rig.Sdk.Layer.IsFullScreenOpen);
        _rig.Engine.Frame(AdRig.Frame);

        Assert.Equal(["opening", "closed"], events);
        Assert.Empty(game.Seen);
        Assert.False(ad.IsLoaded());
    }

    private void Close(string how, Rect button)
    {
        switch (how)
        {
            case "click" or "continue":
                _rig.QuickClick(button);
                break;
            default:
                _rig.Input.Tap(how == "escape" ? Key.Escape : Key.Enter);
                _rig.Engine.Frame(AdRig.Frame);
                break;
        }
    }

    [Theory]
    [InlineData(4.2f, 1)]
    [InlineData(2.5f, 0)]
    public void A_rewarded_ad_counts_down_then_pays_once_and_closed_early_pays_nothing(float watched, int rewards)
    {
        var ad = new RewardedAd(_rig.Engine, AdRig.Unit);
        var paid = new List<Reward>();
        ad.OnUserEarnedReward += paid.Add;
        ad.LoadAd(new AdRequestBuilder().Build());
        _rig.Run(0.3f);
        ad.Show();

        // 2.5 s lies between the two times: Esc already closes the ad but no reward is due. 4.2 s
        // is past both.
        _rig.Run(watched);
        Assert.Equal(watched >= 4f, Open.RewardPaid);
        _rig.Input.Tap(Key.Escape);
        _rig.Run(0.1f);

        Assert.Equal(rewards, paid.Count);
        Assert.All(paid, r => Assert.Equal(_rig.Sdk.Network.Settings.Reward, r));
    }

    [Fact]
    public void A_second_full_screen_ad_cannot_open_over_the_first()
    {
        _rig.ShowInterstitial();
        var rewarded = new RewardedAd(_rig.Engine, AdRig.Unit);
        var errors = new List<int>();
        rewarded.OnAdFailedToShow += e => errors.Add(e.Code);
        rewarded.LoadAd(new AdRequestBuilder().Build());
        _rig.Run(0.3f);

        rewarded.Show();
        _rig.Engine.Frame(AdRig.Frame);

        Assert.Equal([AdError.AlreadyShowing], errors);
        // Being refused does not use the ad up, whereas a shown one is no longer loaded.
        Assert.True(rewarded.IsLoaded());
        Assert.Equal(FullScreenKind.Interstitial, Open.Kind);
    }
}

using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Hosting;
using DoorGunner.Tests.Desktop;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The autopilot's campaign through the real game: the helicopter is brought down on purpose in the first tries,
/// and the autopilot has to restart, close the ads that come up, and go on after a win, or stop after three losses.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class CampaignTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-campaign-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Theory]
    [InlineData(2, new[] { "lost", "lost", "won" }, "campaign: 1 won, 2 lost")]
    [InlineData(3, new[] { "lost", "lost", "lost" }, "campaign: 0 won, 3 lost")]
    public void Losses_are_restarted_up_to_three_tries_and_a_win_goes_on(int losses, string[] outcomes, string tally)
    {
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Campaign = true, Seed = 4, DataDir = _data });
        Engine engine = HeadlessAutoplay.Prepare(host, null);
        var lines = new List<string>();
        Campaign campaign = Campaign.Follow(engine, CampaignRules.Campaign(1, lines.Add));
        bool adShown = false;
        for (int frame = 0; frame < 200_000 && !campaign.Ended; frame++)
        {
            engine.Frame(GameHost.FrameSeconds);
            // Shot down a few seconds into each of the first tries.
            if (ControlsView.Of(engine).Mission is { } run && campaign.Reports.Count < losses
                && engine.Clock.Time - run.StartedAt > 3f && PlayerHelthScript.health > 1f)
            {
                PlayerHelthScript.DecreaseHealthOnGetFire(engine, 5000f);
            }
            adShown |= campaign.Reports.Count > 0 && AdSdk.Of(engine).Layer.IsFullScreenOpen;
        }

        Assert.True(campaign.Ended, string.Join(Environment.NewLine, lines));
        Assert.Null(campaign.Problem);
        // Later missions, once they are built, are played on after mission 1.
        Assert.Equal(outcomes, lines.Where(l => l.StartsWith("mission 1: ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2].TrimEnd(',')));
        Assert.Matches(@"^campaign: \d+ won, \d+ lost, game time [\d.]+ s, wall time [\d.]+ s$", campaign.Summary);
        if (lines.Count == outcomes.Length)
        {
            Assert.StartsWith(tally + ", game time ", campaign.Summary, StringComparison.Ordinal);
        }
        Assert.True(engine.Host.QuitRequested);
        // The failure panel's interstitial came up on the way, and was closed.
        Assert.True(adShown);
        Assert.False(AdSdk.Of(engine).Layer.IsFullScreenOpen && losses < 3);
        if (losses < 3)
        {
            // Next from the last mission built leads to the menu, or on to a second mission once there is one.
            Assert.True(host.Store.GetInt(StoredKeys.Level) >= 1);
        }
        else
        {
            // The third loss is left on its panel.
            Assert.Equal(GameScenes.GamePlay, engine.Scenes.ActiveName);
            Assert.Equal(MissionOutcome.Lost, ControlsView.Of(engine).Outcome);
            Assert.Equal(0, host.Store.GetInt(StoredKeys.Level));
        }
        engine.Shutdown();
    }
}

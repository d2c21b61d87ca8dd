using DoorGunner.Platform.Hosting;

namespace DoorGunner.Autopilot;

/// <summary>
/// Drives a headless game with the autopilot as fast as the machine allows, in fixed frames, until its
/// campaign has ended: one mission to its outcome panel, or a whole campaign.
/// </summary>
public static class AutoplayRun
{
    public const string PlayScene = Campaign.PlayScene;

    /// <summary>
    /// Steps <paramref name="engine"/> (already started in the play scene, its input the autopilot) by frames of
    /// <paramref name="frameSeconds"/> until its outcome panel opens, and reports it; <paramref name="afterFrame"/>
    /// sees every frame.
    /// </summary>
    public static MissionReport Play(Engine engine, int mission, float frameSeconds, Action<Engine>? afterFrame = null)
    {
        Campaign campaign = Run(engine, CampaignRules.OneMission(mission), frameSeconds, afterFrame);
        return campaign.Reports.Count > 0 ? campaign.Reports[^1] : MissionReport.NotPlayed(mission, campaign.Problem ?? "nothing was played");
    }

    /// <summary>Steps <paramref name="engine"/> under <paramref name="rules"/> until the campaign has ended.</summary>
    public static Campaign Run(Engine engine, CampaignRules rules, float frameSeconds, Action<Engine>? afterFrame = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Campaign campaign = Campaign.Follow(engine, rules);
        while (!campaign.Ended)
        {
            engine.Frame(frameSeconds);
            afterFrame?.Invoke(engine);
            if (engine.Host.QuitRequested)
            {
                campaign.Stop("the game quit");
            }
        }
        return campaign;
    }
}

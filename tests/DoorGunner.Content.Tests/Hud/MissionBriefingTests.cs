using DoorGunner.Content.Hud;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Content.Tests.Hud;

/// <summary>The brief over mission 1's intro ride.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionBriefingTests : IDisposable
{
    private readonly PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    private IReadOnlyList<DrawCommand> Drawn => _session.Engine.Gui.DisplayList;

    [Fact]
    public void The_intro_shows_the_place_the_goal_and_the_controls_until_the_gunner_takes_over()
    {
        _session.StartMission(0);
        const string title = "MISSION 1 \u2014 RIVER VALLEY";
        string goal = MissionBriefing.GoalLine(3);

        _session.RunUntil(2f);
        Assert.Equal("Goal: 3 kills before the helicopter is lost", goal);
        foreach (string line in new[] { title, goal, MissionBriefing.ControlsLine, MissionBriefing.ControlsLine2 })
        {
            Assert.Contains(Drawn, c => c.Text == line);
        }
        // What waits there, under the goal.
        DrawCommand situation = Assert.Single(Drawn, c => c.Text?.StartsWith("Riflemen", StringComparison.Ordinal) == true);
        // Low on the screen, clear of the crosshair.
        Assert.All(Drawn.Where(c => c.Text == title || c.Text == goal), c => Assert.True(c.Rect.Y > _session.Engine.ScreenHeight * 0.55f));
        Assert.True(situation.Rect.Y > Drawn.Single(c => c.Text == goal).Rect.Y);

        // Still there to the end of the ride; gone once the gunner has had the view a moment.
        _session.RunUntil(7.9f);
        Assert.Contains(Drawn, c => c.Text == title);
        _session.RunUntil(8f + MissionBriefing.FadeSeconds + 0.2f);
        Assert.DoesNotContain(Drawn, c => c.Text == title || c.Text == MissionBriefing.ControlsLine);
    }
}

/*
 * Runs a scene holding only a frame rate meter at fixed frame lengths and checks that its text
 * follows real frame time, whatever the time scale.
 */
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Tests.Widgets;

public sealed class FrameRateMeterTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, "60 FPS")]
    [InlineData(1f / 25f, 1f, "25 FPS")]
    // Paused, the meter still counts the frames drawn.
    [InlineData(1f / 30f, 0f, "30 FPS")]
    public void The_meter_shows_the_frames_drawn_per_real_second(float frameSeconds, float timeScale, string shown)
    {
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true });
        engine.Scenes.Register("Meter", e => e.CreateObject("Fps").AddComponent<FrameRateMeter>());
        engine.Start("Meter");
        FrameRateMeter meter = engine.World.FindComponents<FrameRateMeter>().Single();
        engine.Clock.TimeScale = timeScale;

        // Five frames last at most 0.2 s, too short for a reading, so the text is still empty. The
        // next run covers about 2 s, such as 50 frames at 25 FPS.
        engine.Frames(5, frameSeconds);
        Assert.Equal("", meter.Text);
        engine.Frames((int)(2f / frameSeconds), frameSeconds);

        Assert.Equal(shown, meter.Text);
    }
}

/*
 * Checks how CameraSwitcherNew hands over from the intro camera to the player's, and the route
 * speed it sets with that. StartIntro builds a route follower under the name the switcher searches
 * for, two cameras and the switcher, then runs one frame. The hand-over is then brought about by
 * the clock, by a message or by a direct call, depending on the level and the test.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Game.Tests.Player;

public sealed class CameraSwitcherNewTests : GameTest
{
    private GameObject _intro = null!;
    private GameObject _player = null!;
    private RouteFollower _route = null!;
    private CameraSwitcherNew _switcher = null!;

    private void StartIntro(int level)
    {
        SetLevel(level);
        StartScene("GamePlay", _ =>
        {
            // The starting value is far from the speeds of 50, 70 and 100 expected later, so a
            // hand-over that leaves the speed alone is noticed.
            _route = Create(CameraSwitcherNew.RouteHolderName).AddComponent<RouteFollower>(f => f.InitialValue = 30000f);
            _intro = Create("IntroCamera");
            // Both cameras start off, so an active intro camera after the first frame is the
            // switcher's doing.
            _intro.SetActive(false);
            _player = Create("PlayerCamera");
            _player.SetActive(false);
            _switcher = Create("Switcher").AddComponent<CameraSwitcherNew>(s =>
            {
                s.firstCamera = _intro;
                s.PlayerCamera = _player;
            });
        });
        Engine.Frame(0.02f);
    }

    /// <summary>
    /// The hand-over is complete only when the intro camera has been removed from the scene; merely
    /// switched off does not count.
    /// </summary>
    private bool Switched => _player.ActiveSelf && !_intro.IsAlive;

    [Theory]
    [InlineData(1, 8f, 70f)]
    [InlineData(2, 10f, 70f)]
    [InlineData(14, 6f, 100f)]
    public void Timed_levels_hand_over_to_the_player_camera_at_cruising_speed(int level, float seconds, float speed)
    {
        StartIntro(level);
        Assert.True(_intro.ActiveSelf);
        Assert.Same(_route, _switcher.speedcontroller);

        // The switch was scheduled in the first frame, at 0.02 s.
        Engine.RunFor(seconds - 0.06f, 0.02f);
        // For level 1 the switch is due at 8.02 s. The clock stands near 7.96 s here and near 8.06
        // s at the next check.
        Assert.False(Switched);
        Engine.RunFor(0.1f, 0.02f);
        Assert.True(Switched);
        Assert.Equal(speed, _route.CurrentValue);
    }

    [Theory]
    [InlineData(3, 70f)]
    [InlineData(4, 100f)]
    [InlineData(8, 50f)]
    [InlineData(15, 100f)]
    public void Other_levels_wait_for_the_scene_event(int level, float speed)
    {
        StartIntro(level);
        // Longer than the 10 s of level 2, so a timer started by mistake would have shown itself.
        Engine.RunFor(12f, 0.05f);
        Assert.False(Switched);

        // The method is called by its name as text, so renaming it breaks this call without a
        // compile error.
        _switcher.SendMessage("switchtoPlayer");
        Engine.Frame(0.02f);
        Assert.True(Switched);
        Assert.Equal(speed, _route.CurrentValue);
    }

    [Fact]
    public void Pause_delays_the_switch_by_its_length()
    {
        StartIntro(1);
        Engine.RunFor(2f, 0.02f);
        Engine.Clock.TimeScale = 0f;
        // 150 frames of 0.02 s are 3 s of real time in which the game clock stands still.
        Engine.Frames(150, 0.02f);
        Engine.Clock.TimeScale = 1f;

        // Game time is now about 0.02 + 2 + 5.8 = 7.82 s, short of the 8.02 s at which the switch
        // is due. The next 0.3 s go past it.
        Engine.RunFor(5.8f, 0.02f);
        Assert.False(Switched);
        Engine.RunFor(0.3f, 0.02f);
        Assert.True(Switched);
        // The real clock does count the pause: 8.12 s of play and 3 s of standing still make about
        // 11.12 s.
        Assert.True(Engine.Clock.RealTime > 11f);
    }

    [Fact]
    public void F1_and_F2_choose_the_camera_until_the_intro_camera_is_gone()
    {
        // Level 3 waits for the scene event, so no timer interferes with the keys.
        StartIntro(3);
        Engine.Input.SetKey(Key.F2, true);
        Engine.Frame(0.02f);
        Assert.Equal((false, true), (_intro.ActiveSelf, _player.ActiveSelf));

        Engine.Input.SetKey(Key.F2, false);
        Engine.Input.SetKey(Key.F1, true);
        Engine.Frame(0.02f);
        Assert.Equal((true, false), (_intro.ActiveSelf, _player.ActiveSelf));

        // F1 is still held down here. The intro camera goes all the same, and the player's camera
        // stays off.
        _switcher.switchtoPlayer();
        Engine.Frames(3, 0.02f);
        Assert.False(_intro.IsAlive);
        Assert.False(_player.ActiveSelf);
    }
}

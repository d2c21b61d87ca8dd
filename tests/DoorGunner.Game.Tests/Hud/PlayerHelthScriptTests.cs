/*
 * Tests the mission referee: what it draws, what a hit costs, when a mission is won or lost, and
 * what its start resets. StartMission sets the screen and level, builds a scene with buttons, a
 * gun and the referee, and runs one frame. Health and kill counts are static, so a test changes
 * them directly and runs another frame for the referee to react. Such changes must come after
 * StartMission, because starting puts these values back; only the reset test sets them earlier, on
 * purpose.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Hud;

public sealed class PlayerHelthScriptTests : GameTest
{
    private readonly Texture _score = new("score", 4, 4);
    private readonly Texture _empty = new("empty", 4, 4);
    private readonly Texture _full = new("full", 4, 4);
    /// <summary>
    /// The two banner sizes matter, as the drawn banners must keep these aspects. The 4 by 4
    /// textures above only have to be distinct objects, since draws are matched by reference.
    /// </summary>
    private readonly Texture _complete = new("complete", 674, 62);
    private readonly Texture _failed = new("failed", 549, 62);
    private readonly AudioClip _crash = new("crash", new float[441], 44100);
    private PlayerHelthScript _hud = null!;
    private GameObject _pause = null!;
    private GameObject _skip = null!;
    private MachineGun _gun = null!;

    /// <summary>Starts a mission of <paramref name="level"/> with the referee and a gun, and runs its first frame.</summary>
    private void StartMission(int level, int width = 1280, int height = 720, Action<PlayerHelthScript>? setup = null)
    {
        // Screen size and level are set before the scene starts, because the referee has its goal
        // for the level once the first frame is over.
        Engine.Input.SetScreenSize(width, height);
        SetLevel(level);
        StartScene("GamePlay", _ =>
        {
            _pause = Create("Pause");
            _skip = Create("Skip");
            _gun = Create("Gun").AddComponent<MachineGun>();
            GameObject referee = Create("Referee");
            referee.AddComponent<AudioSource>();
            _hud = referee.AddComponent<PlayerHelthScript>(h =>
            {
                h.destroyHeliSound = _crash;
                h.pauseButton = _pause;
                h.skipButton = _skip;
                h.score = _score;
                h.emptyTexture = _empty;
                h.fullTexture = _full;
                h.missionCompleteTexture = _complete;
                h.missionFailedTexture = _failed;
                // The test's own setup runs last, so it can add to or replace the fields set
                // above.
                setup?.Invoke(h);
            });
        });
        Engine.Frame(0.02f);
    }

    private static void AssertDrawn(DrawCommand cmd, Texture texture, float x, float y, float w, float h)
    {
        Assert.Same(texture, cmd.Texture);
        AssertRect(cmd.Rect, x, y, w, h);
    }

    /// <summary>
    /// The positions are products of floats, so they are compared to a hundredth of a pixel.
    /// </summary>
    private static void AssertRect(Rect r, float x, float y, float w, float h)
    {
        Assert.Equal(x, r.X, 0.01f);
        Assert.Equal(y, r.Y, 0.01f);
        Assert.Equal(w, r.Width, 0.01f);
        Assert.Equal(h, r.Height, 0.01f);
    }

    /// <summary>
    /// The score adds both kill counters, 1 + 1, over the goal of level 5, which gives "2/5". The
    /// font follows the width: 1280 / 32 = 40 and 800 / 32 = 25. The order of the list is checked
    /// too, with the full bar drawn over the empty one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 40)]
    [InlineData(800, 480, 25)]
    public void Hud_shows_the_kill_score_and_the_health_bar_scaled_to_the_screen(int w, int h, int fontSize)
    {
        StartMission(5, w, h);
        AS_Bullet.killedEnemies = 1;
        AS_Bullet.killedLauncherEnemies = 1;
        Engine.Frame(0.02f);

        IReadOnlyList<DrawCommand> list = Engine.Gui.DisplayList;
        Assert.Equal(4, list.Count);
        AssertDrawn(list[0], _score, 0.38f * w, 0.0215f * h, 0.2f * w, 0.13f * h);
        Assert.Equal(DrawKind.Label, list[1].Kind);
        Assert.Equal("2/5", list[1].Text);
        Assert.Equal(fontSize, list[1].FontSize);
        AssertRect(list[1].Rect, 0.43f * w, 0.02859063f * h, 0.11f * w, 0.085f * h);
        AssertDrawn(list[2], _empty, 0.05f * w, 0.0215f * h, 0.17f * w, 0.1f * h);
        AssertDrawn(list[3], _full, 0.113f * w, 0.054f * h, 0.077f * w, 0.025f * h);
    }

    /// <summary>
    /// The full bar is 0.077 of the screen width, scaled by health over 1000. At 1280 that is 98.56
    /// for full health and 98.56 * 0.5 / 1000 = 0.04928 for a health of 0.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1000f, 98.56f)]
    [InlineData(1280, 720, 0.5f, 0.04928f)]
    [InlineData(1280, 720, -0.5f, null)]
    [InlineData(800, 480, 1000f, 61.6f)]
    [InlineData(800, 480, 0.5f, 0.0308f)]
    [InlineData(800, 480, -0.5f, null)]
    public void Health_bar_shrinks_with_the_health_and_vanishes_below_zero(int w, int h, float health, float? width)
    {
        StartMission(1, w, h);
        // The bar is drawn from bardisplay, so that is set here and the health itself stays full.
        PlayerHelthScript.bardisplay = health;
        Engine.Frame(0.02f);

        // Both textures are collected because below zero the empty frame must vanish as well, not
        // only the fill.
        DrawCommand[] bar = Engine.Gui.DisplayList.Where(c => c.Texture == _full || c.Texture == _empty).ToArray();
        if (width is float expected)
        {
            Assert.Equal(2, bar.Length);
            Assert.Equal(expected, bar[1].Rect.Width, 0.00001f);
        }
        else
        {
            Assert.Empty(bar);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    public void Both_banners_are_centred_with_their_aspects(int w, int h)
    {
        StartMission(1, w, h);
        // Level 1 needs three kills, and a hit of 999 leaves a health of exactly 1, which already
        // counts as lost. Both outcomes therefore hold in the same frame and both banners are
        // drawn.
        AS_Bullet.killedEnemies = 3;
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 999f);
        Engine.Frame(0.02f);

        IReadOnlyList<DrawCommand> list = Engine.Gui.DisplayList;
        // Only the width comes from the screen; the height follows from the texture's aspect. At
        // 1280 the complete banner is 768 wide and 768 * 62 / 674 = 70.6 high.
        float cw = 0.6f * w, ch = cw * 62f / 674f, fw = 0.55f * w, fh = fw * 62f / 549f;
        // The banners are the last two draws, with the failed one on top.
        AssertDrawn(list[^2], _complete, (w - cw) / 2f, (h - ch) / 2f, cw, ch);
        AssertDrawn(list[^1], _failed, (w - fw) / 2f, (h - fh) / 2f, fw, fh);
        Assert.Equal(674f / 62f, list[^2].Rect.Width / list[^2].Rect.Height, 0.001f);
        Assert.Equal(549f / 62f, list[^1].Rect.Width / list[^1].Rect.Height, 0.001f);
    }

    [Fact]
    public void Skip_button_is_hidden_on_every_pass_and_pause_button_follows_the_hud()
    {
        StartMission(1);
        Assert.False(_skip.ActiveSelf);
        Assert.True(_pause.ActiveSelf);

        PlayerHelthScript.health_ScoreVisible = false;
        // The skip button is switched on by hand, so finding it off proves that this pass hid it
        // even with the HUD invisible. The pause button is switched off and has to stay off.
        _skip.SetActive(true);
        _pause.SetActive(false);
        Engine.Frame(0.02f);
        Assert.False(_skip.ActiveSelf);
        Assert.False(_pause.ActiveSelf);
        Assert.Empty(Engine.Gui.DisplayList);

        // With the goal reached the frame hides the pause button, and the visible HUD shows it again.
        PlayerHelthScript.health_ScoreVisible = true;
        AS_Bullet.killedEnemies = 3;
        Engine.Frame(0.02f);
        Assert.True(_pause.ActiveSelf);
    }

    /// <summary>
    /// The goals rise from 3 to 13 kills over the fifteen levels. A hit costs its own value except
    /// on level 2, where each hit takes 3 more, so a hit of 1 costs 4.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1f)]
    [InlineData(2, 3, 4f)]
    [InlineData(3, 4, 1f)]
    [InlineData(4, 4, 1f)]
    [InlineData(5, 5, 1f)]
    [InlineData(6, 5, 1f)]
    [InlineData(7, 6, 1f)]
    [InlineData(8, 6, 1f)]
    [InlineData(9, 7, 1f)]
    [InlineData(10, 7, 1f)]
    [InlineData(11, 8, 1f)]
    [InlineData(12, 9, 1f)]
    [InlineData(13, 9, 1f)]
    [InlineData(14, 10, 1f)]
    [InlineData(15, 13, 1f)]
    public void Each_level_has_its_goal_and_its_cost_of_a_hit(int level, int goal, float costOfOne)
    {
        StartMission(level);
        Assert.Equal(goal, _hud.totalEnemies);

        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 1f);
        Assert.Equal(1000f - costOfOne, PlayerHelthScript.health);
        Assert.Equal(PlayerHelthScript.health, PlayerHelthScript.bardisplay);

        // One kill short of the goal, nothing may be scheduled. The missing kill then comes from
        // the launcher counter, which shows that the sum of both counters decides.
        AS_Bullet.killedEnemies = goal - 1;
        Engine.Frame(0.02f);
        Assert.False(_hud.IsCalling("missionCompleteMenuShow"));
        Assert.False(_gun.gameover);

        AS_Bullet.killedLauncherEnemies = 1;
        Engine.Frame(0.02f);
        Assert.Equal(goal, PlayerHelthScript.EnemyKilledScore);
        Assert.True(_hud.IsCalling("missionCompleteMenuShow"));
        Assert.True(_gun.gameover);
    }

    /// <summary>
    /// The limit is 1 and includes it: 1 is lost and 1.05 is not. A negative health counts as lost
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.05f, false)]
    [InlineData(-50f, true)]
    public void Health_at_or_below_one_has_run_out(float health, bool lost)
    {
        MouseLook look = null!;
        GameObject wreck = null!;
        // These two fields are left unset in the other tests. Here they show that a loss turns off
        // the mouse look and hides the cockpit object.
        StartMission(3, setup: h =>
        {
            h.mouseLookScript = look = Create("View").AddComponent<MouseLook>();
            h.bndaKhatam = wreck = Create("Cockpit");
        });
        PlayerHelthScript.health = health;
        // Two frames are run so that the crash sound can be counted twice.
        Engine.Frames(2, 0.02f);

        Assert.Equal(lost, _hud.IsCalling("missionFailedMenuShow"));
        Assert.Equal(!lost, look.Enabled);
        Assert.Equal(!lost, wreck.ActiveSelf);
        // The crash sound restarts every frame until the outcome steps silence it.
        Assert.Equal(lost ? 2 : 0, Sounds.Played.Count(p => p.Clip == _crash));
    }

    /// <summary>
    /// The win is scheduled first and the loss one frame of 0.1 s later, so the loss falls due
    /// about 0.1 s after the win.
    /// </summary>
    [Fact]
    public void Both_outcomes_are_scheduled_once_each_and_run_four_seconds_later()
    {
        StartMission(1);
        AS_Bullet.killedEnemies = 3;
        Engine.Frame(0.25f);
        // Read after the frame that noticed the win, because the four seconds count from that
        // frame.
        float due = Engine.Clock.Time + 4f;
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 2000f);
        // More kills and twenty further frames with both conditions still true must not schedule
        // anything again; exactly two calls stay pending.
        AS_Bullet.killedEnemies = 5;
        Engine.Frames(20, 0.1f);
        Assert.Equal(2, Engine.Scheduler.PendingCount);

        // Stops just before the win is due, then five short frames pass that moment by about 0.05
        // s. The win has run by then, while the loss is still waiting.
        Engine.RunFor(due - Engine.Clock.Time - 0.05f, 0.02f);
        Assert.True(_hud.IsCalling("missionCompleteMenuShow"));
        Engine.Frames(5, 0.02f);
        Assert.False(_hud.IsCalling("missionCompleteMenuShow"));
        Assert.True(_hud.IsCalling("missionFailedMenuShow"));
    }

    [Fact]
    public void Starting_resets_the_mission_state()
    {
        // Each static gets a value that differs from its starting one, so a reset that was left
        // out would show below.
        PlayerHelthScript.health = -3f;
        PlayerHelthScript.EnemyKilledScore = 9;
        PlayerHelthScript.pausemenuVisible = false;
        PlayerHelthScript.health_ScoreVisible = false;
        AS_Bullet.killedEnemies = 4;
        AS_Bullet.killedLauncherEnemies = 2;
        MachineGun.isShooting = true;
        // A clock left stopped by an earlier pause has to run again when a mission starts.
        Engine.Clock.TimeScale = 0f;

        GameObject ship = null!, enemyShip = null!;
        StartMission(2, setup: h =>
        {
            h.myShip = ship = Create("Ship");
            h.EnemyShip1 = enemyShip = Create("EnemyShip");
        });
        Assert.Equal(1f, Engine.Clock.TimeScale);
        Assert.Equal(1000f, PlayerHelthScript.health);
        Assert.Equal(1000f, PlayerHelthScript.bardisplay);
        Assert.Equal(0, AS_Bullet.killedEnemies + AS_Bullet.killedLauncherEnemies);
        Assert.True(PlayerHelthScript.pausemenuVisible && PlayerHelthScript.health_ScoreVisible);
        Assert.False(MachineGun.isShooting);
        Assert.Equal(30, Engine.Host.TargetFrameRate);
        // Both ships were active when handed over, so the first frame of level 2 must have
        // switched them off.
        Assert.False(ship.ActiveSelf || enemyShip.ActiveSelf);
    }
}

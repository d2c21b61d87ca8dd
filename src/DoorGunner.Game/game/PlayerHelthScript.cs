using System.Globalization;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// The mission's referee: resets health and kill counters at start, totals the kills every frame against
/// the level goal, watches the health, schedules the outcome 4 s after the goal is reached or the health
/// runs out, and draws the HUD (kill score, health bar) and the outcome banners.
/// </summary>
public sealed class PlayerHelthScript : Component
{
    /// <summary>Health at the start of a mission; at or below <see cref="DeadAt"/> the mission is lost.</summary>
    public const float FullHealth = 1000f;

    public const float DeadAt = 1f;

    /// <summary>Seconds from the outcome to its panel.</summary>
    public const float OutcomeDelay = 4f;

    public static float health = FullHealth;

    /// <summary>The health the bar shows.</summary>
    public static float bardisplay;

    /// <summary>Kills counted toward the level goal.</summary>
    public static int EnemyKilledScore;

    /// <summary>While false the weapons draw no crosshair.</summary>
    public static bool pausemenuVisible = true;

    /// <summary>While false the HUD is not drawn.</summary>
    public static bool health_ScoreVisible = true;

    public GameObject? levelComplete;
    public ApnaController? myPlayerScript;
    public PlayerHelthScript? script;
    public MouseLook? mouseLookScript;
    public GameObject? myShip;
    public GameObject? EnemyShip1;
    public TextStyle Style_b = new();
    public GameObject? pauseButton;
    public GameObject? skipButton;
    public GameObject? bndaKhatam;
    public AudioClip? destroyHeliSound;

    /// <summary>Drawn with aspect 674 : 62.</summary>
    public Texture? missionCompleteTexture;

    /// <summary>Drawn with aspect 549 : 62.</summary>
    public Texture? missionFailedTexture;

    public Texture? score;
    public Texture? fullTexture;
    public Texture? emptyTexture;

    /// <summary>Kills needed to win the running level.</summary>
    public int totalEnemies;

    /// <summary>True until the success outcome has been scheduled.</summary>
    public bool adbool;

    /// <summary>True until the failure outcome has been scheduled.</summary>
    public bool adboolf;

    /// <summary>The game clock when this mission began (null before); the outcome panels show the time since.</summary>
    public float? StartedAt { get; private set; }

    /// <summary>The mission is won or lost: its outcome panel is on its way or open.</summary>
    public bool OutcomeDecided => StartedAt is not null && (!adbool || !adboolf);

    /// <summary>Kills needed, by level 1..15.</summary>
    private static readonly int[] Goals = [3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 9, 9, 10, 13];

    /// <summary>The kills that win level <paramref name="level"/> (1..15), as the referee will ask for them.</summary>
    public static int GoalOf(int level) => Goals[level - 1];

    // The exe's controls find the pause button and the score through the controls view.
    protected override void OnEnabled() => ControlsView.Of(Engine).Attach(this);

    protected override void OnStarted()
    {
        StartedAt = Time.Time;
        Time.TimeScale = 1f;
        MachineGun.isShooting = false;
        adbool = true;
        adboolf = true;
        pausemenuVisible = true;
        health = FullHealth;
        bardisplay = health;
        EnemyKilledScore = 0;
        Style_b.FontSize = Engine.ScreenWidth / 32;
        AS_Bullet.killedEnemies = 0;
        AS_Bullet.killedLauncherEnemies = 0;
        // The debrief's figures start with the counters and the health they add up to.
        MissionTally.Of(Engine).Reset();
        health_ScoreVisible = true;
        if (GameManager.IsLevel(Engine, 2))
        {
            myShip?.SetActive(false);
            EnemyShip1?.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        Host.TargetFrameRate = 30;
        EnemyKilledScore = AS_Bullet.killedEnemies + AS_Bullet.killedLauncherEnemies;
        SetGoal();
        if (EnemyKilledScore >= totalEnemies)
        {
            pauseButton?.SetActive(false);
            if (MachineGun.instance is { } gun)
            {
                gun.gameover = true;
            }
            if (adbool)
            {
                CallLater("missionCompleteMenuShow", OutcomeDelay);
                adbool = false;
            }
        }
        if (!(health > DeadAt))
        {
            SwitchOff(mouseLookScript);
            bndaKhatam?.SetActive(false);
            // Restarts every frame until the outcome steps switch this component off and mute the listener.
            OneShotSound.Play(GameObject, destroyHeliSound);
            pauseButton?.SetActive(false);
            if (adboolf)
            {
                CallLater("missionFailedMenuShow", OutcomeDelay);
                adboolf = false;
            }
        }
    }

    protected override void OnDrawPass()
    {
        float w = Engine.ScreenWidth;
        float h = Engine.ScreenHeight;
        if (health_ScoreVisible)
        {
            pauseButton?.SetActive(true);
            Gui.DrawTexture(new Rect(0.38f * w, 0.0215f * h, 0.2f * w, 0.13f * h), score);
            string label = ScoreLabel(EnemyKilledScore, totalEnemies);
            Gui.Label(new Rect(0.43f * w, 0.02859063f * h, 0.11f * w, 0.085f * h), label, Style_b);
            if (bardisplay >= 0f)
            {
                Gui.DrawTexture(new Rect(0.05f * w, 0.0215f * h, 0.17f * w, 0.1f * h), emptyTexture);
                Gui.DrawTexture(new Rect(0.113f * w, 0.054f * h, bardisplay * 0.000077f * w, 0.025f * h), fullTexture);
            }
        }
        skipButton?.SetActive(false);
        if (EnemyKilledScore >= totalEnemies)
        {
            DrawCentred(missionCompleteTexture, 0.6f * w, 674f, w, h);
        }
        if (!(health > DeadAt))
        {
            DrawCentred(missionFailedTexture, 0.55f * w, 549f, w, h);
        }
    }

    /// <summary>
    /// The success steps, 4 s after the goal was reached: the mission mark stored, the player's weapons and
    /// view stopped, the HUD and the sound off, the success panel up, then the completion entry stored.
    /// </summary>
    public void missionCompleteMenuShow()
    {
        StoredKeys.StoreMissionMark(Engine);
        MachineGun.isShooting = false;
        health_ScoreVisible = false;
        Engine.Audio.ListenerVolume = 0f;
        SwitchOff(myPlayerScript);
        SwitchOff(mouseLookScript);
        SwitchOff(script);
        inGame_script.instance?.level_complete();
        bndaKhatam?.SetActive(false);
        StoredKeys.StoreCompletionEntry(Engine.Store);
        Enabled = false;
    }

    /// <summary>
    /// The failure steps, 4 s after the health ran out: the failure panel up, the HUD, weapons, view and sound
    /// off, and the kill score back to 0. Nothing is stored.
    /// </summary>
    public void missionFailedMenuShow()
    {
        inGame_script.instance?.level_fail();
        health_ScoreVisible = false;
        MachineGun.isShooting = false;
        Engine.Audio.ListenerVolume = 0f;
        SwitchOff(myPlayerScript);
        SwitchOff(mouseLookScript);
        levelComplete?.SetActive(false);
        SwitchOff(script);
        bndaKhatam?.SetActive(false);
        EnemyKilledScore = 0;
    }

    private static void SwitchOff(Component? component)
    {
        if (component is not null)
        {
            component.Enabled = false;
        }
    }

    /// <summary>
    /// Lowers the player's health by one hit; a hit costs 3 more in level 2 of <paramref name="engine"/>'s game.
    /// There is no floor. The mission's tally puts the damage down to <paramref name="cause"/>.
    /// </summary>
    public static void DecreaseHealthOnGetFire(Engine engine, float value, DamageCause cause = DamageCause.Other)
    {
        float damage = GameManager.IsLevel(engine, 2) ? value + 3f : value;
        health -= damage;
        bardisplay = health;
        MissionTally.Of(engine).Hit(cause, damage);
    }

    private void SetGoal()
    {
        for (int level = 1; level <= Goals.Length; level++)
        {
            if (GameManager.IsLevel(Engine, level))
            {
                totalEnemies = Goals[level - 1];
                return;
            }
        }
    }

    /// <summary>A banner 62 units high for every <paramref name="aspectWidth"/> wide, centred on the screen.</summary>
    private void DrawCentred(Texture? texture, float width, float aspectWidth, float w, float h)
    {
        float height = width * 62f / aspectWidth;
        Gui.DrawTexture(new Rect((w - width) / 2f, (h - height) / 2f, width, height), texture);
    }

    // The label changes only with a kill, so it is formatted once per change rather than every pass.
    private (int Score, int Goal, string Text) _scoreLabel = (-1, -1, "");

    private string ScoreLabel(int score, int goal)
    {
        if (_scoreLabel.Score != score || _scoreLabel.Goal != goal)
        {
            _scoreLabel = (score, goal, string.Create(CultureInfo.InvariantCulture, $"{score}/{goal}"));
        }
        return _scoreLabel.Text;
    }
}

using DoorGunner.Platform.Audio;

namespace DoorGunner.Game;

/// <summary>
/// The mission's music. Its theme loops from the start; the moment the mission is decided (the kill goal reached, or
/// the health gone) the theme fades and one sting plays, won or lost, so it is heard in the seconds before the
/// outcome's panel silences the mission.
/// </summary>
public sealed class MissionMusic : Component
{
    /// <summary>A looping source on the music bus playing the theme.</summary>
    public AudioSource? Theme;

    /// <summary>The source the sting plays on.</summary>
    public AudioSource? Stings;

    public AudioClip? SuccessSting;

    public AudioClip? FailureSting;

    /// <summary>The mission's referee, whose goal and health decide it.</summary>
    public PlayerHelthScript? Referee;

    /// <summary>Game seconds the theme takes to fade out under the sting.</summary>
    public float FadeSeconds = 1f;

    private float _fadeFrom = -1f;

    /// <summary>True once the mission was decided and its sting played.</summary>
    public bool Decided { get; private set; }

    protected override void OnFrame()
    {
        if (Decided)
        {
            FadeTheme();
            return;
        }
        if (Referee is not { IsActiveAndEnabled: true } referee)
        {
            return;
        }
        bool won = referee.totalEnemies > 0 && PlayerHelthScript.EnemyKilledScore >= referee.totalEnemies;
        bool lost = !(PlayerHelthScript.health > PlayerHelthScript.DeadAt);
        if (!won && !lost)
        {
            return;
        }
        Decided = true;
        _fadeFrom = Theme?.Volume ?? 0f;
        if ((won ? SuccessSting : FailureSting) is { } sting)
        {
            Stings?.PlayOneShot(sting);
        }
    }

    private void FadeTheme()
    {
        if (Theme is null || Theme.Volume <= 0f)
        {
            return;
        }
        Theme.Volume = MathF.Max(0f, Theme.Volume - _fadeFrom * Time.FrameTime / MathF.Max(FadeSeconds, 0.01f));
        if (Theme.Volume <= 0f)
        {
            Theme.Stop();
        }
    }
}

/*
 * Checks what MissionMusic does at the moment a mission is won or lost. StartMission builds a
 * referee and a music object with two sources, one for the looping theme and one for the stings,
 * and runs one frame. The test then decides the mission either way and reads the record of played
 * sounds, once right after the deciding frame and again after the fade.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Game.Tests.Outcome;

public sealed class MissionMusicTests : GameTest
{
    /// <summary>
    /// Each clip is one second of silence, 22050 zero samples at a rate of 22050. The tests tell
    /// them apart by name or reference.
    /// </summary>
    private readonly AudioClip _theme = new("theme", new float[22050], 22050);
    private readonly AudioClip _won = new("won", new float[22050], 22050);
    private readonly AudioClip _lost = new("lost", new float[22050], 22050);
    private MissionMusic _music = null!;

    private void StartMission()
    {
        SetLevel(1);
        StartScene("GamePlay", _ =>
        {
            GameObject referee = Create("Referee");
            referee.AddComponent<AudioSource>();
            PlayerHelthScript health = referee.AddComponent<PlayerHelthScript>();
            GameObject music = Create("Music");
            AudioSource theme = music.AddComponent<AudioSource>(a =>
            {
                a.Clip = _theme;
                // The clip lasts one second, so only a looping theme is still playing when the
                // test looks after 2 s.
                a.Loop = true;
                a.PlayOnStart = true;
            });
            AudioSource stings = music.AddComponent<AudioSource>();
            _music = music.AddComponent<MissionMusic>(m =>
            {
                m.Theme = theme;
                m.Stings = stings;
                m.SuccessSting = _won;
                m.FailureSting = _lost;
                m.Referee = health;
            });
        });
        Engine.Frame(0.02f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_moment_the_mission_is_decided_the_theme_fades_and_its_sting_plays_once(bool won)
    {
        StartMission();
        Engine.RunFor(2f, 0.02f);
        Assert.True(_music.Theme!.IsPlaying);
        Assert.Equal(0, Sounds.Count("won") + Sounds.Count("lost"));

        if (won)
        {
            // Three kills win the first mission, which StartMission has set.
            AS_Bullet.killedEnemies = 3;
        }
        else
        {
            // One hit that takes the whole of the health loses the mission at once.
            PlayerHelthScript.DecreaseHealthOnGetFire(Engine, PlayerHelthScript.FullHealth);
        }
        Engine.Frame(0.02f);
        float decidedAt = Engine.Clock.Time;
        // Assert.Single both demands exactly one sting, of either kind, and returns it for the
        // checks below.
        PlayedSound sting = Assert.Single(Sounds.Played, p => p.Clip == _won || p.Clip == _lost);
        Engine.RunFor(_music.FadeSeconds + 0.1f, 0.02f);

        Assert.Same(won ? _won : _lost, sting.Clip);
        // The sting has to start loud although the theme is fading at the same time.
        Assert.True(sting.Heard > 0.5f, $"the sting starts at {sting.Heard}");
        Assert.False(_music.Theme.IsPlaying);
        // Still before the outcome's panel opens and silences the mission.
        Assert.True(Engine.Clock.Time - decidedAt < PlayerHelthScript.OutcomeDelay);
        // Asked again after the fade: the sting must not have been started anew in the frames
        // since.
        Assert.Single(Sounds.Played, p => p.Clip == _won || p.Clip == _lost);
    }
}

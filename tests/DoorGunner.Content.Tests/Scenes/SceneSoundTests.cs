/*
 * Starts real scenes in a headless engine and checks which clips play, on which bus, and whether
 * they come from a place in the world. A PlayLog is attached to the engine's audio before a scene
 * starts, so it also catches sounds from the first frame. The mission tests go through
 * PlaySession.StartMission, while the menu test starts its scene directly. The checks on beds and
 * music wiring read the scene's objects instead of the log.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>What the real scenes play, on which bus, and from where.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class SceneSoundTests : IDisposable
{
    private readonly PlaySession _session = new();
    private readonly PlayLog _sounds;

    public SceneSoundTests()
    {
        _sounds = new PlayLog(_session.Engine.Audio);
        // Sound on, as the menu leaves it on a first run: a mission sets the listener from this setting when it starts.
        _session.Store.SetInt(StoredKeys.Audio, 1);
    }

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// These levels count from 1, while StartMission and the Levels array count from 0, hence the
    /// level - 1 in the test.
    /// </summary>
    public static TheoryData<int> Levels => [.. GamePlayScene.BuiltLevels];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_mission_root_carries_a_bed_for_its_place_and_the_missions_music(int level)
    {
        // Only the chosen mission is built, so each is started in turn.
        _session.StartMission(level - 1);
        GameObject root = GameManager.instance!.Levels[level - 1]!;
        // The walk includes inactive objects, and GetComponents also counts two beds on one
        // object, so a duplicate cannot hide.
        Ambience[] beds = [.. root.SelfAndDescendants().SelectMany(o => o.GetComponents<Ambience>())];
        Assert.True(beds.Length == 1,
            $"{root.Name} has {beds.Length} ambience beds; give it one with Ambience.Place(scene, root, AmbienceBed.<its place>)");
        Assert.NotNull(beds[0].GetComponent<AudioSource>());
        MissionMusic music = Assert.Single(root.SelfAndDescendants().SelectMany(o => o.GetComponents<MissionMusic>()));
        // Music wired to a referee under another mission's root fails here, even though the
        // reference is set.
        Assert.True(music.Referee is not null && root.SelfAndDescendants().Contains(music.Referee.GameObject), $"{root.Name}: the music watches no referee of its own");
    }

    [Fact]
    public void Mission_1_plays_the_valley_and_its_theme_from_no_place_and_the_rotor_above_the_gunner()
    {
        _session.StartMission(0);
        _session.Engine.Frame(PlaySession.FrameSeconds);

        PlayedSound bed = Assert.Single(_sounds.Played, p => p.Clip == AmbienceBeds.For(AmbienceBed.Valley));
        PlayedSound theme = Assert.Single(_sounds.Played, p => p.Clip == GameMusic.MissionTheme);
        // The rotor clip alone does not identify this sound, so the filter also asks for a source
        // that is not spatial; exactly one play may match.
        PlayedSound rotor = Assert.Single(_sounds.Played, p => p.Clip == GameSounds.RotorLoop && !p.Source.Spatial);
        Assert.Equal((AudioBus.Ambience, false), (bed.Source.Bus, bed.Source.Spatial));
        Assert.Equal((AudioBus.Music, false), (theme.Source.Bus, theme.Source.Spatial));
        Assert.All(new[] { bed, theme, rotor }, p => Assert.True(p.Heard > 0f && p.Source.IsPlaying, p.Clip.Name));
    }

    [Fact]
    public void After_the_hand_over_the_listener_sits_on_the_gunners_camera_and_his_gun_ducks_the_rest()
    {
        _session.StartMission(0);
        // By 8.2 seconds of game time the hand-over is done; checked earlier, the listener might
        // not yet be on this camera.
        _session.RunUntil(8.2f);

        GameObject camera = _session.Engine.World.Find(PlayerRigTemplate.MainCameraName)!;
        Assert.Equal(camera.Transform.Position, _session.Engine.Audio.ListenerPosition);
        AudioSource gun = camera.GetComponentInChildren<MachineGun>()!.GetComponent<AudioSource>()!;
        Assert.Equal((false, true), (gun.Spatial, gun.Ducks));
    }

    [Fact]
    public void The_main_menu_plays_its_theme()
    {
        _session.Engine.Start(GameScenes.MainMenu);
        _session.Engine.Frame(PlaySession.FrameSeconds);

        // Without a filter, this also fails if the menu plays any second sound in its opening
        // frames.
        PlayedSound theme = Assert.Single(_sounds.Played);
        Assert.Same(GameMusic.MenuTheme, theme.Clip);
        Assert.Equal((AudioBus.Music, true), (theme.Source.Bus, theme.Source.IsPlaying));
    }
}

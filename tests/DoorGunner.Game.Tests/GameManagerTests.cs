/*
 * Checks how the running level is worked out from the scene name or the selector's index, and how
 * the selector opens the root of the stored level. Indexes count from 0 while levels are asked for
 * from 1, so index 14 is level 15. StartSelector builds fifteen inactive roots, each with a
 * LevelProbe below it, and runs two frames before the tests look at the result.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;

namespace DoorGunner.Game.Tests;

public sealed class GameManagerTests : GameTest
{
    /// <summary>
    /// In GamePlay the index decides. Scene2 answers to level 2 by name and still to level 1
    /// through index 0. Scene12 must not pass for level 1, so the whole number in the name counts
    /// and not its first digit.
    /// </summary>
    [Theory]
    [InlineData("GamePlay", 0, 1, true)]
    [InlineData("GamePlay", 0, 2, false)]
    [InlineData("GamePlay", 14, 15, true)]
    [InlineData("GamePlay", 14, 14, false)]
    [InlineData("GamePlay", 15, 15, false)]
    [InlineData("Scene2", 0, 2, true)]
    [InlineData("Scene2", 0, 1, true)]
    [InlineData("Scene12", 3, 1, false)]
    [InlineData("Scene12", 3, 12, true)]
    public void Level_test_reads_the_scene_name_first_then_the_index(string scene, int index, int asked, bool expected)
    {
        StartScene(scene, _ => { });
        SetLevel(index + 1);
        Assert.Equal(expected, GameManager.IsLevel(Engine, asked));
    }

    /// <summary>
    /// With no SetLevel call and no selector in the scene, the question must be answered with false
    /// and not with an exception.
    /// </summary>
    [Fact]
    public void Without_a_level_selector_no_level_is_running()
    {
        StartScene("GamePlay", _ => { });
        Assert.False(GameManager.IsLevel(Engine, 1));
    }

    /// <summary>
    /// The null row leaves the key unwritten and expects root 0, so a missing setting means the
    /// first level.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(14, 14)]
    public void Selector_activates_the_stored_level_root_only_and_its_mission_sees_the_level(int? stored, int root)
    {
        if (stored is int index)
        {
            Store.SetInt(StoredKeys.Level, index);
        }
        GameObject[] roots = StartSelector();

        Assert.Equal(Enumerable.Range(0, 15).Select(i => i == root), roots.Select(r => r.ActiveSelf));
        Assert.Same(GameManager.instance, Engine.World.Objects.Single(o => o.Name == "Selector").GetComponent<GameManager>());
        // The probe must find the level already set when it starts, so the selector has to record
        // the index before the root's components start.
        Assert.Equal(root, roots[root].GetComponentInChildren<LevelProbe>()!.SeenAtStart);
        Assert.Equal(Enumerable.Range(1, 15).Select(n => n == root + 1), Enumerable.Range(1, 15).Select(n => GameManager.IsLevel(Engine, n)));
        Assert.True(Engine.Host.ScreenNeverSleeps);
        Assert.Equal("GamePlay", Engine.Scenes.ActiveName);
    }

    /// <summary>
    /// Index 15 is one past the last root, 14. One log line is expected either way; only a
    /// registered menu scene makes the selector leave GamePlay.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Index_past_the_last_mission_activates_nothing_and_goes_back_to_the_menu_if_there_is_one(bool menu)
    {
        Store.SetInt(StoredKeys.Level, 15);
        if (menu)
        {
            Engine.Scenes.Register(GameManager.MenuScene, e => e.CreateObject("Menu"));
        }
        GameObject[] roots = StartSelector();

        Assert.Single(LogLines.Lines);
        Assert.Equal(menu ? GameManager.MenuScene : "GamePlay", Engine.Scenes.ActiveName);
        // IsAlive is asked first because the change to the menu destroys roots, while without a
        // menu they all stay alive but inactive.
        Assert.All(roots, r => Assert.False(r.IsAlive && r.ActiveSelf));
        Assert.Equal(!menu, roots.All(r => r.IsAlive));
        Assert.DoesNotContain(Enumerable.Range(1, 15), n => GameManager.IsLevel(Engine, n));
    }

    private GameObject[] StartSelector()
    {
        var roots = new GameObject[15];
        StartScene("GamePlay", _ =>
        {
            // The selector receives the array while it is still empty. The loop fills the same
            // array, so its elements may be read only after the builder has finished.
            Create("Selector").AddComponent<GameManager>(g => g.Levels = roots);
            for (int i = 0; i < roots.Length; i++)
            {
                roots[i] = Create("Level" + (i + 1));
                Create("Referee", roots[i].Transform).AddComponent<LevelProbe>();
                roots[i].SetActive(false);
            }
        });
        Engine.Frames(2, 0.02f);
        return roots;
    }

    /// <summary>A mission component that records the level index it finds when it starts.</summary>
    private sealed class LevelProbe : Component
    {
        /// <summary>
        /// -1 means the probe never started and -2 that it started without a selector; neither can
        /// be taken for an index.
        /// </summary>
        public int SeenAtStart = -1;

        protected override void OnStarted() => SeenAtStart = GameManager.instance?.levelnum ?? -2;
    }
}

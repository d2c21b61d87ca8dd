using DoorGunner.Game.Tests.Support;

namespace DoorGunner.Game.Tests;

public sealed class GameManagerTests : GameTest
{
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
        Assert.Equal(expected, GameManager.IsLevel(asked));
    }

    [Fact]
    public void Without_a_level_selector_no_level_is_running()
    {
        StartScene("GamePlay", _ => { });
        Assert.False(GameManager.IsLevel(1));
    }
}

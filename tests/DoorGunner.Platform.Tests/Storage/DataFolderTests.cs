/*
 * Checks how DataFolder.Resolve picks the folder for stored data: the explicit option first, then
 * XDG_DATA_HOME, then a path under HOME. Each test passes a local Env function in place of the
 * real environment, so results depend only on the temp folder.
 */
using DoorGunner.Platform.Storage;

namespace DoorGunner.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    // override, XDG_DATA_HOME, expected (relative to the temp folder; "home" is HOME)
    [InlineData("mine", "xdg", "mine")]
    [InlineData(null, "xdg", "xdg/door-gunner")]
    [InlineData(null, "", "home/.local/share/door-gunner")]
    [InlineData(null, null, "home/.local/share/door-gunner")]
    [InlineData("", "xdg", "xdg/door-gunner")]
    public void The_folder_comes_from_the_option_then_xdg_then_home(string? overrideDir, string? xdg, string expected)
    {
        // A null or empty value is passed through as it is, because prefixing it with the temp
        // folder would turn "not set" into a real path.
        string? Env(string name) => name switch
        {
            "HOME" => _temp.File("home"),
            "XDG_DATA_HOME" => xdg is null or "" ? xdg : _temp.File(xdg),
            _ => null,
        };

        string folder = DataFolder.Resolve(overrideDir is null or "" ? overrideDir : _temp.File(overrideDir), Env);

        Assert.Equal(_temp.File(expected), folder);
        // Resolve must also create the folder, not merely name it.
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void A_relative_xdg_folder_is_ignored()
    {
        // The relative value is returned unprefixed, so the HOME path must win.
        string? Env(string name) => name == "HOME" ? _temp.File("home") : name == "XDG_DATA_HOME" ? "relative/data" : null;
        Assert.Equal(_temp.File("home/.local/share/door-gunner"), DataFolder.Resolve(null, Env));
    }
}

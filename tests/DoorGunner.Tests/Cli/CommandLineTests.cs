/*
 * Pins down what CommandLine.Parse makes of an argument list, without starting the game. One table
 * pairs accepted lines with the full options they must give, the other pairs refused lines with
 * the exact error text. Together they fix the result's contract: a good line has options and no
 * error, a bad one has an error and no options.
 */
using DoorGunner.Cli;

namespace DoorGunner.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Whole option sets are compared, so a row also proves that whatever it leaves out keeps its
    /// default. Values may follow as the next argument or after an equals sign. A leading minus
    /// does not stop "-3" from being read as the seed.
    /// </summary>
    public static TheoryData<string[], GameOptions> Accepted => new()
    {
        { [], new GameOptions() },
        { ["--headless", "--frames", "5"], new GameOptions { Headless = true, Frames = 5 } },
        { ["--level=15", "--autoplay"], new GameOptions { Level = 15, Autoplay = true } },
        { ["--level", "1", "--seed", "-3", "--headless", "--autoplay"], new GameOptions { Level = 1, Seed = -3, Headless = true, Autoplay = true } },
        { ["--screenshot", "shot.png", "--frames=120", "--data-dir", "saves"], new GameOptions { ScreenshotPath = "shot.png", Frames = 120, DataDir = "saves" } },
        { ["--headless", "--autoplay", "--campaign"], new GameOptions { Headless = true, Autoplay = true, Campaign = true } },
        { ["--headless", "--autoplay", "--record-audio=mix.wav"], new GameOptions { Headless = true, Autoplay = true, RecordAudioPath = "mix.wav" } },
        { ["--human", "--autoplay"], new GameOptions { Autoplay = true, Human = true } },
        { ["-h"], new GameOptions { Help = true } },
        // Help is answered even when the rest would not make a run.
        { ["--headless", "--help"], new GameOptions { Headless = true, Help = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Good_command_lines_give_their_options(string[] args, GameOptions expected)
    {
        CommandLineResult result = CommandLine.Parse(args);
        // Checking the error first makes a wrongly refused line fail with the parser's own
        // message.
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The first string in each row is the expected error and the rest are collected into args. The
    /// "got" ending appears only when a value was supplied: "--level x" quotes it, while "--level
    /// --autoplay" counts as a missing value because the next argument is itself an option. Levels
    /// 0 and 16 probe just outside the range. The last rows hold well-formed options that are
    /// refused for their combination, so a new rule between options belongs there.
    /// </summary>
    [Theory]
    [InlineData("unknown option --foo", "--foo")]
    [InlineData("unknown option --level-up", "--level-up=3")]
    [InlineData("unexpected argument 'level'", "level")]
    [InlineData("--level needs a number from 1 to 15, got 'x'", "--level", "x")]
    [InlineData("--level needs a number from 1 to 15, got '0'", "--level", "0")]
    [InlineData("--level needs a number from 1 to 15, got '16'", "--level=16")]
    [InlineData("--level needs a number from 1 to 15", "--level")]
    [InlineData("--level needs a number from 1 to 15", "--level", "--autoplay")]
    [InlineData("--frames needs a whole number of at least 1, got '0'", "--headless", "--frames", "0")]
    [InlineData("--seed needs a whole number, got '1.5'", "--seed", "1.5")]
    [InlineData("--data-dir needs a folder", "--data-dir", "")]
    [InlineData("--screenshot needs a file path", "--screenshot")]
    [InlineData("--record-audio needs a file path", "--record-audio", "--headless")]
    [InlineData("--headless takes no value, got 'yes'", "--headless=yes")]
    [InlineData("--human goes with --autoplay: it is the autopilot's way of aiming", "--human", "--headless", "--frames", "3")]
    [InlineData("--frames is given twice", "--frames", "1", "--frames", "2")]
    [InlineData("--headless needs --frames N or --autoplay", "--headless")]
    [InlineData("--campaign needs --autoplay: the autopilot plays the campaign", "--campaign", "--level", "2")]
    [InlineData("--screenshot needs --frames N to say which frame to save", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a window, so it cannot go with --headless", "--screenshot", "a.png", "--frames", "3", "--headless")]
    public void Bad_command_lines_are_refused_with_one_line_naming_the_fault(string error, params string[] args)
    {
        CommandLineResult result = CommandLine.Parse(args);
        // A refusal hands back no half-filled options, even when earlier arguments were good, as
        // in "--frames 1 --frames 2".
        Assert.Null(result.Options);
        // The match is exact, so rewording a message in the parser means changing its row here.
        Assert.Equal(error, result.Error);
    }
}

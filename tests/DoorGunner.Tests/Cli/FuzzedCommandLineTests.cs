using CsCheck;
using DoorGunner.Cli;
using DoorGunner.Tests.Support;
using Xunit.Abstractions;

namespace DoorGunner.Tests.Cli;

/// <summary>
/// Command lines as a hostile tester types them: known options with wild values, junk, control
/// characters, huge arguments. Each is either accepted within the options' ranges or refused with one
/// short line; nothing throws.
/// </summary>
public sealed class FuzzedCommandLineTests(ITestOutputHelper output)
{
    /// <summary>Longest refusal a person should have to read: two arguments quoted in full cut length, and the words around them.</summary>
    private const int LongestRefusal = 2 * CommandLine.QuotedLength + 100;

    private static readonly Gen<string> Names = Gen.OneOf("--level", "--frames", "--seed", "--screenshot", "--data-dir", "--autoplay", "--headless", "--help", "-h", "--", "-", "");

    private static readonly Gen<string> Values = Gen.OneOf<string>(
        Gen.String,
        Gen.Char.Array[0, 400].Select(chars => new string(chars)),
        Gen.Int.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int[0, 20].Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int[1_000, 100_000].Select(n => "--" + new string('x', n)),
        Gen.String.Select(s => "--" + s),
        Gen.String.Select(s => s + "\n" + s));

    private static readonly Gen<string> Args = Gen.OneOf<string>(Names, Values, Gen.Select(Names, Values, (n, v) => n + "=" + v));

    private static readonly Gen<string[]> CommandLines = Args.Array[0, 8];

    [Fact]
    public void Every_command_line_is_accepted_in_range_or_refused_with_one_short_line()
    {
        int refused = 0, accepted = 0;
        CommandLines.Sample(args =>
        {
            CommandLineResult result = CommandLine.Parse(args);
            if (result.IsValid)
            {
                Interlocked.Increment(ref accepted);
                GameOptions o = result.Options!;
                Assert.True(o.Level is null or >= 1 and <= 15, $"level {o.Level}");
                Assert.True(o.Frames is null or >= 1, $"frames {o.Frames}");
                return;
            }
            Interlocked.Increment(ref refused);
            string line = $"{CommandLine.ProgramName}: {result.Error}";
            Assert.InRange(line.Length, 1, LongestRefusal);
            Assert.DoesNotContain(line, char.IsControl);
        }, iter: 20_000, seed: "0N0XIzNsQ0O2");

        output.WriteLine($"tried: 20000 fuzzed command lines; {accepted} accepted, {refused} refused with one short line; lost: nothing");
        Assert.True(refused > 1000 && accepted > 100, $"the sample reaches both outcomes ({accepted} accepted, {refused} refused)");
    }

    [Fact]
    public void The_exe_gives_a_refused_command_line_one_line_and_exit_2()
    {
        // A few of the refused lines, run for real: the line the player sees is the parser's, and nothing else happens.
        var refusedSamples = new List<string[]>();
        CommandLines.Sample(args =>
        {
            if (refusedSamples.Count < 6 && !CommandLine.Parse(args).IsValid && args.All(a => !a.Contains('\0')))
            {
                refusedSamples.Add(args);
            }
        }, iter: 400, seed: "0N0XIzNsQ0O2", threads: 1);
        Assert.Equal(6, refusedSamples.Count);

        foreach (string[] args in refusedSamples)
        {
            (int code, string stdout, string stderr) = GameExe.Run(args);

            output.WriteLine($"tried: {args.Length} arguments ({args.Sum(a => a.Length)} characters); exit {code}");
            Assert.Equal(2, code);
            Assert.Equal($"{CommandLine.ProgramName}: {CommandLine.Parse(args).Error}", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Empty(stdout);
        }
    }
}

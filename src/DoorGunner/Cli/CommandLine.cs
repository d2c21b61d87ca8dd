/*
 * Turns the argument list into a GameOptions value or a one-line refusal, stopping at the first
 * problem found. Parse runs two passes: Read walks the arguments left to right and fills in the
 * options, then Combination checks that the options given make sense together, and runs only if
 * Read found no error. The helpers signal failure by returning the message and success by
 * returning null, so nothing is thrown for bad user input. Text the user typed goes through Shown
 * before it is quoted in a message.
 */
using System.Globalization;

namespace DoorGunner.Cli;

/// <summary>
/// Parses the exe's options. Values follow their option as the next argument or after '='
/// (<c>--level 3</c>, <c>--level=3</c>). Anything unknown, repeated or out of range is refused with one line.
/// </summary>
public static class CommandLine
{
    public const string ProgramName = "door-gunner";

    public const int FirstLevel = 1;

    /// <summary>
    /// The range check uses these two constants, but the usage text and the refusal for --level
    /// spell out "1 to 15", so a new limit has to be changed there too.
    /// </summary>
    public const int LastLevel = 15;

    public const string Usage = """
        Usage: dotnet run --project src/DoorGunner -- [options]

          --level N            jump straight into mission N (1 to 15)
          --autoplay           let the autopilot play
          --human              with --autoplay: aim with a person's reaction time and hand
          --campaign           with --autoplay: play on through the panels from --level N, else the stored mission
          --headless           run without a window (with --autoplay as fast as the machine allows)
          --screenshot PATH    save the frame given by --frames to PATH and exit
          --frames N           run N frames, then exit
          --data-dir DIR       keep saves and logs in DIR
          --seed N             fix the randomness
          --record-audio PATH  write everything the game plays to PATH (a WAV file), headless too
          --help               show this text

        """;

    /// <summary>Longest stretch of an argument a refusal quotes; the rest is cut.</summary>
    public const int QuotedLength = 60;

    /// <summary>
    /// Options are passed by ref so that what was read before an error survives it: with
    /// "--data-dir logs --level 99" the refusal carries "logs", while with the two swapped reading
    /// stops at the level and the folder is null.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new GameOptions();
        string? error = Read(args, ref options) ?? Combination(options);
        // A refusal still names the data folder it was given, so the refusal can reach that folder's log.
        return error is null ? CommandLineResult.Ok(options) : CommandLineResult.Fail(error, options.DataDir);
    }

    /// <summary>
    /// An argument as a refusal shows it: control characters as '?', so the refusal stays one line, and
    /// cut after <see cref="QuotedLength"/> characters.
    /// </summary>
    public static string Shown(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string cut = text.Length > QuotedLength ? text[..QuotedLength] : text;
        // One more than the cut text, for the ellipsis added when something was cut.
        var shown = new System.Text.StringBuilder(cut.Length + 1);
        foreach (char c in cut)
        {
            // Surrogates are replaced one by one, because the cut can split a pair and leave half
            // a character; an emoji therefore shows as "??".
            shown.Append(char.IsControl(c) || char.IsSurrogate(c) ? '?' : c);
        }
        return text.Length > QuotedLength ? shown.Append('…').ToString() : shown.ToString();
    }

    /// <summary>
    /// Returns null when every argument was understood, else the message for the first that was
    /// not. The index also moves inside TakeValue, which steps over a value it consumes.
    /// </summary>
    private static string? Read(IReadOnlyList<string> args, ref GameOptions options)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            // "-h" is the one short form people type without thinking.
            string arg = args[i] is "-h" ? "--help" : args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                return $"unexpected argument '{Shown(arg)}'";
            }
            // Only the first '=' splits, so "--data-dir=a=b" gives the value "a=b". An '=' with
            // nothing after it gives an empty value, not a missing one.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            string name = eq < 0 ? arg : arg[..eq];
            string? inline = eq < 0 ? null : arg[(eq + 1)..];
            // Names are compared without their values, so "--level 3 --level=4" is refused, and so
            // is "-h" together with "--help".
            if (!seen.Add(name))
            {
                return $"{Shown(name)} is given twice";
            }

            string? error;
            switch (name)
            {
                case "--autoplay":
                case "--human":
                case "--campaign":
                case "--headless":
                case "--help":
                    if (inline is not null)
                    {
                        return $"{name} takes no value, got '{Shown(inline)}'";
                    }
                    options = name switch
                    {
                        "--autoplay" => options with { Autoplay = true },
                        "--human" => options with { Human = true },
                        "--campaign" => options with { Campaign = true },
                        "--headless" => options with { Headless = true },
                        _ => options with { Help = true },
                    };
                    // Flags have no error to check, so they skip the test below the switch.
                    continue;
                case "--level":
                    error = Number(name, TakeValue(args, ref i, inline), FirstLevel, LastLevel, "a number from 1 to 15", out int level);
                    // On failure this stores 0, which does no harm: the error is returned right
                    // after, and a refusal passes on only the data folder.
                    options = options with { Level = level };
                    break;
                case "--frames":
                    error = Number(name, TakeValue(args, ref i, inline), 1, int.MaxValue, "a whole number of at least 1", out int frames);
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    error = Number(name, TakeValue(args, ref i, inline), int.MinValue, int.MaxValue, "a whole number", out int seed);
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    error = Path(name, TakeValue(args, ref i, inline), "a file path", out string? shot);
                    options = options with { ScreenshotPath = shot };
                    break;
                case "--record-audio":
                    error = Path(name, TakeValue(args, ref i, inline), "a file path", out string? wav);
                    options = options with { RecordAudioPath = wav };
                    break;
                case "--data-dir":
                    error = Path(name, TakeValue(args, ref i, inline), "a folder", out string? dir);
                    options = options with { DataDir = dir };
                    break;
                default:
                    return $"unknown option {Shown(name)}";
            }
            if (error is not null)
            {
                return error;
            }
        }
        return null;
    }

    /// <summary>
    /// Checks run in order and the first that fails is reported: "--screenshot a.png --headless" is
    /// told about the missing --frames before the missing window.
    /// </summary>
    private static string? Combination(GameOptions o)
    {
        // Help is accepted beside options that would otherwise clash, though an argument Read
        // refuses still wins over it.
        if (o.Help)
        {
            return null;
        }
        if (o.Campaign && !o.Autoplay)
        {
            return "--campaign needs --autoplay: the autopilot plays the campaign";
        }
        if (o.ScreenshotPath is not null && o.Frames is null)
        {
            return "--screenshot needs --frames N to say which frame to save";
        }
        if (o.ScreenshotPath is not null && o.Headless)
        {
            return "--screenshot needs a window, so it cannot go with --headless";
        }
        if (o.Human && !o.Autoplay)
        {
            return "--human goes with --autoplay: it is the autopilot's way of aiming";
        }
        if (o.Headless && o.Frames is null && !o.Autoplay)
        {
            // Nothing would ever end such a run.
            return "--headless needs --frames N or --autoplay";
        }
        return null;
    }

    /// <summary>The option's value: after '=', else the next argument unless that is another option.</summary>
    private static string? TakeValue(IReadOnlyList<string> args, ref int i, string? inline)
    {
        if (inline is not null)
        {
            return inline;
        }
        // Only a double dash marks another option, so "--seed -5" takes -5 as its value, while
        // "--level --headless" leaves the level without one.
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            i++;
            return args[i];
        }
        return null;
    }

    private static string? Number(string name, string? text, int min, int max, string wanted, out int value)
    {
        // Only digits with an optional sign pass: spaces, separators and decimals fail, and a
        // number too big for an int fails the parse instead of wrapping round.
        if (text is not null
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
            && value >= min && value <= max)
        {
            return null;
        }
        // The out value must be set here because a null text skips TryParse.
        value = 0;
        return text is null ? $"{name} needs {wanted}" : $"{name} needs {wanted}, got '{Shown(text)}'";
    }

    private static string? Path(string name, string? text, string wanted, out string? value)
    {
        // Only blank text is refused; whether the path exists or can be written is not checked
        // here.
        value = string.IsNullOrWhiteSpace(text) ? null : text;
        return value is null ? $"{name} needs {wanted}" : null;
    }
}

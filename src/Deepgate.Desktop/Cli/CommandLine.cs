/*
 * Turns the argument list into a DesktopOptions, or into null and a message at the first thing it
 * cannot use. Parse splits off an inline value, handles the plain switches, and only then fetches
 * and checks a value for the remaining options. Each accepted option replaces the options object
 * with a changed copy, so a repeated option takes its last value. A new option that takes a value
 * needs a case in the second switch, its name in IsValueOption and a line in HelpText.
 */
using System.Globalization;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Desktop.Cli;

/// <summary>Parses the executable's options ("--frames 90" or "--frames=90").</summary>
public static class CommandLine
{
    /// <summary>Exit code for a command line that cannot be used.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Largest logical screen side: past it the render target alone outgrows a frame's time.</summary>
    public const int MaxSide = 8192;

    /// <summary>Oldest age the age check takes.</summary>
    public const int MaxAge = 150;

    /// <summary>
    /// Plain text with no link to the code, so defaults and ranges named here have to be kept in
    /// step by hand; the age 18, for example, repeats PlatformServiceChoice.UnattendedAge. The
    /// indentation of the closing quotes is removed from every line.
    /// </summary>
    public const string HelpText =
        """
        Usage: Deepgate [options]

          --data-dir DIR       where the save file and game.log live
                               (default: $XDG_DATA_HOME/deepgate or ~/.local/share/deepgate)
          --settings FILE      build settings to use instead of the bundled settings.json
          --size WxH           logical screen size in pixels
                               (default: portrait 1170:2532 at 90 % of the monitor height)
          --headless           run without a window: fixed 1/60 s frames, as fast as possible
          --frames N           quit cleanly (with the quit-time save) after N frames
          --screenshot FILE    write the last frame as PNG before quitting (window mode)
          --fast-forward N     window mode: run the first N frames at fixed 1/60 s steps
                               without drawing or waiting, then play in real time
          --seed N             seed every random draw (reproducible runs)
          --input FILE         play a timed input script, or a recording made with --record
          --record FILE        write this run's input, seed and time steps to FILE (and
                               the save it started from to FILE.save) for --input to replay
          --dump-scene FILE    write the scene objects as JSON when quitting
          --autoplay           let a bot play: it names the player, enters the stage and
                               fights battle after battle through the same pointer input
          --stage N            the stage the bot plays (from 0; default 0)
          --weapons LIST       with --autoplay: the hero starts every battle with these
                               weapons, e.g. weapon1:10,weapon22:5 (level 1 if left out)
          --time-server URL    ask this time server (https, or http on a loopback host);
                               "off": the system clock; headless and bot runs without
                               it use a simulated clock
          --age N              the age check reports age N for this run (headless and
                               bot runs without it count as 18)
          --ads OUTCOME        how every video ends, with no card shown: complete, skip,
                               close, fail or none (no answer ever); without it the
                               window plays the sponsor card and a headless run completes
          --stats              log the frame time (median, p99), draw batches and fps
                               every 10 s (window mode)
          --export-icon FILE   write the game's icon as PNG (or .ico, .icns) and stop
          --version            print the version and stop
          --help               show this text
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says why and the result is null.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Options that are not given keep the defaults of DesktopOptions.
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // Only the first "=" splits, so "--input=a=b" has the value "a=b". Requiring a
            // position past 2 means a name must follow the dashes: "--=x" stays whole and is
            // reported as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            // Switches without a value end in continue, so they never reach the code that would
            // take the next argument as their value. An inline value is refused even when empty,
            // as in "--help=", because it is then an empty string and not null.
            switch (name)
            {
                case "--help":
                    if (inlineValue != null) return Fail(out error, "--help takes no value");
                    o = o with { Help = true };
                    continue;
                case "--headless":
                    if (inlineValue != null) return Fail(out error, "--headless takes no value");
                    o = o with { Headless = true };
                    continue;
                case "--autoplay":
                    if (inlineValue != null) return Fail(out error, "--autoplay takes no value");
                    o = o with { Autoplay = true };
                    continue;
                case "--version":
                    if (inlineValue != null) return Fail(out error, "--version takes no value");
                    o = o with { Version = true };
                    continue;
                case "--stats":
                    if (inlineValue != null) return Fail(out error, "--stats takes no value");
                    o = o with { Stats = true };
                    continue;
            }

            // Checked before a value is fetched, so a mistyped option is named in the message
            // instead of first swallowing the argument after it.
            if (!IsValueOption(name))
                return Fail(out error, arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{arg}\"");

            string? value = inlineValue;
            if (value == null)
            {
                if (i + 1 >= args.Count) return Fail(out error, $"{name} needs a value");
                // The next argument is taken whatever it looks like, which lets "--seed -5" work.
                // Advancing i keeps the loop from reading it again as an option.
                value = args[++i];
            }
            // Catches both "--seed=" and an empty argument after the name.
            if (value.Length == 0) return Fail(out error, $"{name} needs a value");

            switch (name)
            {
                // Paths are stored as given; whether they exist or can be opened is not checked
                // here.
                case "--data-dir": o = o with { DataDirectory = value }; break;
                case "--settings": o = o with { SettingsPath = value }; break;
                case "--screenshot": o = o with { ScreenshotPath = value }; break;
                case "--input": o = o with { InputScriptPath = value }; break;
                case "--dump-scene": o = o with { DumpScenePath = value }; break;
                case "--record": o = o with { RecordPath = value }; break;
                case "--export-icon": o = o with { ExportIconPath = value }; break;
                case "--size":
                    if (!TryParseSize(value, out var size)) return Fail(out error, $"--size wants WxH with numbers from 1 to {MaxSide}, not \"{value}\"");
                    o = o with { Size = size };
                    break;
                case "--frames":
                    // NumberStyles.None takes digits alone, so signs, spaces and separators fail,
                    // as does a number too large for an int. Zero parses and is refused by the
                    // range test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail(out error, $"--frames wants a positive whole number, not \"{value}\"");
                    o = o with { Frames = frames };
                    break;
                case "--fast-forward":
                    // Zero is accepted here. A negative number needs no range test, because its
                    // sign already fails to parse.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int ff))
                        return Fail(out error, $"--fast-forward wants a whole number of frames, not \"{value}\"");
                    o = o with { FastForward = ff };
                    break;
                case "--stage":
                    // Only the form is checked, digits from 0 up; whether such a stage exists is
                    // not tested here.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int stage))
                        return Fail(out error, $"--stage wants a stage number from 0, not \"{value}\"");
                    o = o with { Stage = stage };
                    break;
                case "--weapons":
                    // The list format belongs to BotArmoury, which returns null and the reason for
                    // a list it does not accept.
                    var weapons = Deepgate.Game.Autoplay.BotArmoury.Parse(value, out var why);
                    if (weapons == null) return Fail(out error, "--weapons: " + why);
                    o = o with { Weapons = weapons };
                    break;
                // Kept as text, since it may be "off" as well as an address;
                // PlatformServiceChoice.Time tells them apart and checks the address.
                case "--time-server": o = o with { TimeServer = value }; break;
                case "--age":
                    // A leading sign is allowed, so "+18" works, while "-1" parses and then fails
                    // the range test. Both limits are included: 0 and 150 pass.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int age) || age < 0 || age > MaxAge)
                        return Fail(out error, $"--age wants a whole number from 0 to {MaxAge}, not \"{value}\"");
                    o = o with { Age = age };
                    break;
                case "--ads":
                    if (!TryParseAds(value, out var outcome))
                        return Fail(out error, $"--ads wants complete, skip, close, fail or none, not \"{value}\"");
                    o = o with { Ads = outcome };
                    break;
                case "--seed":
                    // Negative seeds are valid, so the whole int range is accepted and only form
                    // and overflow can fail.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail(out error, $"--seed wants a whole number, not \"{value}\"");
                    o = o with { Seed = seed };
                    break;
            }
        }
        // Options are checked one at a time, not against each other: "--weapons" without
        // "--autoplay" parses without an error.
        return o;
    }

    /// <summary>
    /// Has to name the same options as the second switch in Parse. One missing here is reported as
    /// unknown although it has a case; one listed here without a case would take its value and
    /// change nothing.
    /// </summary>
    private static bool IsValueOption(string name) => name is "--data-dir" or "--settings" or "--size" or "--frames"
        or "--screenshot" or "--seed" or "--input" or "--dump-scene" or "--stage" or "--weapons"
        or "--time-server" or "--age" or "--ads" or "--fast-forward" or "--record" or "--export-icon";

    /// <summary>One of the video outcomes, by its lower-case name.</summary>
    public static bool TryParseAds(string text, out AdOutcome outcome)
    {
        // The match is case-sensitive, so "Skip" is refused. Unknown text becomes -1, which the
        // IsDefined test below turns into false; this relies on AdOutcome having no member with
        // that value. The outcome is meaningful only when the result is true.
        outcome = text switch
        {
            "complete" => AdOutcome.Complete,
            "skip" => AdOutcome.Skip,
            "close" => AdOutcome.Close,
            "fail" => AdOutcome.Fail,
            "none" => AdOutcome.None,
            _ => (AdOutcome)(-1),
        };
        return Enum.IsDefined(outcome);
    }

    /// <summary>"390x844" (an x or X between two numbers from 1 to <see cref="MaxSide"/>).</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        // Set first, so every early return leaves (0, 0) behind.
        size = default;
        int x = text.IndexOfAny(['x', 'X']);
        // Covers a missing separator (-1), a missing width (0) and a missing height (separator
        // last). For "390x844" the separator is at 3, giving 390 and 844.
        if (x <= 0 || x == text.Length - 1) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        // Everything after the first separator must be digits, so "1x2x3" fails here on "2x3".
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < 1 || h < 1 || w > MaxSide || h > MaxSide) return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so each error in Parse can leave with a
    /// single return.
    /// </summary>
    private static DesktopOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}

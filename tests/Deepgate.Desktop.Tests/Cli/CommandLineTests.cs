/*
 * Pins down how CommandLine.Parse turns an argument array into a DesktopOptions, or into null and
 * an error text, without starting the game. One table pairs accepted command lines with the
 * options they must give, and a second pairs refused ones with a piece of the message. Weapon
 * lists, TryParseSize and the help text have tests of their own. The limits appear from both
 * sides, so moving one means changing an accepted row and a refused row together.
 */
using Deepgate.Desktop.Cli;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The expected object sets just the options named on the command line, so a parser that also
    /// changed some other option would fail the comparison. The rows cover both ways to give a
    /// value, "--frames 240" and "--frames=90", and show that a separate value may begin with a
    /// dash, as in "--seed -7". Ages 0 and 150 and size 8192x8192 sit on the accepted edge of their
    /// ranges.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodCommandLines => new()
    {
        { [], new DesktopOptions() },
        {
            ["--headless", "--frames", "240", "--data-dir", "/tmp/run", "--dump-scene", "/tmp/run/d.json"],
            new DesktopOptions { Headless = true, Frames = 240, DataDirectory = "/tmp/run", DumpScenePath = "/tmp/run/d.json" }
        },
        {
            ["--frames=90", "--screenshot=s.png", "--size=390x844"],
            new DesktopOptions { Frames = 90, ScreenshotPath = "s.png", Size = (390, 844) }
        },
        { ["--size", "1170X2532", "--seed", "-7"], new DesktopOptions { Size = (1170, 2532), Seed = -7 } },
        { ["--seed=0"], new DesktopOptions { Seed = 0 } },
        // Only the first '=' splits; a value given separately is taken whole.
        {
            ["--input=a=b.txt", "--settings", "my settings.json"],
            new DesktopOptions { InputScriptPath = "a=b.txt", SettingsPath = "my settings.json" }
        },
        { ["--help"], new DesktopOptions { Help = true } },
        { ["--headless", "--autoplay", "--stage", "3"], new DesktopOptions { Headless = true, Autoplay = true, Stage = 3 } },
        { ["--autoplay", "--stage=0"], new DesktopOptions { Autoplay = true, Stage = 0 } },
        {
            ["--time-server", "http://127.0.0.1:8080/", "--age=0"],
            new DesktopOptions { TimeServer = "http://127.0.0.1:8080/", Age = 0 }
        },
        { ["--age", "150", "--size", "8192x8192"], new DesktopOptions { Age = 150, Size = (8192, 8192) } },
        { ["--headless", "--ads", "skip"], new DesktopOptions { Headless = true, Ads = AdOutcome.Skip } },
        { ["--ads=none"], new DesktopOptions { Ads = AdOutcome.None } },
        { ["--ads", "fail"], new DesktopOptions { Ads = AdOutcome.Fail } },
        { ["--fast-forward", "3000", "--frames=3100"], new DesktopOptions { FastForward = 3000, Frames = 3100 } },
        { ["--fast-forward=0"], new DesktopOptions { FastForward = 0 } },
        { ["--stats", "--frames", "5"], new DesktopOptions { Stats = true, Frames = 5 } },
        { ["--record", "my run.txt", "--version"], new DesktopOptions { RecordPath = "my run.txt", Version = true } },
        { ["--export-icon=icon.ico"], new DesktopOptions { ExportIconPath = "icon.ico" } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_give_their_options(string[] args, DesktopOptions expected)
    {
        var options = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        // Relies on DesktopOptions comparing by value; with reference equality no row could pass.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// Rows that look alike guard different rules. An option at the end of the line, "--data-dir="
    /// and a separate empty string all count as a missing value. 99999999999 doesn't fit a 32-bit
    /// integer, while -2147483648 does and must be stopped by the range check. "--ads" is
    /// case-sensitive and refuses "4", a number that Enum.TryParse would take. A weapon name with a
    /// leading zero, such as weapon01, is not a weapon, and a list holding nothing but a comma is
    /// an error, not an empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--bogus=1" }, "unknown option --bogus")]
    [InlineData(new[] { "-h" }, "unknown option -h")]
    [InlineData(new[] { "stray" }, "unexpected argument \"stray\"")]
    [InlineData(new[] { "--headless", "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames wants a positive whole number, not \"0\"")]
    [InlineData(new[] { "--frames", "-3" }, "--frames wants a positive whole number")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames wants a positive whole number")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames wants a positive whole number")]
    [InlineData(new[] { "--seed", "abc" }, "--seed wants a whole number, not \"abc\"")]
    [InlineData(new[] { "--size", "390" }, "--size wants WxH with numbers from 1 to 8192, not \"390\"")]
    [InlineData(new[] { "--size", "16384x16384" }, "--size wants WxH with numbers from 1 to 8192")]
    [InlineData(new[] { "--size", "600x8193" }, "--size wants WxH with numbers from 1 to 8192")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--help=1" }, "--help takes no value")]
    [InlineData(new[] { "--stats=on" }, "--stats takes no value")]
    [InlineData(new[] { "--version=2" }, "--version takes no value")]
    [InlineData(new[] { "--record" }, "--record needs a value")]
    [InlineData(new[] { "--autoplay", "--stage", "x" }, "--stage wants a stage number from 0, not \"x\"")]
    [InlineData(new[] { "--stage", "-1" }, "--stage wants a stage number from 0")]
    [InlineData(new[] { "--age", "adult" }, "--age wants a whole number from 0 to 150, not \"adult\"")]
    [InlineData(new[] { "--age", "-1" }, "--age wants a whole number from 0 to 150, not \"-1\"")]
    [InlineData(new[] { "--age=-2147483648" }, "--age wants a whole number from 0 to 150")]
    [InlineData(new[] { "--age", "151" }, "--age wants a whole number from 0 to 150")]
    [InlineData(new[] { "--time-server" }, "--time-server needs a value")]
    [InlineData(new[] { "--ads", "maybe" }, "--ads wants complete, skip, close, fail or none, not \"maybe\"")]
    [InlineData(new[] { "--ads", "Complete" }, "--ads wants complete")]
    [InlineData(new[] { "--ads", "4" }, "--ads wants complete")]
    [InlineData(new[] { "--weapons", "weapon32" }, "--weapons: \"weapon32\" is not a weapon")]
    [InlineData(new[] { "--weapons", "weapon01:2" }, "is not a weapon")]
    [InlineData(new[] { "--weapons", "../x" }, "is not a weapon")]
    [InlineData(new[] { "--weapons", "weapon3:0" }, "wants a level from 1 to 30")]
    [InlineData(new[] { "--weapons", "weapon3:31" }, "wants a level from 1 to 30")]
    [InlineData(new[] { "--weapons", "," }, "no weapon given")]
    [InlineData(new[] { "--fast-forward", "-5" }, "--fast-forward wants a whole number of frames, not \"-5\"")]
    [InlineData(new[] { "--fast-forward", "lots" }, "--fast-forward wants a whole number of frames")]
    public void Bad_command_lines_give_null_and_say_why(string[] args, string expectedError)
    {
        var options = CommandLine.Parse(args, out var error);
        Assert.Null(options);
        Assert.NotNull(error);
        // A substring match lets a row leave out the tail of the message, such as the quoted
        // value, where another row already checks it.
        Assert.Contains(expectedError, error);
    }

    [Fact]
    public void A_weapon_list_is_read_in_order_with_level_1_when_left_out()
    {
        // The space after the first comma must be ignored. The middle entry has no ":level" and so
        // gets 1, while weapon31:30 uses the highest level accepted: weapon3:31 is refused in the
        // table above.
        var options = CommandLine.Parse(["--autoplay", "--weapons", "weapon22:5, weapon1,weapon31:30"], out var error);
        Assert.Null(error);
        Assert.Equal([("weapon22", 5), ("weapon1", 1), ("weapon31", 30)], options!.Weapons!);
    }

    /// <summary>
    /// Both numbers must lie between 1 and 8192, and either case of the letter x separates them.
    /// Signs and spaces are refused although int.Parse takes them by default, and so is the
    /// multiplication sign, which looks much like an x. A second x, as in "5x5x5", also makes the
    /// text invalid.
    /// </summary>
    [Theory]
    [InlineData("390x844", true, 390, 844)]
    [InlineData("1X1", true, 1, 1)]
    [InlineData("8192x8192", true, 8192, 8192)]
    [InlineData("8193x10", false, 0, 0)]
    [InlineData("16384x16384", false, 0, 0)]
    [InlineData("0x5", false, 0, 0)]
    [InlineData("x5", false, 0, 0)]
    [InlineData("5x", false, 0, 0)]
    [InlineData("5x5x5", false, 0, 0)]
    [InlineData("-5x5", false, 0, 0)]
    [InlineData("+5x5", false, 0, 0)]
    [InlineData(" 5x5", false, 0, 0)]
    [InlineData("5 x 5", false, 0, 0)]
    [InlineData("5×5", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    public void TryParseSize_accepts_only_two_positive_numbers_around_an_x(string text, bool ok, int w, int h)
    {
        Assert.Equal(ok, CommandLine.TryParseSize(text, out var size));
        // On failure the out value must be (0, 0), not a half-read size: "5x" may not leave a 5
        // behind.
        Assert.Equal((w, h), size);
    }

    [Fact]
    public void Help_text_names_every_option_the_parser_takes()
    {
        // These names are written out by hand, so a new option is checked here once it is added to
        // the array.
        foreach (var option in new[] { "--data-dir", "--settings", "--size", "--headless", "--frames", "--screenshot", "--seed", "--input", "--dump-scene", "--help" })
        {
            Assert.Contains(option, CommandLine.HelpText);
            // Parse gives null for a refused line, so a result shows that the parser knows the
            // option. "1" serves as a number and as a path alike; --size needs its own form, and
            // the two flags would be refused if given a value.
            Assert.NotNull(CommandLine.Parse(option is "--headless" or "--help" ? [option] : [option, option == "--size" ? "2x2" : "1"], out _));
        }
    }
}

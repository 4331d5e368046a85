/*
 * Runs the built game without a window through GameProcess.RunAsync and judges it by what it
 * leaves behind: exit code, output streams, save file, game.log and scene dump. The frame count
 * fixes how far a run gets, and input scripts act at given frames, so the tests wait on no clock
 * of their own. Exit code 0 means a normal end, 1 a run that finished after refusing a setting,
 * and 2 a command line refused before anything started.
 */
namespace Deepgate.Desktop.Tests.Executable;

[Collection("Executable")]
public class HeadlessRunTests : RunDirectory
{
    /// <summary>
    /// The whole text the loading label types out; the half-second test expects a shorter beginning
    /// of it.
    /// </summary>
    private const string GateOpenedText = "地牢大门开启成功!";

    [Fact]
    public async Task Four_seconds_in_the_main_scene_is_up_and_the_quit_saves()
    {
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "240", "--data-dir", Dir, "--dump-scene", In("d.json")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(new FileInfo(In("mainData")).Length > 0, "no save file\n" + run);
        // Matched by its ending, so whatever the log puts before the message doesn't matter.
        Assert.Contains(File.ReadAllLines(In("game.log")), l => l.EndsWith("quitting after 240 frames", StringComparison.Ordinal));
        Assert.Empty(LoggedErrors());

        var dump = DumpEntry.ReadAll(In("d.json"));
        Assert.Contains(dump, e => e.Path == "Canvas/bg" && e.Active);
        Assert.Contains(dump, e => e.Path == "Main Camera");
        Assert.DoesNotContain(dump, e => e.Path.StartsWith("LoadingCanvas", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Native_lines_of_an_input_script_reach_the_game_and_its_replies_are_logged()
    {
        // A script line holds the frame, the action and its argument. The first message is 38
        // characters long and is answered; the second has 15, below the minimum of 23, and must be
        // ignored without counting as an error. The run lasts 210 frames so that both are handled
        // before it quits.
        File.WriteAllLines(In("native.txt"),
        [
            "200 native {\"code\":\"1110\",\"data\":\"onVideoCached\"}",
            "201 native {\"code\":\"1103\"}",
        ]);
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "210", "--data-dir", Dir, "--input", In("native.txt")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(In("game.log"));
        Assert.Contains(log, l => l.Contains("callToNative 1111 \"\"", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("### native message ignored (shorter than 23 characters)", StringComparison.Ordinal));
        Assert.Empty(LoggedErrors());
    }

    [Fact]
    public async Task Half_a_second_in_the_loading_text_is_being_typed()
    {
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames=30", "--data-dir", Dir, "--dump-scene", In("d.json")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var dump = DumpEntry.ReadAll(In("d.json"));
        var label = Assert.Single(dump, e => e.Path == "LoadingCanvas/bgUI/idText");
        Assert.True(label.Active);
        // Needed before the next check, because an empty text is a prefix of any string and would
        // pass as being typed.
        Assert.False(string.IsNullOrEmpty(label.Text));
        Assert.True(GateOpenedText.StartsWith(label.Text, StringComparison.Ordinal) && label.Text.Length < GateOpenedText.Length,
            $"halfway through typing \"{GateOpenedText}\" the label shows \"{label.Text}\"");
        // "LoadingCanvas" doesn't start with "Canvas", so this rules out the main scene's objects
        // without tripping over the loading screen.
        Assert.DoesNotContain(dump, e => e.Path.StartsWith("Canvas", StringComparison.Ordinal));
        Assert.Empty(LoggedErrors());
    }

    [Theory]
    [InlineData(new[] { "--no-such-option" }, "unknown option --no-such-option")]
    [InlineData(new[] { "--headless", "--frames", "0" }, "--frames wants a positive whole number")]
    [InlineData(new[] { "--headless", "--size", "16384x16384" }, "--size wants WxH with numbers from 1 to 8192")]
    [InlineData(new[] { "--headless", "--age", "-2147483648" }, "--age wants a whole number from 0 to 150")]
    public async Task A_bad_command_line_exits_2_with_the_reason_on_stderr_and_starts_nothing(string[] args, string reason)
    {
        // A subdirectory that doesn't exist yet, so finding it after the run would prove that the
        // game got as far as creating its data.
        var dataDir = In("data");
        var run = await GameProcess.RunAsync(Dir, [.. args, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(reason, run.Stderr);
        Assert.Contains("--help", run.Stderr);
        Assert.Equal("", run.Stdout);
        Assert.False(Directory.Exists(dataDir), "a refused command line still touched the data directory");
    }

    [Fact]
    public async Task Help_prints_the_usage_and_exits_0()
    {
        var run = await GameProcess.RunAsync(Dir, ["--help"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.StartsWith("Usage: Deepgate", run.Stdout);
        Assert.Contains("--dump-scene FILE", run.Stdout);
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public async Task A_minor_pressing_the_notice_button_ends_the_run_through_the_quit_save()
    {
        File.WriteAllText(In("quit.txt"), "400 click ShimingPanel*/**/enterBtn\n");
        // The limit of 5000 frames is far beyond the click at frame 400, so the logged 401 frames
        // show that the button ended the run and not the limit.
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--age", "15", "--frames", "5000", "--data-dir", Dir, "--input", In("quit.txt")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(In("game.log"));
        Assert.Contains(log, l => l.EndsWith("###age:15", StringComparison.Ordinal));
        Assert.Contains(log, l => l.EndsWith("quitting after 401 frames", StringComparison.Ordinal));
        Assert.True(new FileInfo(In("mainData")).Length > 0, "no save file\n" + run);
        Assert.Empty(LoggedErrors());
    }

    /// <summary>
    /// The address is well formed, so the command line itself is accepted and the refusal comes
    /// later: the exit code is 1, not 2, all 30 frames are played, and the refusal is the single
    /// error logged.
    /// </summary>
    [Fact]
    public async Task A_plain_http_time_server_off_this_machine_is_refused_and_the_run_goes_on_to_a_failing_exit()
    {
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "30", "--data-dir", Dir, "--time-server", "http://example.com/"]);

        // The run plays on offline, but a refused setting is an error the caller must see.
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("quitting after 30 frames", run.Stdout);
        var refused = Assert.Single(LoggedErrors());
        Assert.Contains("--time-server http://example.com/ refused", refused);
    }
}

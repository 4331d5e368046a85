/*
 * Starts the game executable without --headless and judges it by exit code, log, screenshot and
 * prefs.json. Drawing needs a display, so on Linux the two tests that draw fail at once with a
 * hint when DISPLAY is unset or empty. The third takes the display variables away from the child
 * process and expects a logged refusal. Files go to the test's run directory, which is the data
 * directory too.
 */
namespace Deepgate.Desktop.Tests.Executable;

[Collection("Executable")]
public class WindowRunTests : RunDirectory
{
    [Fact]
    public async Task A_window_run_writes_a_screenshot_of_the_logical_size()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("the window test needs a virtual screen: run the tests as `xvfb-run -a dotnet test` (CI always does)");

        var shot = In("s.png");
        var run = await GameProcess.RunAsync(Dir, ["--frames", "90", "--screenshot", shot, "--size", "390x844", "--data-dir", Dir,
            "--time-server", "http://127.0.0.1:9/"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot\n" + run);
        var png = PngImage.Read(shot);
        Assert.Equal((390, 844), (png.Width, png.Height));
        int colours = png.DistinctColours();
        // A blank picture would pass the size check above, so the number of colours has to show
        // that something was drawn.
        Assert.True(colours > 64, $"the screenshot has only {colours} distinct colours: nothing was drawn\n{run}");
        Assert.Empty(LoggedErrors());
    }

    [Fact]
    public async Task Without_a_display_the_window_run_says_so_and_exits_1()
    {
        var run = await GameProcess.RunAsync(Dir, ["--frames", "5", "--data-dir", Dir], env =>
        {
            // Both variables go, since either an X11 or a Wayland display could still let the
            // window open.
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(File.ReadAllLines(In("game.log")), l => l.Contains("cannot open a window", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_fast_forwarded_run_still_leaves_its_last_frame_and_the_quit_answer_ends_it_with_the_save()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("the window test needs a virtual screen: run the tests as `xvfb-run -a dotnet test` (CI always does)");

        // Naming the player, then Esc on the bare menu and "确定" on the question.
        var script = In("quit.txt");
        File.WriteAllLines(script,
        [
            "200 click NamePanel(Clone)/**/InputField",
            "210 text \"冒险者\"",
            "230 click NamePanel(Clone)/**/enterBtn",
            "300 key down esc",
            "301 key up esc",
            "340 click QuitPanel(Clone)/**/enterBtn",
        ]);
        var shot = In("s.png");
        var run = await GameProcess.RunAsync(Dir, ["--frames", "5000", "--fast-forward", "10000", "--screenshot", shot, "--size", "390x844",
            "--data-dir", Dir, "--input", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(In("game.log"));
        // The answer is clicked at frame 340, so 341 frames show that the click ended the run; the
        // --frames limit would have given 5000.
        Assert.Contains(log, l => l.EndsWith("quitting after 341 frames", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("successfully saved data", StringComparison.Ordinal));
        // The screenshot must hold a drawn picture even though the run was fast-forwarded and
        // ended before its frame limit.
        Assert.True(PngImage.Read(shot).DistinctColours() > 64, "the last frame was not drawn\n" + run);
        // The test writes no prefs.json itself, so finding the key shows that the run saved the
        // window size on its way out.
        Assert.Contains("windowWidth", File.ReadAllText(In("prefs.json")));
        Assert.Empty(LoggedErrors());
    }
}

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
        Assert.True(colours > 64, $"the screenshot has only {colours} distinct colours: nothing was drawn\n{run}");
        Assert.Empty(LoggedErrors());
    }

    [Fact]
    public async Task Without_a_display_the_window_run_says_so_and_exits_1()
    {
        var run = await GameProcess.RunAsync(Dir, ["--frames", "5", "--data-dir", Dir], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(File.ReadAllLines(In("game.log")), l => l.Contains("cannot open a window", StringComparison.Ordinal));
    }
}

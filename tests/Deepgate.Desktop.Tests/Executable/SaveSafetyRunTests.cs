/*
 * Runs the real executable as a child process to check the save when the game is killed, started
 * twice on one data directory or kept from writing. The tests use the directory from RunDirectory
 * as the data directory, with LiveGame for a game that must stay alive while the test acts and
 * GameProcess for one that runs to its own end. They then judge exit code, output and files.
 * ReadSave loads the save inside the test process, so a game must have written one before it is
 * called.
 */
using System.Text.Json;
using Deepgate.Game.State;

namespace Deepgate.Desktop.Tests.Executable;

/// <summary>The real executable killed, doubled up and denied its save.</summary>
[Collection("Executable")]
public class SaveSafetyRunTests : RunDirectory
{
    private static readonly TimeSpan BattleTimeout = TimeSpan.FromSeconds(150);

    private MainData ReadSave()
    {
        // The settings file is taken from beside the test binaries, not from Dir. Configure has to
        // come before the load, because LoadFromJson gets only a file name and learns directory
        // and key from it.
        string key = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.DefaultFileName))!.SaveKey;
        JsonFileSystem.Configure(Dir, key);
        var save = JsonFileSystem.LoadFromJson<MainData>(JsonFileSystem.DefaultFileName);
        Assert.NotNull(save);
        return save!;
    }

    // A closed loopback port: the clock stays offline, so no stamina comes back during the battle.
    private const string OfflineTimeServer = "http://127.0.0.1:9/";

    [Fact]
    public async Task A_game_killed_right_after_a_battle_result_keeps_that_battle_at_the_next_start()
    {
        string line;
        using (var game = LiveGame.Start(Dir, ["--headless", "--autoplay", "--seed", "1", "--data-dir", Dir, "--time-server", OfflineTimeServer]))
        {
            // The kill follows as soon as the result line is seen, so the game gets no orderly
            // exit in which to save the battle late.
            line = await game.WaitForLine("battle-result ", BattleTimeout);
            game.Kill();
        }

        // 14 is the length of "battle-result " with its trailing space, so the slice drops the log
        // prefix and the tag and leaves only the JSON.
        using var result = JsonDocument.Parse(line[(line.IndexOf("battle-result ", StringComparison.Ordinal) + 14)..]);
        var r = result.RootElement;
        Assert.Equal(1, r.GetProperty("battle").GetInt32());
        var save = ReadSave();
        Assert.Equal(1, save.playerDataList[save.playerNumber].number);
        Assert.Equal(90, save.ph);
        // Only a win marks the stage as done; after a loss the battle count and the stamina above
        // are the whole check.
        if (r.GetProperty("result").GetString() == "win") Assert.True(save.bossDataList[r.GetProperty("stage").GetInt32()].isDone);

        // The kill left the lock file behind, but not the lock: the next start runs on the same save.
        var next = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "30", "--data-dir", Dir]);
        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Contains("save loaded for player " + save.id, next.Stdout);
        // Still 1 after the second start: the battle is neither lost nor counted again.
        Assert.Equal(1, ReadSave().playerDataList[save.playerNumber].number);
    }

    // The window start looks before it opens anything: with no display at all it still names the lock.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_second_game_on_a_data_directory_in_use_says_which_and_exits_1(bool headless)
    {
        using var first = LiveGame.Start(Dir, ["--headless", "--data-dir", Dir]);
        // Once the first game has saved, it is known to be using the directory; starting the
        // second one earlier would make the outcome a race.
        await first.WaitForLine("successfully saved data to", TimeSpan.FromSeconds(30));

        var args = new List<string> { "--frames", "30", "--data-dir", Dir };
        if (headless) args.Insert(0, "--headless");
        var second = await GameProcess.RunAsync(Dir, args, env =>
        {
            env["DISPLAY"] = null;
            env["WAYLAND_DISPLAY"] = null;
        });

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Contains("the data directory " + Dir + " is in use by another running Deepgate", second.Stdout);
        // Exit code and message are not enough: the refused game must not have written over the
        // save of the running one.
        Assert.DoesNotContain("successfully saved", second.Stdout);
    }

    [Fact]
    public async Task A_second_windowed_game_on_a_data_directory_in_use_shows_which_in_a_small_window_before_it_exits_1()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("the window test needs a virtual screen: run the tests as `xvfb-run -a dotnet test` (CI always does)");
        using var first = LiveGame.Start(Dir, ["--headless", "--data-dir", Dir]);
        await first.WaitForLine("successfully saved data to", TimeSpan.FromSeconds(30));

        var shot = In("in-use.png");
        var second = await GameProcess.RunAsync(Dir, ["--frames", "30", "--screenshot", shot, "--data-dir", Dir]);

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Contains("the data directory " + Dir + " is in use by another running Deepgate", second.Stdout);
        Assert.DoesNotContain("successfully saved", second.Stdout);
        var png = PngImage.Read(shot);
        // The size tells the small notice apart from the game's own window.
        Assert.Equal((760, 300), (png.Width, png.Height));
        // A bare background has very few colours, while the smoothed edges of drawn text add many
        // shades, so the count shows that text was drawn without comparing pixels.
        Assert.True(png.DistinctColours() > 16, "the notice window shows no text\n" + second);
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "save blocked", "### the last save failed" },
        { "time server refused", "--time-server http://example.com/ refused" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_headless_run_that_logged_an_error_or_could_not_save_exits_1(string failure, string logged)
    {
        var args = new List<string> { "--headless", "--frames", "240", "--data-dir", Dir };
        // A directory under this name keeps a file from being created there, and unlike permission
        // bits it stops root as well.
        if (failure == "save blocked") Directory.CreateDirectory(In("mainData.tmp"));
        else args.AddRange(["--time-server", "http://example.com/"]);

        var run = await GameProcess.RunAsync(Dir, args);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(logged, run.Stdout);
        // Both failures let the run reach its last frame; they change the exit code, not the
        // length of the run.
        Assert.Contains(File.ReadAllLines(In("game.log")), l => l.EndsWith("quitting after 240 frames", StringComparison.Ordinal));
    }
}

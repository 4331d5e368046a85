namespace Deepgate.Desktop.Tests.Executable;

/// <summary>
/// A run recorded with --record and played back with --input ends the same: the same battle-result lines,
/// byte for byte the same save and the same scene at the last frame.
/// </summary>
[Collection("Executable")]
public class RecordReplayRunTests : RunDirectory
{
    // Seeds whose first battle the bot loses within a minute of play, headless (1170x2532) and in the
    // small window (234x506), whose view shows another part of the map.
    private static readonly string[] BotRun = ["--autoplay", "--seed", "11"];
    private static readonly string[] WindowBotRun = ["--autoplay", "--seed", "10"];

    public static TheoryData<string, string[], int> HeadlessRuns => new()
    {
        // The bot plays a whole battle; its own input is not recorded but made again by the replay's bot.
        { "bot", BotRun, 3600 },
        // An input script of every kind of line, on a save from an earlier run.
        { "script", [], 1500 },
    };

    [Theory]
    [MemberData(nameof(HeadlessRuns))]
    public async Task A_recorded_headless_run_replays_to_the_same_results_and_save(string name, string[] extra, int frames)
    {
        string recorded = In("recorded"), replayed = In("replayed"), file = In(name + ".rec");
        string[] input = [];
        if (name == "script")
        {
            var first = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "200", "--data-dir", recorded]);
            Assert.True(first.ExitCode == 0, first.ToString());
            File.WriteAllLines(In("script.txt"),
            [
                "140 click NamePanel*/**/enterBtn",
                "145 text \"录像 \\\"一\\\"\"",
                "150 click NamePanel*/**/enterBtn",
                "300 down 200 1800",
                "310 move 260 1750.5",
                "330 up 260 1750.5",
                "400 key down right",
                "420 key up right",
                "500 pad down a",
                "501 pad up a",
                "510 pad stick 0.8 -0.25",
                "540 pad stick 0 0",
                "600 native {\"code\":\"1110\",\"data\":\"onVideoCached\"}",
            ]);
            input = ["--input", In("script.txt")];
        }

        var record = await GameProcess.RunAsync(Dir, ["--headless", "--frames", frames.ToString(), "--data-dir", recorded,
            "--record", file, "--dump-scene", In("recorded.json"), .. extra, .. input]);
        Assert.True(record.ExitCode == 0, record.ToString());
        Assert.Equal(name == "script" ? "0 save kept" : "0 save none", File.ReadAllLines(file).Single(l => l.StartsWith("0 save ", StringComparison.Ordinal)));
        Assert.Equal(name == "script", File.Exists(file + ".save"));

        // No --frames and no options: the recording brings its seed, its bot and its end.
        var replay = await GameProcess.RunAsync(Dir, ["--headless", "--input", file, "--data-dir", replayed, "--dump-scene", In("replayed.json")]);
        Assert.True(replay.ExitCode == 0, replay.ToString());

        var results = BattleResults(record.Stdout);
        if (name == "bot") Assert.NotEmpty(results);
        Assert.Equal(results, BattleResults(replay.Stdout));
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, "mainData")), File.ReadAllBytes(Path.Combine(replayed, "mainData")));
        Assert.Equal(File.ReadAllText(In("recorded.json")), File.ReadAllText(In("replayed.json")));
        Assert.Contains($"quitting after {frames} frames", replay.Stdout);
    }

    public static TheoryData<string, string[]> WindowRuns => new()
    {
        // The battle is fast-forwarded; the last 300 frames run at whatever steps the window's clock gives.
        { "bot", ["--frames", "3700", "--fast-forward", "3400", .. WindowBotRun] },
        // A player's window: the time server's answers come back on their own thread, the age dialog asks,
        // the videos would be the sponsor card.
        { "player", ["--frames", "500", "--time-server", "http://127.0.0.1:9/"] },
    };

    [Theory]
    [MemberData(nameof(WindowRuns))]
    public async Task A_window_run_with_real_time_steps_replays_headless_to_the_same_results(string name, string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("the window test needs a virtual screen: run the tests as `xvfb-run -a dotnet test` (CI always does)");
        string recorded = In("recorded"), file = In(name + ".rec");

        var record = await GameProcess.RunAsync(Dir, [.. args, "--size", "234x506", "--data-dir", recorded, "--record", file,
            "--dump-scene", In("recorded.json")]);
        Assert.True(record.ExitCode == 0, record.ToString());
        var lines = File.ReadAllLines(file);
        var steps = lines.Where(l => l.Contains(" step ", StringComparison.Ordinal)).ToArray();
        Assert.True(steps.Length > 10, "the window's frames did not vary their steps:\n" + string.Join('\n', steps));
        if (name == "player")
        {
            Assert.Contains(lines, l => l.StartsWith("0 age ask ", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains(" time fail ", StringComparison.Ordinal));
        }

        // Replayed into a data directory with a save of its own: it is moved aside, not lost.
        string replayed = In("replayed");
        Directory.CreateDirectory(replayed);
        File.WriteAllText(Path.Combine(replayed, "mainData"), "the player's own save");
        var replay = await GameProcess.RunAsync(Dir, ["--headless", "--input", file, "--data-dir", replayed, "--dump-scene", In("replayed.json")]);
        Assert.True(replay.ExitCode == 0, replay.ToString());

        var results = BattleResults(record.Stdout);
        if (name == "bot") Assert.NotEmpty(results);
        Assert.Equal(results, BattleResults(replay.Stdout));
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, "mainData")), File.ReadAllBytes(Path.Combine(replayed, "mainData")));
        Assert.Equal(File.ReadAllText(In("recorded.json")), File.ReadAllText(In("replayed.json")));
        var aside = Assert.Single(Directory.GetFiles(replayed, "mainData.before-replay-*"));
        Assert.Equal("the player's own save", File.ReadAllText(aside));
    }

    private static string[] BattleResults(string stdout) => stdout.Split('\n')
        .Select(l => l.TrimEnd('\r'))
        .Where(l => l.Contains("battle-result ", StringComparison.Ordinal))
        .Select(l => l[l.IndexOf("battle-result ", StringComparison.Ordinal)..])
        .ToArray();
}

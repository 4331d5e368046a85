/*
 * Runs the game executable headless with a written input script and judges the run by the scene
 * dump it leaves: how far the hero moved and whether the exit panel is open. Each case takes two
 * runs, one without preferences or held input as the baseline and one with the case's own. Run
 * writes the files, starts the process and reads the dump back; both runs use the same seed and
 * frame count, so the hero's x can be compared.
 */
namespace Deepgate.Desktop.Tests.Executable;

/// <summary>Input scripts played by the executable: keys through the prefs.json bindings, and a scripted gamepad.</summary>
[Collection("Executable")]
public class ScriptedInputRunTests : RunDirectory
{
    // Names the player and enters the first stage; the battle runs from about frame 350.
    private static readonly string[] EnterBattle =
    [
        "200 click NamePanel(Clone)/**/InputField",
        "210 text \"冒险者\"",
        "230 click NamePanel(Clone)/**/enterBtn",
        "320 click 3.MapPanel(Clone)/**/content/0/*EnterBtn*",
    ];

    /// <summary>
    /// A list given here replaces the action's default keys, so A no longer walks left and Esc no
    /// longer opens the menu.
    /// </summary>
    private const string Azerty = """{ "keys": { "left": ["Left", "Q"], "escape": ["Backspace"] } }""";

    // prefs.json (null: none), what is held from frame 450 to 510, whether the hero walks left, whether the menu opens.
    public static TheoryData<string?, string[], bool, bool> Cases => new()
    {
        { null, ["450 key down a", "510 key up a"], true, false },
        { Azerty, ["450 key down q", "510 key up q"], true, false },
        { Azerty, ["450 key down a", "510 key up a"], false, false },
        { null, ["450 pad stick -1 0", "510 pad stick 0 0"], true, false },
        { null, ["450 pad down left", "510 pad up left"], true, false },
        { null, ["450 pad down start", "451 pad up start"], false, true },
        { Azerty, ["450 key down backspace", "451 key up backspace"], false, true },
        { Azerty, ["450 key down esc", "451 key up esc"], false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Scripted_keys_follow_the_bindings_and_a_scripted_gamepad_plays_like_the_keys(
        string? prefs, string[] held, bool walksLeft, bool menuOpens)
    {
        // Each run has its own data directory, so nothing the first one writes can reach the
        // second.
        var still = await HeroAfter(In("still"), null, []);
        var dump = await Run(In("played"), prefs, held);
        float x = Hero(dump).X;
        if (walksLeft) Assert.True(x < still.X - 0.5f, $"the hero stood at {x}, {still.X} without input");
        else Assert.Equal(still.X, x, 3);
        Assert.Equal(menuOpens, dump.Any(e => e.Path == "Canvas/ExitPanel(Clone)" && e.Active));
    }

    /// <summary>
    /// Also fails when no hero is in the dump, that is, when the script did not get into the
    /// battle.
    /// </summary>
    private static DumpEntry Hero(List<DumpEntry> dump) => Assert.Single(dump, e => e.Path == "0(Clone)");

    private async Task<DumpEntry> HeroAfter(string dataDir, string? prefs, string[] lines) => Hero(await Run(dataDir, prefs, lines));

    private async Task<List<DumpEntry>> Run(string dataDir, string? prefs, string[] lines)
    {
        Directory.CreateDirectory(dataDir);
        if (prefs != null) File.WriteAllText(Path.Combine(dataDir, "prefs.json"), prefs);
        var script = Path.Combine(dataDir, "input.txt");
        // The case's lines follow the entry steps; their frames, 450 to 510, lie inside the battle
        // and before the run's limit of 540.
        File.WriteAllLines(script, [.. EnterBattle, .. lines]);
        var dumpFile = Path.Combine(dataDir, "d.json");
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "540", "--seed", "1", "--data-dir", dataDir,
            "--input", script, "--dump-scene", dumpFile]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return DumpEntry.ReadAll(dumpFile);
    }
}

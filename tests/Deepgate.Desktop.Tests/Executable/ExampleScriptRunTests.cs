using Deepgate.Game.State;

namespace Deepgate.Desktop.Tests.Executable;

/// <summary>The README's example input scripts, each played from a fresh data directory: every line must do its job.</summary>
[Collection("Executable")]
public class ExampleScriptRunTests : RunDirectory
{
    // The script, how long it runs, what it leaves in the save and the popup it leaves open (null: none; the
    // scroll shop's script ends by reading the scroll it bought, which closes its popup and spends the scroll).
    public static TheoryData<string, int, Func<MainData, bool>, string?> Scripts => new()
    {
        {
            "roster-to-battle.txt", 1000,
            d => d.playerNumber == 1 && d.playerDataList[1].islock == 0 && d.specialtyDataList.Count(s => s.level > 0) == 2,
            "PlayerLevelPanel(Clone)"
        },
        {
            "shop-pet-battle.txt", 1200,
            d => d.chongwuNumber == 2 && d.chongwuDataList[2].isDone && d.talentDataList[0].level == 0,
            null
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public async Task An_example_script_plays_every_line_from_a_fresh_data_directory(string script, int frames, Func<MainData, bool> saved, string? lastOpened)
    {
        string dataDir = In("data");
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", frames.ToString(), "--seed", "1", "--data-dir", dataDir,
            "--input", Path.Combine(AppContext.BaseDirectory, "scripts", script), "--dump-scene", In("d.json")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("input script line", run.Stdout);
        Assert.DoesNotContain("unreadable line", run.Stdout);
        string key = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.DefaultFileName))!.SaveKey;
        JsonFileSystem.Configure(dataDir, key);
        var save = JsonFileSystem.LoadFromJson<MainData>(JsonFileSystem.DefaultFileName)!;
        Assert.True(saved(save), run.ToString());
        if (lastOpened != null) Assert.Contains(DumpEntry.ReadAll(In("d.json")), e => e.Active && e.Path == "Canvas/" + lastOpened);
    }
}

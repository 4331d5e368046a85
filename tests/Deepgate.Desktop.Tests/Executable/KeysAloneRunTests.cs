namespace Deepgate.Desktop.Tests.Executable;

/// <summary>
/// A first start played with the keyboard alone and with a gamepad alone, from a fresh data directory: name the
/// player (typed, or the pad's ready name), pass the tutorial's first steps, enter room 1, take three level-up
/// choices, leave the battle through its menu and pass the first menu step.
/// </summary>
[Collection("Executable")]
public class KeysAloneRunTests : RunDirectory
{
    // Frames of the script: the choices are taken by InBattle, the menu is back by Back.
    private const int InBattle = 2700, Back = 3100;

    private static string[] Script(bool pad)
    {
        var lines = new List<string>();
        void Press(int f, string key)
        {
            string b = !pad ? key : key switch { "enter" => "a", "space" => "y", "esc" => "b", _ => key };
            string kind = pad ? "pad" : "key";
            lines.Add($"{f} {kind} down {b}");
            lines.Add($"{f + 1} {kind} up {b}");
        }
        void Hold(int from, int to, string dir)
        {
            string kind = pad ? "pad" : "key";
            lines.Add($"{from} {kind} down {dir}");
            lines.Add($"{to} {kind} up {dir}");
        }
        Press(200, "down"); // the first key shows the focus, on the name field
        if (pad)
        {
            // Down to the confirm button, right to the ready name, take one, back left and confirm.
            Press(210, "down"); Press(220, "right"); Press(230, "enter"); Press(240, "left"); Press(250, "enter");
        }
        else
        {
            Press(210, "enter"); lines.Add("220 text \"冒险者\""); Press(230, "enter");
        }
        // The stage's start button, then the battle's guide steps (presses while the battle runs do nothing).
        for (int f = 300; f < 1500; f += 60) Press(f, "enter");
        // Walk to gather experience, open the waiting choices, take the focused offer.
        for (int f = 1560; f < InBattle; f += 240)
        {
            Hold(f, f + 60, "right"); Hold(f + 70, f + 130, "left");
            Press(f + 140, "space"); Press(f + 220, "enter");
        }
        Press(2760, "enter");
        // The battle menu starts on "继续战斗"; right is "退出战斗".
        Press(2820, "esc"); Press(2880, "right"); Press(2900, "enter");
        Press(3000, "enter"); // the menu's first guide step
        return lines.ToArray();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Keys_or_a_pad_alone_name_the_player_pass_the_guide_take_three_choices_and_come_back_to_the_menu(bool pad)
    {
        var script = In("input.txt");
        File.WriteAllLines(script, Script(pad));

        var battle = await Run("battle", script, InBattle);
        Assert.DoesNotContain(battle, e => e.Active && e.Path.StartsWith("Canvas/NamePanel", StringComparison.Ordinal));
        // Each choice adds an item or raises one already held: the bar's levels, less the starting weapon's, count them.
        const string Bar = "Canvas/BattleUI/zhuangbeiBar/zhuangbeiPanel/content/";
        var cells = battle.Where(e => e.Active && e.Path.StartsWith(Bar, StringComparison.Ordinal) && e.Path.Count(c => c == '/') == 5).ToList();
        int levels = cells.Sum(cell => battle
            .Where(e => e.Active && e.Path.StartsWith(cell.Path + "/", StringComparison.Ordinal) && int.TryParse(e.Text, out _))
            .Select(e => int.Parse(e.Text!)).FirstOrDefault());
        Assert.True(levels - 1 >= 3, $"levels in the bar: {levels}; cells: {string.Join(", ", cells.Select(i => i.Path))}");

        var menu = await Run("menu", script, Back);
        Assert.Contains(menu, e => e.Path == "Canvas/mainUI" && e.Active);
        Assert.Contains(menu, e => e.Path == "Canvas/BattleUI" && !e.Active);
        // The hero tab is what the first menu step's button opens.
        Assert.Contains(menu, e => e.Path == "Canvas/1.PlayerPanel(Clone)" && e.Active);
        var log = File.ReadAllText(Path.Combine(In("menu"), "game.log"));
        foreach (var step in new[] { "guide step 0:", "guide step 1:", "guide step 2:", "guide step 3:" }) Assert.Contains(step, log);
    }

    private async Task<List<DumpEntry>> Run(string name, string script, int frames)
    {
        var dataDir = In(name);
        var dump = Path.Combine(Dir, name + ".json");
        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", frames.ToString(), "--seed", "1", "--data-dir", dataDir,
            "--input", script, "--dump-scene", dump]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return DumpEntry.ReadAll(dump);
    }
}

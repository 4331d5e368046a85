/*
 * Starts the game on damaged saves, blocked directories and extreme values, and checks what the
 * player is told and what reaches the disk. WriteSave and MakeUnreadable prepare the disk before
 * Boot, while BlockSaves and UnblockSaves change it during a run. Notices reads the messages on
 * the canvas and Logged searches the recent log. JsonFileSystem, LoadManager, UIManager and
 * GameEntry hold static state, so the helpers act on whichever game was started or configured
 * last.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Menu;
using Deepgate.Game.Tests.State;

namespace Deepgate.Game.Tests.Boot;

/// <summary>The running game against bad save files, failing disks, a second game and odd values in the record.</summary>
public sealed class SaveSafetyTests
{
    /// <summary>
    /// Read from the same settings the harness boots with, so that a save written by WriteSave can
    /// be loaded by the game.
    /// </summary>
    private static string SaveKey => GameSettings.Load(GameHarness.SettingsPath)!.SaveKey;

    /// <summary>A save as the game writes it, changed by <paramref name="change"/>, in <paramref name="dir"/>.</summary>
    private static void WriteSave(string dir, Action<MainData> change)
    {
        var data = TestGames.NewGame();
        data.name = "老玩家";
        change(data);
        // Configure must come before the write, since it sets the directory and key that
        // SaveByJson uses. The setting is static and stays after this method returns.
        JsonFileSystem.Configure(dir, SaveKey);
        Assert.True(JsonFileSystem.SaveByJson(JsonFileSystem.DefaultFileName, data));
    }

    /// <summary>
    /// Looks only at direct children of the canvas. A closed notice can stay among them until its
    /// queued destruction is done, so those are skipped. UIManager must exist, which means the main
    /// scene has to be open.
    /// </summary>
    private static List<NoticePanel> Notices()
    {
        var list = new List<NoticePanel>();
        foreach (var t in UIManager.Instantiate!.canvas!.Transform.Children)
        {
            var n = t.Owner.GetComponent<NoticePanel>();
            if (n != null && !t.Owner.IsDestroyQueued) list.Add(n);
        }
        return list;
    }

    private static bool Logged(string fragment) => Log.Recent.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    [Theory]
    [InlineData("oversize")]
    [InlineData("fifo")]
    [InlineData("link loop")]
    public void An_unreadable_save_is_told_to_the_player_and_never_written_over(string fault)
    {
        using var g = new GameHarness();
        // A false result means the fault was not set up, and the test then ends without checking
        // anything.
        if (!SaveFaultTests.MakeUnreadable(fault, g.SavePath)) return;
        // Describe is taken before the boot and again after a refused save and a quit; equal
        // results show that neither touched what stands at the save path.
        string before = FileFaults.Describe(g.SavePath);

        g.Boot();
        // The notice sits on the main scene's canvas, which opens about two seconds after the
        // boot.
        g.RunSeconds(2.5f);

        var notice = Assert.Single(Notices());
        Assert.Equal(SaveNotices.UnreadableTitle, notice.titleText!.Text);
        Assert.Contains(g.SavePath, notice.messageText!.Text);
        Assert.True(LoadManager.Instantiate!.SavesHeld);
        // A new game is played, but the nickname, battle and quit save points leave the file alone.
        Assert.False(LoadManager.Instantiate.SaveData());
        GameEntry.Quit();
        Assert.Equal(before, FileFaults.Describe(g.SavePath));
        Assert.False(Logged("successfully saved data"));
    }

    [Fact]
    public void A_save_moved_aside_is_told_once_with_where_it_was_kept_and_the_notice_closes_with_its_button()
    {
        using var g = new GameHarness();
        File.WriteAllText(g.SavePath, "this is not a save");
        g.Boot();
        g.RunSeconds(2.5f);

        string kept = LoadManager.Instantiate!.recoveredSaveKeptAs!;
        var notice = Assert.Single(Notices());
        Assert.Equal(SaveNotices.KeptAsideTitle, notice.titleText!.Text);
        Assert.Contains(kept, notice.messageText!.Text);
        // Over the nickname popup of the new game, so it is read first.
        Assert.Equal(notice.Owner.Transform, UIManager.Instantiate!.canvas!.Transform.Children[^1]);

        g.RunSeconds(0.6f);
        g.Host.Tap(UIUtil.GetScreenCenter((RectTransform)MenuGame.Find<Button>(notice.Owner, "enterBtn").Transform));
        g.RunSeconds(0.2f);
        Assert.Empty(Notices());
        // Three more seconds show that the notice does not come back once it has been closed.
        g.RunSeconds(3f);
        Assert.Empty(Notices());
    }

    public static TheoryData<string> WriteFaults => new() { "temporary file blocked", "save name taken by a folder", "read-only directory" };

    /// <summary>
    /// Returns false only when the fault cannot be made, as for root and the read-only directory. A
    /// folder under the .tmp name keeps the temporary file from being created, and a folder under
    /// the save name keeps the finished save from taking its place, at the cost of the save that
    /// was there.
    /// </summary>
    private static bool BlockSaves(string fault, GameHarness g)
    {
        switch (fault)
        {
            case "temporary file blocked": Directory.CreateDirectory(g.SavePath + ".tmp"); return true;
            case "save name taken by a folder": File.Delete(g.SavePath); Directory.CreateDirectory(g.SavePath); return true;
            case "read-only directory":
                if (FileFaults.IsRoot) return false; // root writes into it anyway
                FileFaults.SetMode(g.DataDir, FileFaults.ReadOnlyDirectory);
                return true;
            default: throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// Undoes BlockSaves for the same fault. Directory.Delete without the recursive flag works only
    /// on an empty folder. After the save name was taken there is no save at all until the next
    /// successful write.
    /// </summary>
    private static void UnblockSaves(string fault, GameHarness g)
    {
        switch (fault)
        {
            case "temporary file blocked": Directory.Delete(g.SavePath + ".tmp"); break;
            case "save name taken by a folder": Directory.Delete(g.SavePath); break;
            default: FileFaults.SetMode(g.DataDir, FileFaults.Open); break;
        }
    }

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void Failed_saves_are_told_once_per_spell_and_every_save_point_tries_again(string fault)
    {
        using var g = new MenuGame();
        var load = LoadManager.Instantiate!;
        if (!BlockSaves(fault, g.Harness)) return;
        try
        {
            // Two failures in a row belong to one spell, so they must give a single notice. A
            // successful save ends the spell.
            Assert.False(load.SaveData());
            Assert.False(load.SaveData());
            g.Harness.Step();
            var notice = Assert.Single(Notices());
            Assert.Equal(SaveNotices.SaveFailedTitle, notice.titleText!.Text);
            Assert.Contains(g.Harness.SavePath, notice.messageText!.Text);
            Assert.True(GameEntry.LastSaveFailed);

            UnblockSaves(fault, g.Harness);
            g.Data.coin = 4242;
            Assert.True(load.SaveData());
            Assert.False(GameEntry.LastSaveFailed);
            // Reading the new value back from disk shows that the save point really wrote again
            // and did not just report success.
            Assert.Equal(4242, MenuGame.ReadSave().coin);

            // A new spell of failures is told again.
            BlockSaves(fault, g.Harness);
            Assert.False(load.SaveData());
            g.Harness.Step();
            // The first notice was never closed, so the second spell brings the count to two.
            Assert.Equal(2, Notices().Count);
        }
        finally
        {
            // The mode is restored even when a check fails, because entries in a read-only
            // directory cannot be deleted. The other faults leave only an empty folder.
            if (fault == "read-only directory") UnblockSaves(fault, g.Harness);
        }
    }

    [Fact]
    public void A_failed_save_in_battle_waits_for_the_menu_before_it_is_told()
    {
        using var g = new MenuGame();
        g.Tap(g.Cells()[0].button!);
        g.Harness.RunSeconds(0.5f);
        // Blocked only after the stage is entered, because entry makes a save of its own; this way
        // the failure comes during the battle.
        Directory.CreateDirectory(g.Harness.SavePath + ".tmp");

        Deepgate.Game.Battle.GoodsGrant.Grant("armor0_2"); // a scroll for the stock: saved at the end of the frame
        // Zero health ends the battle and brings up the GameOver screen, over which the notice
        // must still be held back.
        LoadManager.Instantiate!.battle_playerHp = 0;
        g.Harness.RunSeconds(0.5f);
        Assert.NotNull(g.Popup("GameOver"));
        Assert.True(GameEntry.LastSaveFailed);
        Assert.Empty(Notices());

        g.Popup("GameOver")!.GetComponent<Deepgate.Game.Battle.GameOver>()!.EnterBtnClick();
        // The notice is looked for two frames after leaving, once the menu is back.
        g.Harness.Step(2);
        Assert.Single(Notices());
    }

    [Fact]
    public void A_data_directory_in_use_refuses_a_second_game_until_the_first_lets_go()
    {
        using var g = new GameHarness().Boot();
        // TryAcquire answers a directory in use with null and does not throw.
        using (var other = DataDirectoryLock.TryAcquire(g.DataDir))
            Assert.Null(other);

        GameEntry.Quit();
        using var held = DataDirectoryLock.TryAcquire(g.DataDir);
        Assert.NotNull(held);

        new HeadlessHost(390, 844);
        // Start is called directly so that its refusal can be seen: it returns false, logs the
        // directory and leaves no LoadManager behind.
        Assert.False(GameEntry.Start(new GameStartOptions { DataDirectory = g.DataDir, SettingsPath = GameHarness.SettingsPath }));
        Assert.True(Logged("### the data directory " + Path.GetFullPath(g.DataDir) + " is in use by another running Deepgate"));
        Assert.Null(LoadManager.Instantiate);
        // Released by hand because the boots below need the lock, and the using declaration would
        // hold it until the test ends.
        held!.Dispose();

        // A start in the same process takes the lock over from the run before it.
        g.Boot();
        g.Boot();
        Assert.NotNull(LoadManager.Instantiate);
    }

    [Theory]
    [InlineData("game.log")]
    [InlineData("elsewhere")]
    [InlineData("../escape")]
    [InlineData("")]
    public void Saves_always_go_to_the_file_the_boot_reads_whatever_the_record_names(string jsonFile)
    {
        using var g = new GameHarness();
        // 777 marks what the boot read and 778 what the later save wrote, so the two steps cannot
        // be mistaken for each other.
        WriteSave(g.DataDir, d => { d.jsonFile = jsonFile; d.coin = 777; });
        File.WriteAllText(Path.Combine(g.DataDir, "game.log"), "the log");
        g.Boot();
        Assert.Equal(777, LoadManager.Instantiate!.mainData.coin);

        // Named in the file, then again at run time: both are ignored.
        LoadManager.Instantiate.mainData.jsonFile = jsonFile;
        LoadManager.Instantiate.mainData.coin = 778;
        Assert.True(LoadManager.Instantiate.SaveData());

        Assert.Equal(778, JsonFileSystem.LoadFromJson<MainData>("mainData")!.coin);
        // The record named this log as its save in one of the cases, so its text must come through
        // unchanged.
        Assert.Equal("the log", File.ReadAllText(Path.Combine(g.DataDir, "game.log")));
        Assert.False(File.Exists(Path.Combine(g.DataDir, "elsewhere")));
        Assert.False(File.Exists(Path.Combine(g.DataDir, "..", "escape")));
        Assert.True(Logged("is ignored and saves go to " + g.SavePath));
    }

    // Selected hero, the heroes owned, frame rate → hero and frame rate after loading.
    [Theory]
    [InlineData(16, new[] { 0 }, 60, 0, 60)]
    [InlineData(-1, new[] { 5 }, 45, 5, 45)]
    [InlineData(999, new[] { 7, 3 }, 30, 3, 30)]
    [InlineData(int.MinValue, new int[0], 60, 0, 60)]
    [InlineData(7, new[] { 0, 7 }, 1, 7, 60)]
    [InlineData(2, new[] { 0 }, 0, 2, 60)]
    [InlineData(3, new[] { 0 }, 120, 3, 60)]
    public void Out_of_range_values_in_a_save_fall_back_to_ones_that_play(int playerNumber, int[] owned, int zhenlv, int hero, int rate)
    {
        // A hero number outside the roster falls back to the lowest owned index: 999 with heroes 7
        // and 3 owned gives 3, and with none owned the result is 0. A number in range is kept even
        // when that hero is locked, as with 2. Frame rates 30, 45 and 60 are kept, while 0, 1 and
        // 120 become 60.
        using var g = new GameHarness();
        WriteSave(g.DataDir, d =>
        {
            d.playerNumber = playerNumber;
            d.zhenlv = zhenlv;
            for (int i = 0; i < d.playerDataList.Count; i++) d.playerDataList[i].islock = owned.Contains(i) ? 0 : 1;
        });
        g.Boot();
        g.RunSeconds(2.5f);

        var data = LoadManager.Instantiate!.mainData;
        Assert.Equal(hero, data.playerNumber);
        Assert.Equal(rate, data.zhenlv);
        Assert.Equal(rate, GameTime.TargetFrameRate);
    }

    [Fact]
    public void Counters_at_their_limit_stay_there_through_a_stage_entry_and_a_defeat()
    {
        using var g = new MenuGame();
        var d = g.Data;
        var hero = d.playerDataList[d.playerNumber];
        // Entering a stage adds one to this count; plain int addition would wrap it to a negative
        // number.
        hero.number = int.MaxValue;
        d.ch_exp = int.MaxValue - 1;

        g.Tap(g.Cells()[0].button!);
        g.Harness.RunSeconds(0.5f);
        Assert.Equal(int.MaxValue, hero.number);

        // A defeat pays three experience per kill, so 50 kills add 150 to a value one below the
        // limit. The sum must stop at int.MaxValue.
        LoadManager.Instantiate!.battle_monsterNumber = 50;
        LoadManager.Instantiate.battle_playerHp = 0;
        g.Harness.RunSeconds(0.5f);
        g.Popup("GameOver")!.GetComponent<Deepgate.Game.Battle.GameOver>()!.EnterBtnClick();
        Assert.Equal(int.MaxValue, d.ch_exp);
    }

    public static TheoryData<string> StartFaults => new() { "hero past the roster", "negative hero", "no such map" };

    [Theory]
    [MemberData(nameof(StartFaults))]
    public void No_stamina_is_taken_for_a_battle_that_cannot_start(string fault)
    {
        using var g = new MenuGame();
        var d = g.Data;
        string map = "Prefabs/Map/Boss_0";
        switch (fault)
        {
            // Count is one past the last valid index, the smallest number that is too high.
            case "hero past the roster": d.playerNumber = d.playerDataList.Count; break;
            case "negative hero": d.playerNumber = -1; break;
            case "no such map": map = "Prefabs/Map/NoSuchStage"; break;
        }
        // Copied before the attempt, because a refused entry must leave both the battle counts and
        // the stamina as they were.
        int[] battles = d.playerDataList.Select(p => p.number).ToArray();

        Assert.False(StageEntry.TryPay(map));
        g.Harness.Step();

        Assert.Equal(100, d.ph);
        Assert.Equal(battles, d.playerDataList.Select(p => p.number).ToArray());
        Assert.Equal(StageEntry.CannotStartMessage, g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text);
        Assert.True(Logged("no stamina taken"));
    }

    [Fact]
    public void Every_battle_end_reaches_the_save_file_when_its_screen_opens_and_when_it_is_left()
    {
        using var g = new MenuGame();
        var load = LoadManager.Instantiate!;

        // Entering takes stamina and counts the battle: saved at once.
        g.Tap(g.Cells()[0].button!);
        g.Harness.RunSeconds(0.5f);
        Assert.Equal(1, MenuGame.ReadSave().playerDataList[0].number);
        // One frame after health reaches zero the save is read, before the defeat screen is left,
        // so the first of the two save points is checked by itself.
        load.battle_playerHp = 0;
        g.Harness.Step();
        var onDefeat = MenuGame.ReadSave();
        Assert.Equal(1, onDefeat.playerDataList[0].number);
        // Entry costs 10 stamina, taken from the 100 of a new game.
        Assert.Equal(90, onDefeat.ph);

        // Set while the defeat screen is already open: the experience is worked out on leaving, 4
        // kills at 3 each giving the 12 expected below.
        load.battle_monsterNumber = 4;
        g.Popup("GameOver")!.GetComponent<Deepgate.Game.Battle.GameOver>()!.EnterBtnClick();
        g.Harness.Step();
        Assert.Equal(onDefeat.ch_exp + 12, MenuGame.ReadSave().ch_exp);

        g.Harness.RunSeconds(1f);
        g.Tap(g.Cells()[0].button!);
        g.Harness.RunSeconds(0.5f);
        // The victory is forced by opening its panel, which settles the reward and marks the
        // stage; one frame later the save must hold both.
        UIManager.Instantiate!.ShowWinPanel();
        g.Harness.Step();
        var onVictory = MenuGame.ReadSave();
        Assert.True(onVictory.bossDataList[0].isDone);
        Assert.Equal(2, onVictory.playerDataList[0].number);
        Assert.Equal(g.Data.coin, onVictory.coin);
    }
}

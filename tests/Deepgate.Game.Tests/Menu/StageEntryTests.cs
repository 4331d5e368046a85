/*
 * Drives the menu's three ways into a battle (map list, challenge chooser, pet trial) and checks
 * what an entry spends, counts, plays and loads. Each test builds its own MenuGame, taps a control
 * or calls a panel's handler, runs the harness so that popups and entries take effect, then reads
 * the result. Results come from the player data and from the singletons LoadManager,
 * TilemapManager and AudioManager, so the MenuGame has to exist before any of them is read. One
 * more test opens the goal banner directly to check its fade.
 */
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Pets;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu;

public sealed class StageEntryTests
{
    /// <summary>
    /// Gives null when no clip is set; without a booted game the null-forgiving accesses throw
    /// instead.
    /// </summary>
    private static string? Music() => AudioManager.Instantiate!.Player!.Clip?.Name;

    /// <summary>
    /// Gives null when the banner is not open, so comparing it with a goal text also proves that
    /// the banner is still on screen.
    /// </summary>
    private static string? Banner(MenuGame g) => g.Popup("Popup_Boss0")?.GetComponent<Popup_BossController>()?.name?.Text;

    [Fact]
    public void Entering_the_first_stage_with_exactly_ten_stamina_spends_it_all_and_starts_the_boss_battle()
    {
        using var g = new MenuGame();
        var d = g.Data;
        d.ph = 10;
        var hero = d.playerDataList[d.playerNumber];
        // The hero's record is updated in place, so the count is copied before the tap; reading it
        // from hero later gives the new value.
        int battles = hero.number;

        g.Tap(g.Cells()[0].button!);
        // Half a second lets the entry finish but is well short of the banner's two seconds, so
        // Banner still finds it below.
        g.Harness.RunSeconds(0.5f);

        Assert.Equal(0, d.ph);
        Assert.Equal(battles + 1, hero.number);
        Assert.Equal(1, LoadManager.Instantiate!.battle_mapType);
        Assert.Equal(StageEntry.BossGoal, Banner(g));
        Assert.Equal("Music/m2", Music());
        Assert.Equal("Prefabs/Map/Boss_0", TilemapManager.Instantiate!.mapTestPath);
        Assert.Equal(0, TilemapManager.Instantiate.mapNumber);
    }

    [Fact]
    public void Nine_stamina_is_too_little_the_stamina_offer_opens_and_nothing_is_spent()
    {
        using var g = new MenuGame();
        var d = g.Data;
        // One below the cost. With the test above, which enters on exactly 10, this pins the check
        // to "at least 10".
        d.ph = 9;
        int battles = d.playerDataList[d.playerNumber].number;
        string? music = Music();

        g.Tap(g.Cells()[0].button!);
        g.Harness.Step();

        Assert.Equal(9, d.ph);
        Assert.Equal(battles, d.playerDataList[d.playerNumber].number);
        Assert.Equal(0, LoadManager.Instantiate!.battle_mapType);
        Assert.Null(g.Popup("Popup_Boss0"));
        Assert.Equal(music, Music());
        Assert.NotNull(g.Popup("PHPanel"));
    }

    /// <summary>
    /// The maze row uses tower record 1 and stage kind 3 with maps 1 to 17; the boss row uses
    /// record 0 and kind 2 with maps 1 to 15.
    /// </summary>
    [Theory]
    [InlineData(false, 3, StageEntry.MazeGoal, "Music/m3", "Prefabs/Map/Maze_", 17)]
    [InlineData(true, 2, StageEntry.BossGoal, "Music/m2", "Prefabs/Map/Boss_", 15)]
    public void The_challenge_chooser_starts_the_maze_unless_the_boss_card_was_picked(
        bool pickBoss, int mapType, string goal, string music, string prefix, int maps)
    {
        using var g = new MenuGame();
        var d = g.Data;
        int ph = d.ph;
        // Set before the chooser opens, because both its label and the floor the battle starts on
        // must show this 7.
        d.towerDataList[pickBoss ? 0 : 1].level = 7;
        g.Tap(g.Map.migongBtn!);
        g.Harness.RunSeconds(0.6f);
        var chooser = g.Popup("HD1Panel")!.GetComponent<HD1Panel>()!;
        Assert.Equal("层[7]", (pickBoss ? chooser.bossBtnText : chooser.migongBtnText)!.Text);
        // Checked before any pick, and so true in the boss row too: the maze is the choice the
        // chooser opens with.
        Assert.True(chooser.migongLight!.ActiveSelf);
        if (pickBoss) g.Tap(chooser.bossBtn!);
        g.Tap(chooser.enterBtn!);
        g.Harness.RunSeconds(0.5f);

        Assert.Null(g.Popup("HD1Panel"));
        Assert.Equal(ph - 10, d.ph);
        Assert.Equal(mapType, LoadManager.Instantiate!.battle_mapType);
        Assert.Equal(goal, Banner(g));
        Assert.Equal(music, Music());
        // The floor is the challenge's, the map is drawn at random.
        var map = TilemapManager.Instantiate!;
        Assert.StartsWith(prefix, map.mapTestPath);
        // Cuts the prefix off and parses the rest: "Prefabs/Map/Maze_12" gives 12, which must lie
        // in 1 to 17, both ends included.
        Assert.InRange(int.Parse(map.mapTestPath[prefix.Length..]), 1, maps);
        Assert.Equal(7, map.mapNumber);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_challenge_chooser_spends_once_per_popup_and_nothing_once_it_was_closed(bool closedFirst)
    {
        using var g = new MenuGame();
        var d = g.Data;
        int ph = d.ph, battles = d.playerDataList[d.playerNumber].number;
        g.Tap(g.Map.migongBtn!);
        g.Harness.RunSeconds(0.6f);
        var chooser = g.Popup("HD1Panel")!.GetComponent<HD1Panel>()!;

        if (closedFirst) chooser.BgClick();
        // The handlers are called directly, not tapped, so that both presses reach the panel even
        // after it has closed.
        chooser.EnterBtnClick();
        chooser.EnterBtnClick();
        g.Harness.RunSeconds(0.5f);

        int entered = closedFirst ? 0 : 1;
        Assert.Null(g.Popup("HD1Panel"));
        // An open chooser costs 10 stamina and adds one battle in spite of two presses; one closed
        // beforehand leaves both numbers as they were.
        Assert.Equal((ph - StageEntry.StaminaCost * entered, battles + entered), (d.ph, d.playerDataList[d.playerNumber].number));
    }

    [Fact]
    public void The_goal_banner_fades_in_over_two_real_seconds_and_then_goes()
    {
        using var g = new MenuGame();
        g.UI.ShowPopup_Boss0(StageEntry.BossGoal);
        g.Harness.Step();
        var banner = g.Popup("Popup_Boss0")!.GetComponent<Popup_BossController>()!;
        // With game time stopped, the fade can only advance on real time.
        GameTime.TimeScale = 0f;
        g.Harness.RunSeconds(1f);
        Assert.InRange(banner.icon!.Color.A, 0.5f, 0.99f);
        Assert.Equal(banner.icon.Color, banner.bg!.Color);
        g.Harness.RunSeconds(1.2f);
        // By now 1 + 1.2 = 2.2 seconds have run, past the two-second fade. The reference taken
        // earlier is needed to ask a destroyed banner about itself.
        Assert.True(banner.Owner.IsDestroyed);
    }

    /// <summary>Notes the stage kind at the moment a goal banner is opened.</summary>
    private sealed class StageKindAtBanner : Behaviour
    {
        /// <summary>
        /// Static because the game creates the banner, and the probe on it, by itself; the test
        /// holds no reference to that instance.
        /// </summary>
        public static int Seen;
        protected override void Awake() => Seen = LoadManager.Instantiate!.battle_mapType;
    }

    // Entry point and the stage kind the goal banner opens under: the map list sets the kind first; the
    // challenge chooser and the pet trial show the banner first (the last battle's kind, here 9, still set).
    [Theory]
    [InlineData("map", 1, 1)]
    [InlineData("chooser", 9, 3)]
    [InlineData("pet", 9, 4)]
    public void Each_entry_sets_the_stage_kind_and_shows_the_goal_banner_in_its_own_order(string entry, int kindAtBanner, int kind)
    {
        using var g = new MenuGame();
        // The probe goes onto the loaded template, so the banner the game makes from it carries
        // the probe, and Awake records the kind as the banner opens.
        Resources.Load(Deepgate.Game.Content.Menu.PopupTemplates.GoalBannerPath)!.AddComponent<StageKindAtBanner>();
        var load = LoadManager.Instantiate!;
        load.battle_mapType = 9;
        // No row expects -1, so neither a banner that failed to open nor a value left by an
        // earlier row can pass as a result.
        StageKindAtBanner.Seen = -1;

        switch (entry)
        {
            case "map":
                g.Tap(g.Cells()[0].button!);
                break;
            case "chooser":
                g.Tap(g.Map.migongBtn!);
                g.Harness.RunSeconds(0.6f);
                g.Tap(g.Popup("HD1Panel")!.GetComponent<HD1Panel>()!.enterBtn!);
                break;
            default:
                g.Tap(g.Map.chongwuBtn!);
                g.Harness.RunSeconds(0.6f);
                g.Popup("ChongwuPanel")!.GetComponent<ChongwuPanel>()!.EnterBtnClick();
                break;
        }
        g.Harness.Step();

        Assert.Equal((kindAtBanner, kind), (StageKindAtBanner.Seen, load.battle_mapType));
        Assert.NotNull(g.Popup("Popup_Boss0"));
    }
}

/*
 * Plays whole battles with AutoplayBot against a booted game and checks what the bot's input did
 * to the save, the scene and the log. RunUntil is the shared loop: it asks the bot for events,
 * queues them on the host and steps one frame. BootIntoBattle builds on it to bring a test to the
 * first running battle, after which tests change state directly, for instance hit points set to 0,
 * and let the bot react. The game's managers are reached through statics, so they must be read
 * after Boot.
 */
using System.Numerics;
using System.Text.Json;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Time;
using Deepgate.Game.Autoplay;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Autoplay;

public sealed class AutoplayBotTests
{
    /// <summary>Runs frames with the bot's input until the condition holds; false when it never does.</summary>
    private static bool RunUntil(GameHarness g, AutoplayBot bot, Func<bool> done, int maxFrames)
    {
        // One list serves the whole run, so it has to be cleared before each frame or old events
        // would be queued again. Events go in before Step so that the frame about to run sees
        // them.
        var events = new List<InputEvent>();
        for (int i = 0; i < maxFrames; i++)
        {
            // The condition is tested before a frame is spent, so one that already holds costs no
            // frames. The check after the loop covers the last frame.
            if (done()) return true;
            events.Clear();
            bot.EventsForFrame(events);
            foreach (var e in events) g.Host.Enqueue(e);
            g.Step();
        }
        return done();
    }

    /// <summary>
    /// The property pattern fails on a null player as well as on a destroyed one, and comparing
    /// with true turns a missing battle UI into false, so this can be polled while the battle is
    /// still loading.
    /// </summary>
    private static bool HeroReady() =>
        TilemapManager.Instantiate?.player is { IsDestroyed: false } && UIManager.Instantiate?.battleUI?.ActiveInHierarchy == true;

    /// <summary>
    /// The caller owns the returned harness and must dispose it. The bot has already started one
    /// battle, so BattlesStarted is 1 on return.
    /// </summary>
    private static (GameHarness, AutoplayBot) BootIntoBattle(int cleared = 0, int stage = 0, IReadOnlyList<(string, int)>? weapons = null)
    {
        var g = new GameHarness().Boot();
        var records = LoadManager.Instantiate!.mainData.bossDataList;
        // Stages are marked as cleared before the menu gets its 2.5 seconds and before the bot
        // looks for a stage. The count must not exceed the length of the boss list.
        for (int i = 0; i < cleared; i++) records[i].isDone = true;
        g.RunSeconds(2.5f);
        var bot = new AutoplayBot(stage, weapons);
        Assert.True(RunUntil(g, bot, () => bot.BattlesStarted == 1 && HeroReady(), 60 * 20), "the bot never reached a battle");
        return (g, bot);
    }

    [Fact]
    public void On_a_first_start_the_bot_follows_the_tutorial_steps_into_battle_and_back()
    {
        using var g = new GameHarness().Boot(tutorial: true);
        g.RunSeconds(2.5f);
        var bot = new AutoplayBot(0, null);
        var data = () => LoadManager.Instantiate!.mainData;
        // Both conditions are needed: the guide must have reached step type 4 and a battle must
        // have ended. The budget is 420 seconds' worth of frames at 60 a second.
        Assert.True(RunUntil(g, bot, () => data().guideType >= 4 && bot.BattlesFinished >= 1, 60 * 420), "the bot did not get through the first steps");
        var guide = Deepgate.Game.Guide.GuideManager.Instantiate!;
        // The bot keeps playing until no step is shown and time runs at normal speed, since a
        // waiting step would leave one of the two unmet.
        Assert.True(RunUntil(g, bot, () => !guide.StepShown && GameTime.TimeScale == 1f, 60 * 10), "a tutorial step was left waiting");
    }

    [Fact]
    public void A_notice_over_the_menu_is_closed_before_the_bot_names_the_player_and_plays()
    {
        using var g = new GameHarness();
        // The broken save has to be on disk before Boot, because loading it is what brings up the
        // notice.
        File.WriteAllText(g.SavePath, "not a save");
        g.Boot();
        g.RunSeconds(2.5f);
        Assert.True(UiTargets.PopupShown(UiTargets.NoticePanel));

        var bot = new AutoplayBot();
        Assert.True(RunUntil(g, bot, () => bot.BattlesStarted == 1 && HeroReady(), 60 * 20), "the bot never reached a battle");
        Assert.False(UiTargets.PopupShown(UiTargets.NoticePanel));
        Assert.Equal(AutoplayBot.DefaultName, LoadManager.Instantiate!.mainData.name);
    }

    // Cleared stages, wanted stage, stage entered. With 12 cleared the column opens scrolled to stage 12,
    // so stage 2 is above the view and must be dragged into it; stage 14 is still locked.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(12, 2, 2)]
    [InlineData(12, 14, 12)]
    public void The_bot_names_the_player_and_enters_its_stage_through_the_buttons(int cleared, int stage, int entered)
    {
        var (g, _) = BootIntoBattle(cleared, stage);
        // A variable from a deconstructed tuple can't be declared with using, so this alias
        // disposes the harness at the end of the test.
        using var _g = g;
        var load = LoadManager.Instantiate!;
        Assert.Equal(AutoplayBot.DefaultName, load.mainData.name);
        Assert.Equal(entered, TilemapManager.Instantiate!.mapNumber);
        Assert.Equal(1, load.battle_mapType);
        bool dragged = Log.Recent.Any(l => l.Text.StartsWith("autoplay: dragging the stage column", StringComparison.Ordinal));
        // Of the three cases, the wanted stage 2 needs a drag. The locked stage 14 falls back to
        // 12, which is already in view.
        Assert.Equal(stage == 2, dragged);
        // Paid through the real entry: 10 stamina and one battle on the hero's record.
        Assert.Equal(90, load.mainData.ph);
        Assert.Equal(1, load.mainData.playerDataList[load.mainData.playerNumber].number);
    }

    [Fact]
    public void A_bot_given_weapons_starts_the_battle_carrying_them_with_their_cells_in_the_bar()
    {
        var (g, _) = BootIntoBattle(weapons: [("weapon22", 5), ("weapon1", 3)]);
        using var _g = g;
        var load = LoadManager.Instantiate!;
        // ToDictionary throws on a repeated name, so this also proves that no item was recorded
        // twice.
        var levels = load.zhuangbeiData.ToDictionary(z => z.name, z => z.level);
        Assert.Equal(5, levels["weapon22"]);
        Assert.Equal(3, levels["weapon1"]);
        Assert.True(GoodsWeapon.Total(load.zhuangbeiData) <= load.battle_playerZhuangbeiNumber);
        // Cells queued for destruction can still be among the children, so they are left out
        // before counting one cell for each weapon.
        var cells = UIManager.Instantiate!.EquipmentContent!.Transform.Children.Select(c => c.Owner).Where(c => !c.IsDestroyQueued).ToList();
        Assert.Single(cells, c => c.Name == "weapon22");
        Assert.Single(cells, c => c.Name == "weapon1");
    }

    [Fact]
    public void The_bots_drag_takes_the_hero_away_from_a_monster_beside_it()
    {
        var (g, bot) = BootIntoBattle();
        using var _g = g;
        var tm = TilemapManager.Instantiate!;
        tm.StopAllRoutines(); // no waves: only the monster placed here
        var pools = PoolsManager.Instantiate!;
        // Stopping the routines prevents new waves, but monsters already taken from the pool would
        // still steer the bot, so they are switched off too.
        foreach (var m in pools.monsterPools) m.SetActive(false);

        var hero = tm.player!;
        var h = hero.Transform.Position;
        // On the open side of the hero, so fleeing is not blocked by the wall that the monster stands against.
        var side = new Vector2(tm.mapMin_x + tm.mapMax_x, tm.mapMin_y + tm.mapMax_y) / 2f - new Vector2(h.X, h.Y);
        // The side vector points from the hero to the map's centre, and its negated unit vector
        // puts the monster one unit away towards the nearer wall. With the centre at (10, 10) and
        // the hero at (4, 10), side is (6, 0), offset is (-1, 0) and the monster stands at (3,
        // 10). A hero at the centre gets (1, 0), because normalizing a zero vector gives NaN.
        var offset = side.LengthSquared() > 1e-4f ? -Vector2.Normalize(side) : new Vector2(1, 0);
        var monster = pools.GetMonsterObject("m1")!;
        monster.Transform.Position = new Vector3(h.X + offset.X, h.Y + offset.Y, h.Z);
        monster.SetActive(true);
        var mc = monster.GetComponent<MonsterController>();
        if (mc != null) mc.Enabled = false; // a still target, so only the hero's walk changes the distance

        float before = Vector2.Distance(new Vector2(h.X, h.Y), new Vector2(monster.Transform.Position.X, monster.Transform.Position.Y));
        // The condition is constantly false, so this plays exactly 90 frames and the result is
        // ignored.
        RunUntil(g, bot, () => false, 90);
        var after = hero.Transform.Position;
        float now = Vector2.Distance(new Vector2(after.X, after.Y), new Vector2(monster.Transform.Position.X, monster.Transform.Position.Y));
        // The distance starts at about 1, so the hero has to end more than about 1.8 units from
        // the still monster.
        Assert.True(now > before + 0.8f, $"distance {before} -> {now}");
    }

    [Fact]
    public void A_battle_end_is_logged_once_with_its_figures_and_the_bot_starts_the_next_battle()
    {
        var (g, bot) = BootIntoBattle();
        using var _g = g;
        var load = LoadManager.Instantiate!;
        load.battle_playerHp = 0; // the HUD's defeat check opens the defeat screen

        // Reaching a second battle means that the bot left the defeat screen and went through the
        // stage entry again.
        Assert.True(RunUntil(g, bot, () => bot.BattlesStarted == 2 && HeroReady(), 60 * 20), "no second battle");
        var lines = Log.Recent.Where(l => l.Text.StartsWith(BattleResult.LogPrefix, StringComparison.Ordinal)).ToList();
        // The search covers the log after the second battle has begun, so a repeated report of the
        // first one would fail here.
        var line = Assert.Single(lines);
        using var json = JsonDocument.Parse(line.Text[BattleResult.LogPrefix.Length..]);
        var root = json.RootElement;
        Assert.Equal("lose", root.GetProperty("result").GetString());
        Assert.Equal(0, root.GetProperty("stage").GetInt32());
        Assert.Equal(1, root.GetProperty("mapType").GetInt32());
        foreach (var key in new[] { "kills", "level", "timeLeft", "coins" })
            Assert.Equal(JsonValueKind.Number, root.GetProperty(key).ValueKind);
        var weapons = root.GetProperty("weapons").EnumerateArray().Select(w => w.GetString()!).ToList();
        // The starting weapon, as "id:level".
        Assert.Contains(weapons, w => w.StartsWith("weapon", StringComparison.Ordinal) && w.EndsWith(":1", StringComparison.Ordinal));
        // Two entries at 10 stamina each leave 80 of the starting 100, so the defeat gave nothing
        // back.
        Assert.Equal(80, load.mainData.ph);
    }

    [Fact]
    public void The_result_line_carries_each_weapon_s_damage_kills_and_hits_as_the_tally_counted_them()
    {
        var (g, bot) = BootIntoBattle(weapons: new[] { ("weapon4", 5), ("weapon29", 3) });
        using var _g = g;
        var load = LoadManager.Instantiate!;
        // Twenty seconds of fighting at 60 frames a second give the tally something to count. The
        // bot keeps steering meanwhile.
        RunUntil(g, bot, () => false, 60 * 20);
        load.battle_playerHp = 0;
        // Waiting for the result and the log line together means that neither is read before it
        // exists.
        Assert.True(RunUntil(g, bot, () => bot.LastResult != null && Log.Recent.Any(l => l.Text.StartsWith(BattleResult.LogPrefix, StringComparison.Ordinal)), 60 * 5),
            "no battle result");
        Assert.Equal(0f, GameTime.TimeScale); // still on the defeat screen: the tally is the battle's

        var line = Log.Recent.Last(l => l.Text.StartsWith(BattleResult.LogPrefix, StringComparison.Ordinal));
        using var json = JsonDocument.Parse(line.Text[BattleResult.LogPrefix.Length..]);
        var report = json.RootElement.GetProperty("report");
        var lines = report.GetProperty("lines").EnumerateArray().ToList();
        Assert.NotEmpty(lines);
        Assert.True(lines[0].GetProperty("damage").GetInt64() > 0, line.Text);
        // Starting from the largest long lets the first line pass. Equal neighbours are allowed,
        // so the check is for damage that does not rise.
        long previous = long.MaxValue;
        foreach (var l in lines)
        {
            // The id in the log is mapped back to the tally's source number, which then looks up
            // the live figures. A negative number would mean an unknown id.
            int source = BattleTally.SourceOf(l.GetProperty("id").GetString());
            Assert.True(source >= 0);
            long damage = l.GetProperty("damage").GetInt64();
            Assert.True(damage <= previous, "lines out of order");
            previous = damage;
            Assert.Equal((BattleTally.DamageOf(source), BattleTally.KillsOf(source), BattleTally.HitsOf(source)),
                (damage, l.GetProperty("kills").GetInt32(), l.GetProperty("hits").GetInt32()));
        }
        Assert.Equal(BattleTally.Taken, report.GetProperty("taken").GetInt64());
        Assert.Equal(load.battle_playerCoin, report.GetProperty("coins").GetInt32());
        // The 1200 frames played make 20 seconds, and the spare second covers the frames until the
        // defeat is noticed.
        Assert.InRange(report.GetProperty("seconds").GetDouble(), 20.0, 21.0);
        // The fields before it keep their place.
        Assert.Equal(new[] { "result", "battle", "stage", "mapType", "kills", "level", "timeLeft", "coins", "hp", "frames", "weapons", "items", "report" },
            json.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void The_bot_takes_earned_choices_through_the_button_and_logs_the_items_it_carries()
    {
        var (g, bot) = BootIntoBattle();
        using var _g = g;
        var ui = UIManager.Instantiate!;
        var load = LoadManager.Instantiate!;
        ui.PendingChoices = 2;
        // Summing levels counts choices whichever way they fall: two different items at level 1
        // and one item taken twice both give 2.
        int ItemLevels() => load.zhuangbeiData.Where(r => !EffectManager.IsWeaponId(r.name)).Sum(r => r.level);

        // The levels alone are not enough: the choice panel must be closed and time running again
        // before the battle is ended below.
        Assert.True(RunUntil(g, bot, () => ItemLevels() == 2 && ui.ShowUpPanelNumber == 0 && GameTime.TimeScale > 0f, 60 * 10),
            "the bot did not take both choices");
        Assert.Equal(2, Log.Recent.Count(l => l.Text.StartsWith("autoplay: takes other", StringComparison.Ordinal)));
        // Taken before the defeat, in carrying order and in the same "id:level" form as the
        // result, so the two lists compare directly.
        var carried = load.zhuangbeiData.Where(r => !EffectManager.IsWeaponId(r.name)).Select(r => r.name + ":" + r.level).ToList();

        load.battle_playerHp = 0;
        Assert.True(RunUntil(g, bot, () => bot.LastResult != null, 60 * 5), "no battle result");
        Assert.Equal(carried, bot.LastResult!.items);
        Assert.DoesNotContain(bot.LastResult.weapons, w => !w.StartsWith("weapon", StringComparison.Ordinal));
    }

    // Offered ids, the card the bot takes: hit points, defence and attack before the rest; the leftmost of equals.
    [Theory]
    [InlineData("other9 other5 other1", 1)]
    [InlineData("other1 other3 other3", 1)]
    [InlineData("other7 other2 other4", 1)]
    [InlineData("other10 award1 other11", 0)]
    public void The_bot_prefers_staying_alive_to_killing_faster(string offers, int taken)
    {
        // Best returns a position in the offer, not an id. In "other1 other3 other3" the answer 1
        // is the first of the two equal cards.
        Assert.Equal(taken, ChoicePreference.Best(offers.Split(' ')));
    }

    [Fact]
    public void A_battle_that_outlives_its_clock_is_left_through_the_pause_menu()
    {
        var (g, bot) = BootIntoBattle();
        using var _g = g;
        TilemapManager.Instantiate!.StopAllRoutines(); // no waves, so no boss and no defeat
        foreach (var m in PoolsManager.Instantiate!.monsterPools) m.SetActive(false);
        // Half a second is left on the clock, so nearly all of the wait is spent past its end.
        LoadManager.Instantiate!.battle_time = 0.5f;

        // The bot gives up after StuckFrames, and ten more seconds leave time to get through the
        // pause menu.
        Assert.True(RunUntil(g, bot, () => bot.BattlesFinished == 1, AutoplayBot.StuckFrames + 60 * 10), "never left");
        Assert.Equal("left", bot.LastResult!.result);
        Assert.True(RunUntil(g, bot, () => UIManager.Instantiate!.mapPanel!.ActiveInHierarchy, 60 * 3), "no map tab after leaving");
    }
}

/*
 * Checks that the bot, when short of hit points, uses a healing scroll through the battle's own
 * buttons and then puts the panels back. The test starts a battle, sets the scroll stock and hit
 * points by hand and lets RunBot feed the bot's input frame by frame.
 */
using Deepgate.Engine.Input;
using Deepgate.Engine.Time;
using Deepgate.Game.Autoplay;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Autoplay;

public sealed class BotScrollTests
{
    /// <summary>
    /// Returns the number of frames used, or -1 when the condition is still false after the last
    /// one, so callers test for &gt;= 0.
    /// </summary>
    private static int RunBot(GameHarness g, AutoplayBot bot, Func<bool> done, int maxFrames)
    {
        var events = new List<InputEvent>();
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            events.Clear();
            bot.EventsForFrame(events);
            foreach (var e in events) g.Host.Enqueue(e);
            g.Step();
        }
        return done() ? maxFrames : -1;
    }

    [Fact]
    public void A_bot_low_on_hit_points_heals_with_a_scroll_through_the_list_and_its_popup_then_shows_the_weapons_again()
    {
        using var g = new GameHarness().Boot();
        g.RunSeconds(2.5f);
        var bot = new AutoplayBot();
        Assert.True(RunBot(g, bot, () => bot.BattlesStarted == 1 && TilemapManager.Instantiate?.player != null
            && UIManager.Instantiate!.battleUI!.ActiveInHierarchy, 60 * 20) >= 0);
        var load = LoadManager.Instantiate!;
        var ui = UIManager.Instantiate!;
        var stock = load.mainData.talentDataList;
        // With every other stock at 0, the drop of the first from 2 to 1 shows which scroll was
        // used.
        foreach (var t in stock) t.level = 0;
        stock[0].level = 2;
        load.battle_playerHpMax = 100_000;
        load.battle_playerHp = 20_000;

        Assert.True(RunBot(g, bot, () => stock[0].level == 1, 60 * 10) >= 0, "the bot never used its scroll");
        // From 20,000 of 100,000, the hit points must have risen by at least 40,000.
        Assert.True(load.battle_playerHp >= 60_000);
        Assert.True(RunBot(g, bot, () => ui.zhuangbeiPanel!.ActiveSelf && !ui.juanzhouPanel!.ActiveSelf, 60 * 5) >= 0);
        Assert.False(UiTargets.PopupShown(UiTargets.ScrollPopup));
        Assert.Equal(1f, GameTime.TimeScale);
        // Still 1 after the list has closed, so the bot did not spend a second scroll.
        Assert.Equal(1, stock[0].level);
    }
}

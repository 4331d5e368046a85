/*
 * Checks that a change to the game's record reaches the save file at the end of the same frame, in
 * a single save, and that a frame without a change writes nothing. The rows of Frames supply an
 * action for one frame; the test runs it, steps the game once and compares LoadManager's SaveCount
 * and the file read back. A second test covers the limits of the coin and stamina counters.
 */
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.Menu.Talent;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Menu;

namespace Deepgate.Game.Tests.State;

public sealed class RecordSaveTests
{
    // What one frame does to the record, and whether that frame ends with a save (never more than one).
    public static TheoryData<string, Action<MenuGame>, bool> Frames => new()
    {
        { "nothing", _ => { }, false },
        { "coins through the counter", _ => MenuCounters.AddCoins(250), true },
        { "a scroll bought", g => TalentRules.AddScroll(g.Data, 0), true },
        { "coins, a scroll and a new hero in one frame", g =>
            {
                MenuCounters.AddCoins(-100);
                TalentRules.AddScroll(g.Data, 1);
                RosterRules.Choose(g.Data, LoadManager.Instantiate, 2);
                // One more mark on a record that has already changed: it must not lead to a second
                // save.
                LoadManager.Instantiate!.MarkChanged();
            }, true },
        { "a spend the counter cannot make (stamina already full)", _ => MenuCounters.AddStamina(5), false },
        { "the clock tick's counter refresh", g => g.UI.ChangePhNumber(0), false },
        { "re-choosing the hero already chosen", g => RosterRules.Choose(g.Data, LoadManager.Instantiate, g.Data.playerNumber), false },
        { "a record that is not the game's", _ => TalentRules.AddScroll(NewRecord(), 0), false },
    };

    private static MainData NewRecord()
    {
        var d = new MainData();
        // A new MainData has an empty talent list, so the entry is added to give AddScroll an
        // index 0 to change.
        d.talentDataList.Add(new TalentData());
        return d;
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_changed_record_is_saved_once_at_the_end_of_the_frame_and_an_unchanged_one_never(string what, Action<MenuGame> change, bool saved)
    {
        using var g = new MenuGame();
        var load = LoadManager.Instantiate!;
        // Lets the start-up saves pass before counting, since the clock's first fetch writes the
        // record too.
        g.Harness.Step(5);
        int before = load.SaveCount;

        change(g);
        g.Harness.Step();
        Assert.True((saved ? before + 1 : before) == load.SaveCount, what + ": " + (load.SaveCount - before) + " saves");
        // The save has to clear the flag, or the next frame would save again.
        Assert.False(load.RecordChanged);
        if (saved)
        {
            var file = MenuGame.ReadSave();
            Assert.Equal((g.Data.coin, g.Data.playerNumber), (file.coin, file.playerNumber));
            Assert.Equal(g.Data.talentDataList.Select(t => t.level), file.talentDataList.Select(t => t.level));
        }

        // Half a second more, which stays short of the clock's fetch at 5 s and the save that
        // comes with it.
        g.Harness.Step(30);
        Assert.True((saved ? before + 1 : before) == load.SaveCount, what + ": saved again with nothing changed");
    }

    // Coins and stamina change through the counters alone, which stop at the top instead of wrapping.
    [Theory]
    [InlineData(true, int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(true, 300, -100, 200)]
    [InlineData(false, 95, 20, 100)]
    [InlineData(false, 40, -10, 30)]
    public void The_counters_add_without_wrapping_and_keep_stamina_under_its_cap(bool coins, int start, int add, int expected)
    {
        using var g = new MenuGame();
        if (coins)
        {
            g.Data.coin = start;
            // The first row would pass int.MaxValue by 5 and wrap to a negative number; it must
            // stop at the top.
            MenuCounters.AddCoins(add);
        }
        else
        {
            g.Data.ph = start;
            MenuCounters.AddStamina(add);
        }
        g.Harness.Step();
        var file = MenuGame.ReadSave();
        Assert.Equal(expected, coins ? g.Data.coin : g.Data.ph);
        Assert.Equal(expected, coins ? file.coin : file.ph);
    }
}

/*
 * Checks the numbers and sizes the display shows against the state behind them: coins, stamina,
 * capped totals, the clock and the width of the weapon bar. The coin and stamina records change at
 * once while their labels take two seconds to catch up, so those tests read the record right after
 * the call or at the end, and the label once time has run.
 */
using Deepgate.Engine.Resources;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Hud;

public sealed class HudDisplayTests
{
    [Fact]
    public void The_coin_counter_runs_to_the_new_total_over_two_seconds_while_the_record_changes_at_once()
    {
        using var g = new BattleGame();
        var label = g.UI.coinText!;
        int start = g.Data.coin;
        g.UI.ChangeCoinNumber(1000);
        Assert.Equal(start + 1000, g.Data.coin);

        g.Harness.RunSeconds(1f);
        int shown = int.Parse(label.Text);
        // Halfway through, the label must lie strictly between the old and the new total, which
        // rules out both a jump and a counter that has not started.
        Assert.InRange(shown, start + 1, start + 999);
        g.Harness.RunSeconds(1.05f);
        Assert.Equal((start + 1000).ToString(), label.Text);
    }

    [Fact]
    public void A_second_change_during_the_first_animation_keeps_both_changes()
    {
        using var g = new BattleGame();
        int start = g.Data.coin;
        g.UI.ChangeCoinNumber(1000);
        g.Harness.RunSeconds(1f);
        g.UI.ChangeCoinNumber(-500);
        // Counted from the second change, so its full two seconds have passed: 1000 - 500 leaves
        // 500 above the start.
        g.Harness.RunSeconds(2.1f);
        Assert.Equal(start + 500, g.Data.coin);
        Assert.Equal((start + 500).ToString(), g.UI.coinText!.Text);
    }

    [Theory]
    [InlineData(100, -10, 90)]
    [InlineData(95, 50, 100)]
    [InlineData(20, 100, 100)]
    public void The_stamina_counter_never_passes_100(int ph, int change, int expected)
    {
        using var g = new BattleGame();
        g.Data.ph = ph;
        g.UI.ChangePhNumber(change);
        Assert.Equal(expected, g.Data.ph);
        g.Harness.RunSeconds(2.05f);
        Assert.Equal(expected + "/100", g.UI.phText!.Text);
    }

    [Fact]
    public void Weapon_and_scroll_totals_are_shown_capped_at_99()
    {
        using var g = new BattleGame();
        g.Start(0);
        // 60 + 50 makes 110, shown as 99; the two talent levels, 70 + 40, also make 110 and are
        // cut the same way.
        g.Load.zhuangbeiData.Add(new ZhuangbeiData { name = "weapon1", level = 60 });
        g.Load.zhuangbeiData.Add(new ZhuangbeiData { name = "weapon2", level = 50 });
        g.Data.talentDataList[3].level = 70;
        g.Data.talentDataList[4].level = 40;
        g.UI.UpdateBattleUI();
        Assert.Equal("99/50", g.UI.zhuangbeiText!.Text);
        Assert.Equal("99/100", g.UI.juanzhouText!.Text);
    }

    /// <summary>
    /// Fractions are dropped, not rounded (59.9 reads 00:59), negative time reads as zero, and
    /// hours appear when needed: 3723 = 3600 + 2 × 60 + 3.
    /// </summary>
    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(3723f, "01:02:03")]
    [InlineData(-3f, "00:00")]
    public void The_battle_clock_reads_minutes_and_seconds_then_hours(float seconds, string text) =>
        Assert.Equal(text, ClockText.FormatSToHMS(seconds));

    [Theory]
    [InlineData(9, 0f)]
    [InlineData(10, 85f)]
    [InlineData(12, 255f)]
    public void The_bar_widens_by_85_for_each_cell_past_nine(int cells, float widening)
    {
        using var g = new BattleGame();
        g.Start(0);
        var bar = ZhuangbeiPanel.Instantiate!;
        // Starts at 1 because the started battle already has one cell in the bar.
        for (int i = 1; i < cells; i++)
        {
            var cell = Resources.Instantiate("Prefabs/UI/ZhuangBeiCell/other" + i, g.Content.Transform)!;
            bar.AddListener(cell);
        }
        Assert.Equal(cells, g.Cells().Count);
        Assert.Equal(widening, ((RectTransform)g.Content.Transform).OffsetMax.X);

        // Cells sit in one row, one 85-wide slot each, in the order they were added.
        g.Harness.Step();
        var xs = g.Cells().Select(c => ((RectTransform)c.Transform).AnchoredPosition.X).ToList();
        // Positions are cell centres: 5 of margin plus half a slot puts the first at 47.5, the
        // next at 132.5.
        Assert.Equal(Enumerable.Range(0, cells).Select(i => 5f + 42.5f + 85f * i), xs);
    }
}

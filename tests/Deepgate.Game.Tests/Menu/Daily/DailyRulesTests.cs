/*
 * Checks the calculations behind the daily tab and its wheel without a scene: rank titles, rank
 * gains, the angles of the wheel and the button texts. TryLevelUp works on a MainData passed in,
 * while the others turn plain values into results. EndAngle and SegmentAt belong together, since
 * one gives the angle where a draw stops and the other the segment found there.
 */
using Deepgate.Game.Menu.Daily;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu.Daily;

public sealed class DailyRulesTests
{
    /// <summary>
    /// Titles change every 10 ranks up to 100, then one band covers 101 to 120, and the last has no
    /// end: rank 300 reads 300 - 120 = 180.
    /// </summary>
    [Theory]
    [InlineData(1, "冒险者1级")]
    [InlineData(10, "冒险者10级")]
    [InlineData(11, "冒险家1级")]
    [InlineData(30, "探险者10级")]
    [InlineData(31, "探险家1级")]
    [InlineData(41, "大师1级")]
    [InlineData(55, "宗师5级")]
    [InlineData(61, "人王1级")]
    [InlineData(71, "人皇1级")]
    [InlineData(81, "半神1级")]
    [InlineData(100, "天神10级")]
    [InlineData(120, "神王20级")]
    [InlineData(121, "创世神1级")]
    [InlineData(300, "创世神180级")]
    public void Each_rank_band_has_its_title_and_counts_from_1(int level, string text) =>
        Assert.Equal(text, DailyRules.LevelText(level));

    /// <summary>
    /// A rank costs 3000 times its number. 10000 points at rank 1 leave 7000, which would also pay
    /// for rank 2, but one check stops after one gain. New rank n sets 5n, 2n, 3n and n, and n / 10
    /// rounded down for the last two.
    /// </summary>
    [Theory]
    [InlineData(1, 2999, 1, 2999, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 3000, 2, 0, 10, 4, 6, 2, 0, 0)]
    [InlineData(1, 10000, 2, 7000, 10, 4, 6, 2, 0, 0)]
    [InlineData(9, 27005, 10, 5, 50, 20, 30, 10, 1, 1)]
    [InlineData(19, 57000, 20, 0, 100, 40, 60, 20, 2, 2)]
    public void One_check_gains_at_most_one_rank_and_sets_the_bonuses_of_the_new_rank(
        int level, int exp, int newLevel, int newExp, int hp, int atk, int def, int huifu, int baoji, int shanbi)
    {
        var d = new MainData { ch_Level = level, ch_exp = exp };
        DailyRules.TryLevelUp(d);
        Assert.Equal((newLevel, newExp), (d.ch_Level, d.ch_exp));
        Assert.Equal((hp, atk, def, huifu, baoji, shanbi), (d.ch_hp, d.ch_atk, d.ch_defense, d.ch_huifu, d.ch_baoji, d.ch_shanbi));
    }

    /// <summary>
    /// A segment reaches 22.5° to each side of its multiple of 45°, so 337.5° already belongs to 0.
    /// Whole turns drop out: -1485° is 315°, segment 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22.4f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(180f, 4)]
    [InlineData(337.4f, 7)]
    [InlineData(337.5f, 0)]
    [InlineData(359.99f, 0)]
    [InlineData(-1485f, 7)]
    [InlineData(-1800f, 0)]
    [InlineData(-1800.01f, 0)]
    [InlineData(-45f, 7)]
    public void An_angle_points_at_its_segment_and_past_the_last_one_wraps_to_segment_0(float z, int segment) =>
        Assert.Equal(segment, DailyRules.SegmentAt(z));

    // From rest (0°) draw a stops on segment 8 − a (8 on 0); from where an earlier spin left the wheel the
    // eight draws still stop on eight different segments, a steps back from it.
    [Theory]
    [InlineData(0f, new[] { 7, 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(315f, new[] { 6, 5, 4, 3, 2, 1, 0, 7 })]
    [InlineData(90f, new[] { 1, 0, 7, 6, 5, 4, 3, 2 })]
    public void Draw_a_stops_the_wheel_a_segments_back_from_where_it_stood(float from, int[] segments)
    {
        // From 315°, draw 1 ends at 270° after its four full turns, which is segment 6.
        var stops = Enumerable.Range(1, 8).Select(a => DailyRules.SegmentAt(DailyRules.EndAngle(from, a)));
        Assert.Equal(segments, stops);
        Assert.All(Enumerable.Range(1, 8), a => Assert.Equal(1440f + 45f * a, from - DailyRules.EndAngle(from, a)));
    }

    /// <summary>
    /// Counts from 0 down to -5 still offer a video and -6 ends the offer, while the number shown
    /// never drops below 0.
    /// </summary>
    [Theory]
    [InlineData(3, "抽奖", "(可转3次)")]
    [InlineData(1, "抽奖", "(可转1次)")]
    [InlineData(0, "看广告+3", "(可转0次)")]
    [InlineData(-5, "看广告+3", "(可转0次)")]
    [InlineData(-6, "明天再来", "(可转0次)")]
    public void The_spin_button_reads_the_spins_left(int spins, string caption, string count) =>
        Assert.Equal((caption, count), DailyRules.SpinTexts(spins)!);
}

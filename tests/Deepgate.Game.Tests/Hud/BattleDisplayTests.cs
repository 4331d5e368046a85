/*
 * Tests that the battle display and the hero's life bar show the current battle values. Each test
 * starts a battle, overwrites fields on LoadManager or the saved data, then calls a refresh and
 * reads the widgets. UpdateBattleUI writes the whole display including the hero box, while
 * UpdatePlayerBoxSlider writes the box alone. The values are set after Start because starting a
 * battle resets them.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Tests.Hud;

public sealed class BattleDisplayTests
{
    [Fact]
    public void A_refresh_writes_every_figure_of_the_battle_display_and_the_hero_box()
    {
        using var g = new BattleGame();
        g.Start(0);
        var box = g.RealHeroBox();
        var l = g.Load;
        l.battle_monsterNumber = 17;
        l.battle_playerExp = 17;
        l.battle_time = 61.5f;
        l.battle_playerHp = 45;
        l.battle_playerHpMax = 180;
        g.Data.chongwuDataList[0].level = 4;
        // Cleared first because the scroll text shows a total: with the other kinds at 0, the 5
        // set next must appear as 5/100.
        foreach (var t in g.Data.talentDataList) t.level = 0;
        g.Data.talentDataList[2].level = 5;
        g.UI.UpdateBattleUI();

        Assert.Equal("等级1", g.UI.battleLevelText!.Text);
        Assert.Equal(0.5f, g.UI.battleExpSlider!.Value, 4);
        Assert.Equal("17", g.UI.battleMonsterNumText!.Text);
        // 61.5 seconds reads as 01:01, since the fraction is dropped.
        Assert.Equal("01:01", g.UI.battleTimeText!.Text);
        Assert.Equal("萌宠4", g.UI.battkeChongwuText!.Text);
        Assert.Equal("1/50", g.UI.zhuangbeiText!.Text);
        Assert.Equal("5/100", g.UI.juanzhouText!.Text);
        // Widgets are reached by child position, so reordering the hero box's children breaks
        // these lookups. The fill is 45 / 180 = 0.25.
        var bar = box.Transform.GetChild(2);
        Assert.Equal(0.25f, bar.Owner.GetComponent<Slider>()!.Value, 4);
        Assert.Equal("45", bar.GetChild(3).Owner.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The refresh keeps the box it found in playerBox. Once that box is destroyed, the next
    /// refresh must look again instead of writing to the old one.
    /// </summary>
    [Fact]
    public void A_new_hero_box_is_found_again_after_the_old_one_is_gone()
    {
        using var g = new BattleGame();
        g.Start(0);
        var first = g.RealHeroBox();
        g.UI.UpdatePlayerBoxSlider();
        Assert.Same(first, g.UI.playerBox);
        SceneObject.Destroy(first);
        var second = g.RealHeroBox();
        g.Load.battle_playerHp = 33;
        g.UI.UpdatePlayerBoxSlider();
        Assert.Same(second, g.UI.playerBox);
        Assert.Equal("33", g.UI.playerText!.Text);
    }

    // Hit points, the number and the bar's fill shown: a last hit that overshoots shows 0, never a minus.
    [Theory]
    [InlineData(37, "37", 0.37f)]
    [InlineData(0, "0", 0f)]
    [InlineData(-3, "0", 0f)]
    [InlineData(-250, "0", 0f)]
    public void The_hero_box_shows_the_hit_points_and_0_at_least(int hp, string shown, float fill)
    {
        using var g = new BattleGame();
        g.Start(0);
        var bar = g.RealHeroBox().Transform.GetChild(2);
        g.Load.battle_playerHpMax = 100;
        g.Load.battle_playerHp = hp;
        g.UI.UpdatePlayerBoxSlider();
        Assert.Equal(shown, bar.GetChild(3).Owner.GetComponent<Label>()!.Text);
        Assert.Equal(fill, bar.Owner.GetComponent<Slider>()!.Value, 4);
        // The floor at 0 applies to the display alone; the stored hit points keep their negative
        // value.
        Assert.Equal(hp, g.Load.battle_playerHp);
    }
}

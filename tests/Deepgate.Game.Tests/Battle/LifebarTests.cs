/*
 * Checks the bar above a monster: which template each type gets, what the boss bar shows, and how
 * a bar follows its owner and is reused. A monster gets its bar during Spawn and keeps references
 * to the bar, its slider and its text, while the bar's UIFollow points back at the monster. The
 * tests check both directions, since a reused bar must be tied to its new owner.
 */
using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Battle;

public sealed class LifebarTests
{
    /// <summary>
    /// Types 2 and 3 have their bar even with the setting off; types 1, 4 and 5 have one only with
    /// it on.
    /// </summary>
    [Theory]
    // type, showLifebar, bar template (null: no bar)
    [InlineData(1, true, "MonsterBox")]
    [InlineData(1, false, null)]
    [InlineData(2, false, "MonsterBox_E")]
    [InlineData(3, false, "MonsterBox_B")]
    [InlineData(4, true, "MonsterBox")]
    [InlineData(4, false, null)]
    [InlineData(5, true, "MonsterBox")]
    [InlineData(5, false, null)]
    public void Each_kind_gets_its_bar_and_normal_bars_follow_the_setting(int type, bool showLifebar, string? template)
    {
        using var s = new MonsterStage();
        // Must be set before Spawn, which is when the bar is given out.
        s.Load.mainData.showLifebar = showLifebar;
        var m = s.Spawn(new Vector2(3f, 0f), type);
        if (template == null)
        {
            Assert.Null(m.monsterUIFollow);
            Assert.Null(m.monsterUISlider);
            return;
        }
        var bar = m.monsterUIFollow!;
        // An instance is named after its template plus "(Clone)", so the name tells which template
        // was used.
        Assert.Equal(template + "(Clone)", bar.Name);
        Assert.True(bar.ActiveSelf);
        Assert.Same(m.Owner, bar.GetComponent<UIFollow>()!.target);
        Assert.Same(bar.GetComponent<UIFollow>()!.slider, m.monsterUISlider);
        Assert.Equal(1f, m.monsterUISlider!.Value);
    }

    /// <summary>
    /// Values 2 to 5 each have an icon of their own, while 0 and 1 both show the sword.
    /// </summary>
    [Theory]
    [InlineData(2, MonsterWeakness.Archer)]
    [InlineData(3, MonsterWeakness.Ranger)]
    [InlineData(4, MonsterWeakness.Sorcerer)]
    [InlineData(5, MonsterWeakness.Priest)]
    [InlineData(1, MonsterWeakness.Sword)]
    [InlineData(0, MonsterWeakness.Sword)]
    public void The_boss_bar_shows_name_hit_points_and_the_weakness_icon(int weakness, string icon)
    {
        using var s = new MonsterStage();
        var boss = s.Spawn(new Vector2(3f, 0f), type: 3, hp: 50000, weaknesses: weakness, monsterName: "骷髅王");
        var follow = boss.monsterUIFollow!.GetComponent<UIFollow>()!;
        Assert.Equal("50000", follow.hp!.Text);
        Assert.Same(follow.hp, boss.monsterUIText);
        Assert.Equal("骷髅王", follow.name!.Text);
        // Comparing by reference relies on Resources.Load giving the same sprite object for the
        // same path.
        Assert.Same(Resources.Load<Sprite>(icon), follow.weaknesses!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_bar_follows_its_monster_and_is_handed_to_the_next_monster_once_free()
    {
        using var s = new MonsterStage();
        var a = s.Spawn(new Vector2(3f, 0f), type: 2);
        var bar = a.monsterUIFollow!;
        s.Game.Step(2);
        Assert.Equal(s.UI.WorldPointToUILocalPoint(a.Transform.Position), bar.Transform.LocalPosition);
        // Zero hit points are enough to release the bar on the next step; no hit is needed.
        a.hp = 0;
        s.Game.Step();
        Assert.False(bar.ActiveSelf);
        // The same type again, because it needs the same template and can take over the freed bar.
        var b = s.Spawn(new Vector2(-3f, 0f), type: 2, name: "m2");
        Assert.Same(bar, b.monsterUIFollow);
        Assert.Same(b.Owner, bar.GetComponent<UIFollow>()!.target);
    }
}

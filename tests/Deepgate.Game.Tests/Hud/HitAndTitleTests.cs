/*
 * Checks the timed parts of the battle display: the window in which further hits are ignored, the
 * title over the hero, and the banners for boss skills and other attacks. Each test starts a
 * battle, calls the display method directly, and then runs game time to just before or just after
 * a limit. The title tests also put a hero box in place first, since the title line is looked up
 * or created inside it.
 */
using Deepgate.Engine.Audio;

namespace Deepgate.Game.Tests.Hud;

public sealed class HitAndTitleTests
{
    /// <summary>
    /// Both hits take 10 from 100. At 0.3 s the second falls inside the window and 90 remains; at
    /// 0.4 s the window has closed and 80 remains.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 90)]
    [InlineData(0.4f, 80)]
    public void Only_one_hit_counts_in_each_four_tenths_of_a_second(float gap, int hpAfter)
    {
        using var g = new BattleGame();
        g.Start(0);
        var l = g.Load;
        l.battle_playerHp = 100;
        g.UI.ShowEffectBlood(10);
        Assert.Equal(90, l.battle_playerHp);
        Assert.True(g.UI.effectBlood!.ActiveSelf);

        g.Harness.RunSeconds(gap);
        g.UI.ShowEffectBlood(10);
        Assert.Equal(hpAfter, l.battle_playerHp);
        // Long enough to outlast a window opened by the second hit, so the overlay is gone and the
        // flag is true again in both cases.
        g.Harness.RunSeconds(0.45f);
        Assert.False(g.UI.effectBlood.ActiveSelf);
        Assert.True(g.UI.isShowEffectBlood);
    }

    [Fact]
    public void A_dodge_costs_nothing_shows_its_title_and_still_opens_the_window()
    {
        using var g = new BattleGame();
        g.Start(0);
        var box = g.RealHeroBox();
        var l = g.Load;
        l.battle_playerHp = 100;

        // Zero damage is how a dodge arrives here: no health lost and no red overlay, but the
        // title appears.
        g.UI.ShowEffectBlood(0);
        Assert.Equal(100, l.battle_playerHp);
        Assert.False(g.UI.effectBlood!.ActiveSelf);
        var title = g.UI.playerTitle!;
        // The title line is found by its place in the box, third child and then fifth, so
        // reordering the template's children breaks this.
        Assert.Same(box.Transform.GetChild(2).GetChild(4).Owner, title.Owner);
        Assert.True(title.Owner.ActiveSelf);
        Assert.Equal("[闪避]", title.Text);

        // 0.2 s after the dodge is still inside the 0.4 s window, so the hit for 25 is ignored.
        g.Harness.RunSeconds(0.2f);
        g.UI.ShowEffectBlood(25);
        Assert.Equal(100, l.battle_playerHp);
        g.Harness.RunSeconds(0.85f);
        Assert.False(title.Owner.ActiveSelf);
    }

    [Fact]
    public void Each_title_call_starts_its_own_second_and_the_first_to_end_hides_the_title()
    {
        using var g = new BattleGame();
        g.Start(0);
        g.RealHeroBox();
        g.UI.ShowPlayerTitleText("[升级]");
        // Timeline: calls at 0, 0.6 and 1.05 s. The first timer hides the title at 1.0, and the
        // second hides it at 1.6, although the third call's own second would run to 2.05.
        g.Harness.RunSeconds(0.6f);
        g.UI.ShowPlayerTitleText("[卷轴+]");
        var title = g.UI.playerTitle!;
        g.Harness.RunSeconds(0.45f);
        Assert.False(title.Owner.ActiveSelf);

        // A call after the first timer ended is cut short by the second one, 1 s after its own call.
        g.UI.ShowPlayerTitleText("[闪避]");
        Assert.True(title.Owner.ActiveSelf);
        g.Harness.RunSeconds(0.6f);
        Assert.False(title.Owner.ActiveSelf);
    }

    [Fact]
    public void A_box_without_a_title_line_gets_one()
    {
        using var g = new BattleGame();
        g.Start(0);
        var follow = g.UseHeroBox();
        g.UI.ShowPlayerTitleText("[升级]");
        var title = g.UI.playerTitle!;
        Assert.True(title.Owner.Transform.IsChildOf(follow.Transform));
        Assert.Equal("[升级]", title.Text);
    }

    public static TheoryData<bool> BannerKinds => new() { true, false };

    [Theory]
    [MemberData(nameof(BannerKinds))]
    public void A_banner_plays_its_sound_shows_the_text_and_hides_after_one_and_a_half_seconds(bool boss)
    {
        using var g = new BattleGame();
        g.Start(0);
        var backend = (SilentAudioBackend)AudioSystem.Backend;
        // Cleared so that the sound found below can only come from this banner.
        backend.ClearLog();
        if (boss) g.UI.ShowBossSkillTitle("冲锋");
        else g.UI.ShowOtherTitle("萌宠攻击");
        var banner = boss ? g.UI.bossSkillTitle! : g.UI.otherTitle!;
        var text = boss ? g.UI.bossSkillTitleText! : g.UI.otherTitleText!;
        Assert.True(banner.ActiveSelf);
        Assert.Equal(boss ? "冲锋" : "萌宠攻击", text.Text);
        Assert.Contains(backend.Voices, v => v.Clip.Name == "Music/boss");
        // The two runs bracket the limit: still shown at 1.4 s, hidden by 1.55 s.
        g.Harness.RunSeconds(1.4f);
        Assert.True(banner.ActiveSelf);
        g.Harness.RunSeconds(0.15f);
        Assert.False(banner.ActiveSelf);
    }
}

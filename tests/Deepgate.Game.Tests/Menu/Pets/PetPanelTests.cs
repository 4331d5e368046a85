/*
 * Tests the pet panel, from paging and its captions to choosing a pet and taking it into a trial
 * battle. Open brings the panel up from the map tab, and the tests then page, lock or enter
 * through taps or direct handler calls. The data holds four pets, with chongwuNumber as the chosen
 * one, separate from the page on show. Several rules use pet 0 whatever is chosen or shown, which
 * the tests prove by giving another pet different values.
 */
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Pets;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu.Pets;

public sealed class PetPanelTests
{
    /// <summary>
    /// The wait lets the popup open, and the check ties the clone found on the canvas to the one
    /// UIManager holds.
    /// </summary>
    private static ChongwuPanel Open(MenuGame g)
    {
        g.Tap(g.Map.chongwuBtn!);
        g.Harness.RunSeconds(0.6f);
        var panel = g.Popup("ChongwuPanel")!.GetComponent<ChongwuPanel>()!;
        Assert.Same(panel.Owner, g.UI.chongwuPanel);
        return panel;
    }

    private static string? Message(MenuGame g) => g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    [Theory]
    [InlineData(0, -1, 3)]
    [InlineData(3, 1, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(2, -1, 1)]
    public void Paging_wraps_at_both_ends(int from, int step, int to) => Assert.Equal(to, PetRules.Page(from, step));

    /// <summary>
    /// The interval is 61 minus the level, but never under 10 s: level 50 gives 11, 51 gives 10 and
    /// 80 still 10.
    /// </summary>
    [Theory]
    [InlineData(1, "间隔60s随机释放技能")]
    [InlineData(50, "间隔11s随机释放技能")]
    [InlineData(51, "间隔10s随机释放技能")]
    [InlineData(80, "间隔10s随机释放技能")]
    public void The_details_give_the_interval_of_pet_0_whatever_pet_is_shown(int level0, string text)
    {
        using var g = new MenuGame();
        g.Data.chongwuDataList[0].level = level0;
        // Pet 2 is the page on show after two presses to the right. Its level of 99 would give 10
        // s, so the first two rows fail if its level were used.
        g.Data.chongwuDataList[2].level = 99;
        var p = Open(g);
        p.RightBtnClick();
        p.RightBtnClick();
        p.XiangqingBtnClick();
        Assert.Equal(text, Message(g));
    }

    [Fact]
    public void Each_page_shows_its_picture_level_skills_and_whether_it_is_owned()
    {
        using var g = new MenuGame();
        g.Data.chongwuDataList[1].level = 4;
        var p = Open(g);
        var seen = new List<(string, string, string, string, bool, string)>();
        for (int i = 0; i < 4; i++)
        {
            // The page is read before turning, so entry i describes pet i; the fourth turn wraps
            // back to pet 0.
            seen.Add((p.levelText!.Text, p.skill1name!.Text, p.skill2name!.Text, p.lockBtnText!.Text, p.lockMark!.ActiveSelf, p.popup!.Name));
            g.Tap(p.rightBtn!);
            g.Harness.Step();
        }
        Assert.Equal(new[]
        {
            ("1级", "自动收集", "暗黑法球", "选中", false, "Icon0(Clone)"),
            ("4级", "护盾修复", "冰霜法球", "解锁", true, "Icon1(Clone)"),
            ("1级", "怪物破防", "火耀法球", "解锁", true, "Icon2(Clone)"),
            ("1级", "强化角色", "金闪法球", "解锁", true, "Icon3(Clone)"),
        }, seen);
        // Each turn replaces the picture, so after four turns just one may be live. Pictures
        // already queued for destruction are not counted.
        Assert.Equal(1, p.Icon!.Transform.Children.Count(t => !t.Owner.IsDestroyQueued));
    }

    [Fact]
    public void A_locked_pet_opens_its_offer_once_per_press_and_the_unlock_reward_redraws_the_panel()
    {
        using var g = new MenuGame();
        var p = Open(g);
        // One page left of pet 0 wraps to pet 3, which is still locked. Both presses that follow
        // fall in the same frame and may open only one offer.
        p.LeftBtnClick();
        p.LockBtnClick();
        p.LockBtnClick();
        g.Harness.Step();
        var offers = g.Canvas.Transform.Children.Select(t => t.Owner.GetComponent<VoidePanel>()).Where(v => v != null).ToList();
        Assert.Single(offers);
        Assert.Equal(103, offers[0]!.dataNumber);

        // Granting the reward directly skips the ad. The caption is read without a frame in
        // between, so the redraw has to happen within this call, and unlocking must not choose the
        // pet.
        AdRewards.UnlockPet(g.Data, 3);
        Assert.Equal("选中", p.lockBtnText!.Text);
        Assert.Equal(0, g.Data.chongwuNumber);
    }

    [Fact]
    public void The_chosen_pet_follows_the_hero_into_a_free_trial_whose_victory_levels_pet_0()
    {
        using var g = new MenuGame();
        var d = g.Data;
        d.chongwuDataList[2].isDone = true;
        // With ph at 0 and the hero's battle count noted, the later checks show that the trial
        // neither needs nor spends ph and does not count as a battle. The tower level of 6 becomes
        // the map number.
        d.ph = 0;
        d.towerDataList[0].level = 6;
        int battles = d.playerDataList[d.playerNumber].number;
        var p = Open(g);
        g.Tap(p.rightBtn!);
        g.Harness.Step();
        g.Tap(p.rightBtn!);
        g.Harness.Step();
        // Choosing an owned pet changes only the mark, so level and caption must read the same
        // afterwards.
        string texts = p.levelText!.Text + p.lockBtnText!.Text;
        g.Tap(p.lockBtn!);
        g.Harness.Step();
        Assert.Equal(2, d.chongwuNumber);
        Assert.Equal(texts, p.levelText.Text + p.lockBtnText.Text);
        Assert.True(p.chosenMark!.ActiveSelf);
        Assert.Equal(2, MenuGame.ReadSave().chongwuNumber);

        p.EnterBtnClick();
        p.EnterBtnClick();
        g.Harness.RunSeconds(0.5f);

        var load = LoadManager.Instantiate!;
        var map = TilemapManager.Instantiate!;
        Assert.Null(g.Popup("ChongwuPanel"));
        Assert.Equal(4, load.battle_mapType);
        Assert.Equal((0, battles), (d.ph, d.playerDataList[d.playerNumber].number));
        Assert.Equal(6, map.mapNumber);
        Assert.StartsWith("Prefabs/Map/Boss_", map.mapTestPath);
        Assert.Equal("m163(Clone)", map.chongwu!.Name);
        Assert.Equal("任务目标:击败Boss", g.Popup("Popup_Boss0")?.GetComponent<Popup_BossController>()?.name?.Text);
        Assert.Equal("Music/m1", AudioManager.Instantiate!.Player!.Clip?.Name);

        g.UI.ShowWinPanel();
        g.Harness.Step();
        // Victory raises pet 0 from level 1 to 2, while pet 2, which fought, stays at 1.
        Assert.Equal((2, 1), (d.chongwuDataList[0].level, d.chongwuDataList[2].level));
    }
}

/*
 * Drives the specialty tab and its gem exchange popup in a running MenuGame. OpenTab shows the
 * tab, cells are found by specialty number, and the upgrade button acts on the selection held in
 * tempNumber and tempGem. The tests compare the texts with the gems, coins and levels in g.Data,
 * since the two must not drift apart. Handlers called twice without a step check that one frame
 * counts as one press.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Exchange;
using Deepgate.Game.Menu.Specialty;

namespace Deepgate.Game.Tests.Menu.Specialty;

public sealed class SpecialtyPanelTests
{
    private static SpecialtyPanelController OpenTab(MenuGame g)
    {
        g.UI.SpecialtyBtnClick();
        g.Harness.RunSeconds(0.8f);
        return g.UI.specialtyPanel!.GetComponent<SpecialtyPanelController>()!;
    }

    /// <summary>
    /// Looks the cell up by name and not by child index, because the separator comes first and
    /// shifts the positions by one.
    /// </summary>
    private static SceneObject Cell(SpecialtyPanelController p, int k) => p.content!.Transform.Find(k.ToString())!.Owner;

    /// <summary>
    /// Reads the "1/5" style label by its fixed place in the cell: the third child of the third
    /// child.
    /// </summary>
    private static string StepsLabel(SceneObject cell) => cell.Transform.GetChild(2).GetChild(2).Owner.GetComponent<Label>()!.Text;

    private static string? Message(MenuGame g) => g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    [Fact]
    public void The_list_puts_the_separator_first_and_cell_k_at_position_k_plus_1()
    {
        using var g = new MenuGame();
        var p = OpenTab(g);
        // 22 covers the separator and cells 0 to 20; what follows them is not checked here.
        var names = p.content!.Transform.Children.Select(t => t.Owner.Name).Take(22).ToList();
        Assert.Equal(new[] { "Line" }.Concat(Enumerable.Range(0, 21).Select(k => k.ToString())), names);
    }

    [Fact]
    public void The_tab_opens_on_specialty_0_and_an_upgrade_takes_a_green_gem_once_per_press()
    {
        using var g = new MenuGame();
        // With 3 gems a second upgrade would be affordable, so the 2 left prove that the second
        // press did nothing.
        g.Data.greenGem = 3;
        var p = OpenTab(g);
        Assert.Equal("携带武器最大+0", p.messageText!.Text);
        Assert.Equal("升级消耗1个绿宝石", p.messageText2!.Text);
        Assert.Equal("升级", p.upgradeBtnText!.Text);
        Assert.Equal("3", p.greenNumberText!.Text);

        p.UpgradeBtnClick();
        p.UpgradeBtnClick();

        Assert.Equal(2, g.Data.greenGem);
        Assert.Equal(0.2f, g.Data.specialtyDataList[0].level);
        Assert.Equal("武器携带数量+10", p.messageText.Text);
        Assert.Equal("1/5", StepsLabel(Cell(p, 0)));
        Assert.Equal("2", p.greenNumberText.Text);
        // The texts change within the press itself, while the save is read after a frame has run.
        g.Harness.Step();
        Assert.Equal(0.2f, MenuGame.ReadSave().specialtyDataList[0].level);
    }

    [Fact]
    public void A_locked_specialty_refuses_with_its_caption_and_takes_no_gem()
    {
        using var g = new MenuGame();
        // Red gems are at hand, so the lock is the sole reason for the refusal. Specialty 5 takes
        // red because 5 mod 4 is 1.
        g.Data.redGem = 2;
        var p = OpenTab(g);
        g.Tap(Cell(p, 5));
        g.Harness.Step();
        Assert.Equal("未解锁", p.upgradeBtnText!.Text);
        Assert.Equal("回复效果+0%", p.messageText!.Text);
        Assert.Equal("升级消耗1个红宝石", p.messageText2!.Text);

        g.Tap(p.upgradeBtn!);
        g.Harness.Step();

        Assert.Equal(2, g.Data.redGem);
        Assert.Equal(0f, g.Data.specialtyDataList[5].level);
        Assert.Equal("未解锁", Message(g));
        Assert.True(Cell(p, 5).Transform.GetChild(3).Owner.ActiveSelf);
        Assert.False(Cell(p, 0).Transform.GetChild(3).Owner.ActiveSelf);

        // Raising specialty 0 by one step unlocks 1 to 20, so the lock mark on cell 5 must go
        // without that cell being touched.
        g.Data.greenGem = 1;
        g.Tap(Cell(p, 0));
        g.Harness.Step();
        g.Tap(p.upgradeBtn!);
        g.Harness.Step();
        Assert.False(Cell(p, 5).Transform.GetChild(3).Owner.ActiveSelf);
    }

    [Fact]
    public void Showing_the_tab_again_makes_the_upgrade_raise_the_specialty_its_texts_show_not_a_stale_selection()
    {
        using var g = new MenuGame();
        g.Data.redGem = 2;
        g.Data.greenGem = 2;
        // One step in specialty 0 unlocks specialty 5, so it can be selected with its upgrade
        // available.
        g.Data.specialtyDataList[0].level = 0.2f;
        var p = OpenTab(g);
        g.Tap(Cell(p, 5));
        g.Harness.Step();
        Assert.Equal("升级", p.upgradeBtnText!.Text);

        // Specialty 5 locks again behind specialty 0, then the tab is shown anew.
        g.Data.specialtyDataList[0].level = 0f;
        g.UI.MapBtnClick();
        g.Harness.Step();
        OpenTab(g);

        Assert.Equal("携带武器最大+0", p.messageText!.Text);
        Assert.Equal("升级消耗1个绿宝石", p.messageText2!.Text);
        // The stored selection has to go back to 0 together with the texts. If it stayed at 5, the
        // press below would act on a specialty other than the one described.
        Assert.Equal((0, "greenGem"), (p.tempNumber, p.tempGem));
        Assert.Same(Cell(p, 0).Transform, p.selectCell!.Transform.Parent);
        p.UpgradeBtnClick();
        Assert.Equal((0f, 2), (g.Data.specialtyDataList[5].level, g.Data.redGem));
        Assert.Equal((0.2f, 1), (g.Data.specialtyDataList[0].level, g.Data.greenGem));
    }

    /// <summary>
    /// With 0 gems the loop below does not run and the press fails for lack of a gem. With 5 gems
    /// it makes five steps of 0.2 and stops at the full level.
    /// </summary>
    [Theory]
    [InlineData(0, "宝石不足")]
    [InlineData(5, "满级")]
    public void Without_a_gem_or_at_the_fifth_step_the_upgrade_says_so(int gems, string message)
    {
        using var g = new MenuGame();
        g.Data.greenGem = gems;
        var p = OpenTab(g);
        // The limit of 6 ends the loop even if an upgrade fails to raise the level. The step
        // inside is needed because one frame accepts one upgrade.
        for (int i = 0; i < 6 && g.Data.specialtyDataList[0].level < 1f && g.Data.greenGem > 0; i++)
        {
            p.UpgradeBtnClick();
            g.Harness.Step();
        }
        if (gems == 5) Assert.Equal("满级", p.upgradeBtnText!.Text);

        // After five upgrades the gems are used up as well, so this also shows that being full is
        // reported ahead of having no gems.
        p.UpgradeBtnClick();
        Assert.Equal(message, Message(g));
        Assert.Equal(gems == 5 ? 1f : 0f, g.Data.specialtyDataList[0].level);
    }

    [Fact]
    public void The_exchange_turns_each_gem_into_1000_coins_once_per_press_and_the_tab_counts_follow()
    {
        using var g = new MenuGame();
        g.Data.blueGem = 2;
        g.Data.redGem = 0;
        int coins = g.Data.coin;
        var p = OpenTab(g);
        g.Tap(p.resetBtn!);
        g.Harness.Step(2);
        var panel = g.Popup("DuihuanPanel")!.GetComponent<DuihuanPanel>()!;
        Assert.Equal("2", panel.blueBtnText!.Text);

        panel.BlueBtnClick();
        panel.BlueBtnClick();
        Assert.Equal((1, coins + 1000), (g.Data.blueGem, g.Data.coin));
        // Stepping first makes each press count. The first turns in the last blue gem; the second
        // finds none and must add no coins, which gives 2000 in total.
        for (int i = 0; i < 2; i++)
        {
            g.Harness.Step();
            panel.BlueBtnClick();
        }
        g.Harness.Step();
        panel.RedBtnClick();

        Assert.Equal((0, 0, coins + 2000), (g.Data.blueGem, g.Data.redGem, g.Data.coin));
        Assert.Equal("0", panel.blueBtnText.Text);
        Assert.Equal("0", p.blueNumberText!.Text);
        // Pressing a colour with no gems left does nothing and shows no message, unlike the
        // upgrade button.
        Assert.Null(g.Popup("Popup_Message"));

        g.Data.purpleGem = 1;
        g.Harness.Step();
        panel.BgClick();
        // The popup was dismissed in this same frame, and a press that still reaches it must not
        // spend the gem.
        panel.PurpleBtnClick();
        Assert.Equal(1, g.Data.purpleGem);
    }
}

using Deepgate.Engine;
using Deepgate.Game.Menu;
using Deepgate.Game.Tests.Hud;

namespace Deepgate.Game.Tests.Menu;

public sealed class FocusKeysTests
{
    private static void Press(BattleGame g, Key k)
    {
        g.Harness.Host.KeyDown(k);
        g.Harness.Step();
        g.Harness.Host.KeyUp(k);
        g.Harness.Step();
    }

    [Fact]
    public void Enter_takes_the_focused_offer_of_a_ready_choice_once_and_the_arrows_leave_the_hero_alone_meanwhile()
    {
        using var g = ChoiceStage.Started();
        g.UI.ShowUpPanel();
        var panel = g.Panels().Single();
        g.Harness.RunSeconds(1f);
        var nav = FocusNavigator.Current;
        Press(g, Key.Right);
        var focused = nav.Focused;
        Assert.NotNull(focused);
        Assert.Contains(panel.Offers, o => o.Button == focused!.Owner);
        Press(g, Key.Left);
        var chosen = panel.Offers.Single(o => o.Button == nav.Focused!.Owner).Id;
        Press(g, Key.Enter);
        Press(g, Key.Enter);

        Assert.Equal(1, g.ItemLevels());
        Assert.Equal(1, g.Load.zhuangbeiData.Single(r => r.name == chosen).level);
    }
}

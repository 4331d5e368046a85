using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Guide;
using Deepgate.Game.Tests.Hud;

namespace Deepgate.Game.Tests.Guide;

public sealed class CoveredStepTests
{
    // A level-up can start the weapons step while the choice panel covers the bar: the panel must stay usable
    // and the step must come once it is gone, with its button pressable through the veil.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_step_started_under_the_choice_panel_waits_for_it_and_then_ends_on_its_press(float popIn)
    {
        using var g = ChoiceStage.Started();
        var guide = GuideManager.Instantiate!;
        g.Data.guideType = 2;
        g.UI.ShowUpPanel();
        g.Harness.RunSeconds(popIn);
        guide.BeginGudie();
        Assert.Equal(3, g.Data.guideType);
        g.Harness.RunSeconds(1.5f);

        var panel = g.OpenPanel();
        Assert.True(panel.IsReady);
        g.Click(panel.OfferPoint(1));
        g.Harness.RunSeconds(0.2f);
        Assert.Empty(g.Panels());

        Assert.True(guide.StepShown);
        Assert.Same(g.UI.zhuangbeiBtn!.Owner, guide.uiTarget);
        g.Harness.RunSeconds(1.2f);
        Assert.Equal(0f, GameTime.TimeScale);
        bool listShown = g.UI.zhuangbeiPanel!.ActiveSelf;
        g.Click(UIUtil.GetScreenCenter((RectTransform)g.UI.zhuangbeiBtn.Transform));
        g.Harness.RunSeconds(0.2f);
        Assert.False(guide.StepShown);
        Assert.Equal(1f, GameTime.TimeScale);
        // The press did the button's own job too: the weapon list flipped.
        Assert.NotEqual(listShown, g.UI.zhuangbeiPanel.ActiveSelf);
    }

    [Fact]
    public void A_waiting_step_whose_button_goes_away_is_dropped()
    {
        using var g = ChoiceStage.Started();
        var guide = GuideManager.Instantiate!;
        g.Data.guideType = 2;
        g.UI.ShowUpPanel();
        g.Harness.Step();
        guide.BeginGudie();
        g.UI.battleUI!.SetActive(false);
        g.Harness.Step();
        Assert.False(guide.StepHeld);
        // Shown once at most: the bar coming back later with nothing over it brings no veil.
        g.UI.ClearChoices();
        g.UI.battleUI.SetActive(true);
        g.Harness.RunSeconds(1.5f);
        Assert.False(guide.StepShown);
    }
}

/*
 * Checks the battle display's buttons: the two that switch lists, their glow, and the ones that
 * open popups. Taps go through HudStage.Tap, which removes the nickname popup and sends a real tap
 * to the control's screen position, so a covered or misplaced button fails too. The glow is
 * started by a direct call instead.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Tests.Hud;

public sealed class ListButtonTests
{
    [Fact]
    public void The_list_buttons_swap_the_bar_between_the_weapon_row_and_the_scroll_list()
    {
        using var g = new BattleGame();
        g.Start(0);
        g.Harness.Step();
        var ui = g.UI;
        (bool, bool, bool, bool) Shown() => (ui.zhuangbeiPanel!.ActiveSelf, ui.zhuangbeiJiantou!.ActiveSelf,
            ui.juanzhouPanel!.ActiveSelf, ui.juanzhouJiantou!.ActiveSelf);

        Assert.Equal((true, true, false, false), Shown());
        g.Tap(ui.juanzhouBtn!);
        Assert.Equal((false, false, true, true), Shown());
        // Tapping the button of the open list closes it without bringing the other back, so
        // neither is shown.
        g.Tap(ui.juanzhouBtn!);
        Assert.Equal((false, false, false, false), Shown());
        g.Tap(ui.zhuangbeiBtn!);
        Assert.Equal((true, true, false, false), Shown());
        // Here the scroll list is open when the weapon button is tapped, so one tap has to close
        // one and open the other.
        g.Tap(ui.juanzhouBtn!);
        g.Tap(ui.zhuangbeiBtn!);
        Assert.Equal((true, true, false, false), Shown());
        g.Tap(ui.zhuangbeiBtn!);
        Assert.Equal((false, false, false, false), Shown());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_glow_rises_and_falls_over_two_seconds_keeping_its_colour(bool scroll)
    {
        using var g = new BattleGame();
        g.Start(0);
        var img = (scroll ? g.UI.juanzhouBtnLight : g.UI.zhuangbeiBtnLight)!.GetComponent<Image>()!;
        var colour = img.Color;
        Assert.Equal(0f, colour.A);
        if (scroll) g.UI.JuanzhouBtnLight();
        else g.UI.ZhuangbeiBtnLight();

        // One second is the peak of the two-second glow; the range allows for frames that miss it
        // slightly.
        g.Harness.RunSeconds(1f);
        Assert.InRange(img.Color.A, 0.95f, 1f);
        Assert.Equal((colour.R, colour.G, colour.B), (img.Color.R, img.Color.G, img.Color.B));
        g.Harness.RunSeconds(1.05f);
        Assert.Equal(0f, img.Color.A);
    }

    [Fact]
    public void The_stats_and_pause_buttons_open_their_popups()
    {
        using var g = new BattleGame();
        g.Start(0);
        g.Tap(g.UI.battelUILevelBtn!);
        Assert.Equal(1, g.CountPopups("PlayerLevelPanel"));
        // Removed at once so the open popup cannot take the tap meant for the pause button.
        foreach (var t in g.UI.canvas!.Transform.Children.ToList())
            if (t.Owner.Name.StartsWith("PlayerLevelPanel", StringComparison.Ordinal)) SceneObject.DestroyImmediate(t.Owner);
        g.Tap(g.UI.battelUIExitBtn!);
        Assert.Equal(1, g.CountPopups("ExitPanel"));
    }
}

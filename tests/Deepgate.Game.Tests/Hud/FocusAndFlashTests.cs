/*
 * Checks two display reactions in a running game: losing focus pauses a battle under its exit
 * menu, and the red hit flash follows the chosen strength. Both tests make the call, step the
 * harness so the change reaches the scene, and then read the scene back.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;
using Deepgate.Game.Tests.Battle;

namespace Deepgate.Game.Tests.Hud;

public sealed class FocusAndFlashTests
{
    [Fact]
    public void Losing_focus_pauses_a_running_battle_under_its_menu_once_and_leaves_the_main_menu_alone()
    {
        using var g = new ResultsGame(enterStage: false);
        Assert.False(FocusPause.OnFocusLost());
        Assert.Null(g.Popup("ExitPanel"));

        g.EnterStage(0);
        Assert.True(FocusPause.OnFocusLost());
        g.Harness.Step();
        Assert.NotNull(g.Popup("ExitPanel"));
        Assert.Equal(0f, GameTime.TimeScale);
        // Still away: no second menu over the first.
        Assert.False(FocusPause.OnFocusLost());
        g.Harness.Step();
        Assert.Single(g.UI.canvas!.Transform.Children, t => t.Owner.Name.StartsWith("ExitPanel", StringComparison.Ordinal) && !t.Owner.IsDestroyQueued);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1f / 3f)]
    public void The_red_hit_flash_is_drawn_at_the_chosen_strength(float strength)
    {
        using var g = new ResultsGame();
        var image = g.UI.effectBlood!.GetComponent<Image>()!;
        // Read before the strength is set and before a flash is shown, so both later readings are
        // measured against the undimmed alpha. At a strength of 1/3 each must be a third of it;
        // dimming twice would leave a ninth.
        float full = image.Color.A;
        Accessibility.FlashStrength = strength;
        g.UI.ShowEffectBlood(1);
        g.Harness.Step();
        Assert.True(g.UI.effectBlood.ActiveSelf);
        Assert.Equal(full * strength, image.Color.A, 4);

        // Shown again later, it is not dimmed twice.
        g.Harness.RunSeconds(0.5f);
        g.UI.ShowEffectBlood(1);
        g.Harness.Step();
        Assert.Equal(full * strength, image.Color.A, 4);
    }
}

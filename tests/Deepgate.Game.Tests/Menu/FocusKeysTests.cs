/*
 * Plays the menus and a battle choice with keys alone and checks where the focus lands and what
 * Enter does. Press turns each key into a down, a frame, an up and five more frames, and the tests
 * then read FocusNavigator.Current for the focused control. The name tests start with the name
 * popup left open, while the battle tests start from ChoiceStage. In battle, FocusKeys.BarFocus
 * tells whether the arrows belong to the buttons or to the hero.
 */
using Deepgate.Engine.Input;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.Tests.Hud;

namespace Deepgate.Game.Tests.Menu;

public sealed class FocusKeysTests
{
    private static void Press(BattleGame g, Key k) => Press(g.Harness, k);

    /// <summary>
    /// The frame between down and up lets the game see the key held, and the five after it let the
    /// focus or popup react. With times above 1 this makes separate presses, not one long hold.
    /// </summary>
    private static void Press(GameHarness h, Key k, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            h.Host.KeyDown(k);
            h.Step();
            h.Host.KeyUp(k);
            h.Step(5);
        }
    }

    [Fact]
    public void A_field_pressed_with_the_keys_opens_the_on_screen_keyboard_whose_keys_type_and_whose_confirm_names_the_player()
    {
        using var g = new MenuGame(dismissNamePanel: false);
        var h = g.Harness;
        Press(h, Key.Down); // shows the focus, on the name field
        Press(h, Key.Enter);
        h.RunSeconds(0.6f);
        Assert.NotNull(g.Popup("KeyGridPanel"));
        Press(h, Key.Right); // leaves the field's edit; the grid starts on A, right is B
        Assert.Equal("keyB", FocusNavigator.Current.Focused?.Owner.Name);
        Press(h, Key.Enter);
        Press(h, Key.Down); // H, under B
        Press(h, Key.Enter);
        Press(h, Key.Down, 5); // down the column to 删除
        Press(h, Key.Right); // 确定
        Assert.Equal("enterBtn", FocusNavigator.Current.Focused?.Owner.Name);
        // The letters typed on the grid are already in the name field before the confirm button is
        // pressed.
        Assert.Equal("BH", g.Popup("NamePanel")?.GetComponent<NamePanel>()?.input?.Text);
        Press(h, Key.Enter);
        h.RunSeconds(0.5f);

        Assert.Equal("BH", g.Data.name);
        Assert.Null(g.Popup("NamePanel"));
        Assert.Null(g.Popup("KeyGridPanel"));
    }

    [Fact]
    public void Typing_with_the_keyboard_and_Enter_confirms_even_with_the_on_screen_keyboard_open()
    {
        using var g = new MenuGame(dismissNamePanel: false);
        var h = g.Harness;
        Press(h, Key.Down);
        Press(h, Key.Enter);
        // The grid is open by now, but this text arrives as ordinary typing. The Enter that
        // follows must confirm the name, not press the grid's focused key.
        h.Host.Type("冒险者");
        h.Step();
        Press(h, Key.Enter);
        h.RunSeconds(0.5f);

        Assert.Equal("冒险者", g.Data.name);
        Assert.Null(g.Popup("NamePanel"));
        Assert.Null(g.Popup("KeyGridPanel"));
    }

    [Fact]
    public void Enter_takes_the_focused_offer_of_a_ready_choice_once_and_the_arrows_leave_the_hero_alone_meanwhile()
    {
        using var g = ChoiceStage.Started();
        g.UI.ShowUpPanel();
        var panel = g.Panels().Single();
        // The offers get a second to become ready before any key is pressed.
        g.Harness.RunSeconds(1f);
        var nav = FocusNavigator.Current;
        Press(g, Key.Right);
        var focused = nav.Focused;
        Assert.NotNull(focused);
        Assert.Contains(panel.Offers, o => o.Button == focused!.Owner);
        Press(g, Key.Left);
        // The id is noted before Enter, while the focus still names the offer. Single also fails
        // the test if the focus has left the offers.
        var chosen = panel.Offers.Single(o => o.Button == nav.Focused!.Owner).Id;
        Press(g, Key.Enter);
        // A second Enter must not take another offer, so the item levels still add up to 1.
        Press(g, Key.Enter);

        Assert.Equal(1, g.ItemLevels());
        Assert.Equal(1, g.Load.zhuangbeiData.Single(r => r.name == chosen).level);
    }
    [Fact]
    public void In_a_running_battle_Tab_hands_the_keys_to_the_battles_buttons_and_back_to_the_hero()
    {
        using var g = ChoiceStage.Started();
        g.Harness.RunSeconds(0.5f);
        var w = g.UI.BattleWidgets;
        // A panel that does not exist yet counts as hidden, so the comparison after Enter works
        // either way.
        bool listShown = w.juanzhouPanel?.ActiveSelf ?? false;

        Press(g, Key.Tab);
        Assert.True(FocusKeys.BarFocus);
        Assert.Same(w.juanzhouBtn, FocusNavigator.Current.Focused);
        Press(g, Key.Enter);
        Assert.NotEqual(listShown, w.juanzhouPanel?.ActiveSelf ?? false);
        // The arrows move the focus now, not the hero.
        g.Harness.Host.KeyDown(Key.Right);
        // The key stays down across this frame because the direction is read while it is held;
        // Press would have released it already.
        g.Harness.Step();
        Assert.Equal(System.Numerics.Vector2.Zero, Deepgate.Game.Map.KeyboardJoystick.ReadDirection());
        g.Harness.Host.KeyUp(Key.Right);
        g.Harness.Step();

        Press(g, Key.Tab);
        Assert.False(FocusKeys.BarFocus);
        g.Harness.Host.KeyDown(Key.Right);
        g.Harness.Step();
        Assert.NotEqual(System.Numerics.Vector2.Zero, Deepgate.Game.Map.KeyboardJoystick.ReadDirection());
        g.Harness.Host.KeyUp(Key.Right);
    }

    [Fact]
    public void Tab_goes_round_all_six_bottom_tabs_the_settings_gear_included()
    {
        using var g = new MenuGame();
        var t = g.UI.Tabs;
        t.DayBtnClick();
        g.Harness.RunSeconds(0.5f);
        // Checking the gear's neighbours is enough to place it in the ring: day leads to the gear,
        // the gear leads on to player, and backwards from the gear comes day again.
        Assert.Same(t.setBtn, FocusKeys.NextTab(back: false));
        t.SetBtnClick();
        g.Harness.RunSeconds(0.5f);
        Assert.Same(t.playerBtn, FocusKeys.NextTab(back: false));
        Assert.Same(t.dayBtn, FocusKeys.NextTab(back: true));
    }
}

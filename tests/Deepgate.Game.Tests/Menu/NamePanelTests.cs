/*
 * Covers the popup that asks a new player for a name: when it appears, what it refuses, and what a
 * confirmed name saves and pays. MenuGame normally removes this popup, so each test boots with
 * dismissNamePanel false. TypeName enters the name with real taps and typing, and the tests then
 * compare the live data with the save on disk. Amounts are noted before typing, so only the change
 * counts.
 */
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Menu;

public sealed class NamePanelTests
{
    /// <summary>
    /// The tap on the field gives it the focus that typing needs, and the step lets the text arrive
    /// before the confirm button is tapped.
    /// </summary>
    private static void TypeName(MenuGame g, string name)
    {
        var panel = g.NamePanel!;
        g.Tap(MenuGame.Find<TextInput>(panel, "InputField"));
        g.Harness.Host.Type(name);
        g.Harness.Step();
        g.Tap(MenuGame.Find<Button>(panel, "enterBtn"));
        g.Harness.Step();
    }

    [Fact]
    public void First_start_with_an_empty_nickname_shows_the_name_popup_over_the_map_tab()
    {
        using var g = new MenuGame(dismissNamePanel: false);
        var panel = g.NamePanel;
        Assert.NotNull(panel);
        var ui = g.UI;
        Assert.True(ui.mapPanel!.ActiveSelf);
        Assert.Single(ui.panelList, p => p.ActiveSelf);
        // Lying on top is checked as a higher sibling index than both the map panel and the main
        // UI.
        Assert.True(panel!.Transform.GetSiblingIndex() > ui.mapPanel.Transform.GetSiblingIndex());
        Assert.True(panel.Transform.GetSiblingIndex() > ui.mainUI!.Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Confirming_a_blank_name_shows_the_message_and_keeps_the_popup_and_the_empty_name(string typed)
    {
        using var g = new MenuGame(dismissNamePanel: false);
        TypeName(g, typed);

        var message = g.Popup("Popup_Message")?.GetComponent<MessageText>();
        Assert.Equal(NamePanel.InvalidMessage, message?.messageText?.Text);
        Assert.NotNull(g.NamePanel);
        // The typed spaces must not reach the name either, in the live data or in the save.
        Assert.Equal("", g.Data.name);
        Assert.Equal("", MenuGame.ReadSave().name);
    }

    [Fact]
    public void A_confirmed_name_is_saved_and_closes_the_popup_without_any_grant()
    {
        using var g = new MenuGame(dismissNamePanel: false);
        int coin = g.Data.coin, red = g.Data.redGem;
        TypeName(g, "Alice");
        // The wait gives the popup time to close before it is looked up.
        g.Harness.RunSeconds(2.5f);

        Assert.Null(g.NamePanel);
        Assert.Equal("Alice", g.Data.name);
        Assert.Equal("Alice", MenuGame.ReadSave().name);
        Assert.Equal(coin, g.Data.coin);
        Assert.Equal(red, g.Data.redGem);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_reserved_nickname_pays_its_coins_and_gems_and_stays_as_typed(int entry)
    {
        using var g = new MenuGame(dismissNamePanel: false);
        // Names and payouts come from the game's settings, so the rows hold only an index and the
        // list needs at least two entries.
        var reserved = GameEntry.Settings!.ReservedNicknames[entry];
        var d = g.Data;
        int coin = d.coin, red = d.redGem, blue = d.blueGem, purple = d.purpleGem, green = d.greenGem;
        TypeName(g, reserved.Name);
        g.Harness.RunSeconds(2.5f);

        Assert.Equal(reserved.Name, d.name);
        Assert.Equal(coin + reserved.Coin, d.coin);
        // The one Gems amount is added in full to each of the four colours, not shared among them.
        Assert.Equal(new[] { red, blue, purple, green }.Select(v => v + reserved.Gems), new[] { d.redGem, d.blueGem, d.purpleGem, d.greenGem });
        var save = MenuGame.ReadSave();
        Assert.Equal(reserved.Name, save.name);
        Assert.Equal(red + reserved.Gems, save.redGem);
    }

    [Fact]
    public void A_second_confirm_before_the_popup_goes_pays_nothing_more()
    {
        using var g = new MenuGame(dismissNamePanel: false);
        var reserved = GameEntry.Settings!.ReservedNicknames[1];
        int coin = g.Data.coin, red = g.Data.redGem;
        var panel = g.NamePanel!;
        g.Tap(MenuGame.Find<TextInput>(panel, "InputField"));
        g.Harness.Host.Type(reserved.Name);
        g.Harness.Step();
        var ctrl = panel.GetComponent<NamePanel>()!;
        // The handler is called directly because both presses must come with no frame between
        // them, while the popup still exists. Only one payout may show in the totals.
        ctrl.EnterBtnClick();
        ctrl.EnterBtnClick();
        g.Harness.RunSeconds(2.5f);
        Assert.Equal(coin + reserved.Coin, g.Data.coin);
        Assert.Equal(red + reserved.Gems, g.Data.redGem);
    }
}

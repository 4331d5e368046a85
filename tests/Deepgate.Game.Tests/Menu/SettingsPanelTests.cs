/*
 * Exercises the settings tab in a running MenuGame: the sound and ad switches, the group link, the
 * equipment catalogue, the redeem popup and the desktop window rows. Open shows the tab and
 * returns its controller; the tests then tap buttons or call handlers and compare the panel with
 * g.Data, AudioManager or the catalogue. Outside services are replaced through the MenuGame
 * constructor, with a LoggingLinkOpener for links and FakeWindow for the display. Without a
 * display the window rows stay hidden.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Settings;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// Lets 1.2 seconds pass so the tab has time to open. It can be called again after another tab
    /// was shown, and callers should then use the controller it returns.
    /// </summary>
    private static SetPanelController Open(MenuGame g)
    {
        g.UI.SetBtnClick();
        g.Harness.RunSeconds(1.2f);
        return g.UI.setPanel!.GetComponent<SetPanelController>()!;
    }

    /// <summary>
    /// The mark is the second child of the button, so the child order of the button matters here.
    /// </summary>
    private static bool MarkShown(Button b) => b.Transform.GetChild(1).Owner.ActiveSelf;

    private static string? Message(MenuGame g) => g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    /// <summary>
    /// The marks do not all mean the same: the sound marks show when the volume is 0, while the ad
    /// mark shows when advertisingType is 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1, false, false, false)]
    [InlineData(0f, 1f, 1, true, false, false)]
    [InlineData(1f, 0f, 2, false, true, true)]
    [InlineData(0f, 0f, 2, true, true, true)]
    public void The_marks_follow_the_save_both_ways(float bgm, float sfx, int ads, bool bgmOff, bool sfxOff, bool adsMark)
    {
        using var g = new MenuGame();
        var template = g.UI.setPanel!.GetComponent<SetPanelController>()!;
        // Start from the opposite of what the save says, so a one-way rule would leave it wrong.
        template.bgmBtn!.Transform.GetChild(1).Owner.SetActive(!bgmOff);
        template.sfxBtn!.Transform.GetChild(1).Owner.SetActive(!sfxOff);
        template.guanggaoBtn!.Transform.GetChild(1).Owner.SetActive(!adsMark);
        // The save values are set before Open, because showing the tab is what must bring the
        // marks into line with them.
        g.Data.bgmValue = bgm;
        g.Data.sfxValue = sfx;
        g.Data.advertisingType = ads;
        var panel = Open(g);
        Assert.Equal(bgmOff, MarkShown(panel.bgmBtn!));
        Assert.Equal(sfxOff, MarkShown(panel.sfxBtn!));
        Assert.Equal(adsMark, MarkShown(panel.guanggaoBtn!));
    }

    [Fact]
    public void The_switches_set_the_record_and_the_players_off_and_on_again()
    {
        using var g = new MenuGame();
        var panel = Open(g);
        var audio = AudioManager.Instantiate!;

        g.Tap(panel.bgmBtn!);
        g.Harness.Step();
        Assert.Equal(0f, g.Data.bgmValue);
        // The record and the player are checked separately: one is what gets saved, the other is
        // what is heard now.
        Assert.Equal(0f, audio.Player!.Volume);
        g.Tap(panel.bgmBtn!);
        g.Harness.Step();
        Assert.Equal(1f, g.Data.bgmValue);
        Assert.Equal(1f, audio.Player!.Volume);

        g.Tap(panel.sfxBtn!);
        g.Harness.Step();
        Assert.Equal(0f, g.Data.sfxValue);
        Assert.Equal(0f, audio.sePlayer!.Volume);
        Assert.True(MarkShown(panel.sfxBtn!));
    }

    [Fact]
    public void The_ad_switch_flips_the_mode_with_its_message()
    {
        using var g = new MenuGame();
        var panel = Open(g);
        g.Tap(panel.guanggaoBtn!);
        g.Harness.Step();
        Assert.Equal(SetPanelRules.FullScreenAds, g.Data.advertisingType);
        Assert.Equal(SetPanelRules.FullScreenAdsMessage, Message(g));
        // Gives the first message time to go, so that the next lookup finds the text of the second
        // press.
        g.Harness.RunSeconds(1.5f);
        g.Tap(panel.guanggaoBtn!);
        g.Harness.Step();
        Assert.Equal(SetPanelRules.MixedAds, g.Data.advertisingType);
        Assert.Equal(SetPanelRules.MixedAdsMessage, Message(g));
    }

    [Fact]
    public void The_group_button_opens_the_build_setting_link_through_the_link_opener()
    {
        // Keeps the link it is given in Last, so the test can compare it with the build setting.
        var opener = new LoggingLinkOpener();
        using var g = new MenuGame(backends: new HostBackends { LinkOpener = opener });
        var panel = Open(g);
        g.Tap(panel.qunBtn!);
        g.Harness.Step();
        Assert.Equal(GameEntry.Settings!.GroupLink, opener.Last);
    }

    [Fact]
    public void Every_item_has_a_cell_that_shows_its_own_name_and_description()
    {
        using var g = new MenuGame();
        var panel = Open(g);
        var cells = panel.content!.Transform.Children;
        var entries = EquipmentCatalog.All.ToList();
        // Comparing the whole sequences rules out missing, extra and reordered cells, which lets
        // the loop below use one index for both lists.
        Assert.Equal(entries.Select(e => e.Name), cells.Select(c => c.Owner.Name));
        // Both ends and one entry from the middle, enough to show an index that is off by one.
        foreach (var i in new[] { 0, 12, entries.Count - 1 })
        {
            panel.CellClick(cells[i].Owner);
            Assert.Equal("装备图鉴\n" + entries[i].Name + ":" + entries[i].Message, panel.messageText!.Text);
            // The selection marker follows a click by moving under the clicked cell.
            Assert.Same(cells[i], panel.selectCell!.Transform.Parent);
        }
    }

    [Fact]
    public void Two_presses_of_the_redeem_button_in_one_frame_open_one_popup()
    {
        using var g = new MenuGame();
        var panel = Open(g);
        panel.DuihuanBtnClick();
        panel.DuihuanBtnClick();
        g.Harness.Step();
        // Popups already queued for destruction are left out, so the count is of those that stay
        // open.
        int open = g.Canvas.Transform.Children.Count(c => c.Owner.Name.StartsWith("CDKeyPanel", StringComparison.Ordinal) && !c.Owner.IsDestroyQueued);
        Assert.Equal(1, open);
    }

    [Fact]
    public void The_desktop_rows_stay_hidden_without_a_window()
    {
        using var g = new MenuGame();
        // No display service was passed to MenuGame, which is the case under test.
        var panel = Open(g);
        Assert.False(panel.desktopRows!.ActiveSelf);
    }

    /// <summary>
    /// Stands in for the desktop window. Version must go up with each change: ToggleFullScreen does
    /// that itself, but a test that sets WindowSizeText has to raise it by hand, or code that
    /// watches Version would not notice.
    /// </summary>
    private sealed class FakeWindow : IDisplayOptions
    {
        public bool FullScreen { get; set; }
        public int Version { get; set; }
        public string WindowSizeText { get; set; } = "585×1266";
        public IReadOnlyList<string> KeyBindingLines => ["移动: Left"];
        public void ToggleFullScreen() { FullScreen = !FullScreen; Version++; }
        public void NextWindowSize() { }
    }

    [Fact]
    public void The_window_rows_show_the_window_as_it_is_after_a_resize_or_F11_whether_shown_or_hidden_meanwhile()
    {
        var window = new FakeWindow();
        using var g = new MenuGame(services: new GameServices { Display = window });
        var panel = Open(g);
        Assert.Equal("窗口:585×1266", panel.windowSizeText!.Text);
        // The check covers the caption up to the state, leaving the text after it free.
        Assert.StartsWith("全屏:关", panel.fullScreenText!.Text);

        // A resize by dragging the window's edge, then F11, while the tab shows.
        window.WindowSizeText = "1081×2340";
        window.Version++;
        window.ToggleFullScreen();
        // One frame must be enough for the visible rows to pick up both changes.
        g.Harness.Step();
        Assert.Equal("窗口:1081×2340", panel.windowSizeText.Text);
        Assert.StartsWith("全屏:开", panel.fullScreenText.Text);

        // Changed while another tab is up: right at the next showing.
        g.UI.MapBtnClick();
        g.Harness.Step();
        window.WindowSizeText = "700×1515";
        window.Version++;
        // The tab is shown anew with no further change to the window, so the new size must be read
        // on showing.
        panel = Open(g);
        Assert.Equal("窗口:700×1515", panel.windowSizeText!.Text);
    }
}

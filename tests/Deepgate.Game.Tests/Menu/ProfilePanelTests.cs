/*
 * Checks the profile popup at two levels. The text rule is fed a hand-built MainData with no
 * scene, then the popup is opened by a tap in a running MenuGame and compared with that same rule.
 * A MemoryClipboard handed to the game lets the second test read back what the copy button wrote.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Settings;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Menu;

public sealed class ProfilePanelTests
{
    [Fact]
    public void The_profile_lists_name_id_heroes_talent_scrolls_and_level()
    {
        var data = new MainData { name = "Alice", id = "123456", ch_Level = 7 };
        data.playerDataList.AddRange([new PlayerData { islock = 0 }, new PlayerData { islock = 1 }, new PlayerData { islock = 0 }]);
        // Steps of 0.2 summed in float: 0.6 counts 3 whole steps, 1 counts 5.
        data.specialtyDataList.AddRange([new SpecialtyData { level = 0.2f + 0.2f + 0.2f }, new SpecialtyData { level = 1f }, new SpecialtyData()]);
        data.talentDataList.AddRange([new TalentData { level = 2 }, new TalentData { level = 5 }]);
        // Two of the three heroes have islock 0, the specialty steps are 3 + 5 + 0 = 8, the talent
        // levels are 2 + 5 = 7, and the last 7 is ch_Level.
        Assert.Equal("名字:Alice\nid:123456\n解锁角色:2\n天赋等级:8\n卷轴数量:7\n冒险等级:7", SetPanelRules.ProfileText(data));
    }

    [Fact]
    public void The_header_opens_the_profile_and_copy_puts_the_id_on_the_clipboard_once()
    {
        var clipboard = new MemoryClipboard();
        using var g = new MenuGame(backends: new HostBackends { Clipboard = clipboard });
        g.Tap(g.UI.headerBtn!);
        g.Harness.RunSeconds(0.6f);
        var popup = g.Popup("HeaderPanel")!.GetComponent<HeaderPanel>()!;
        Assert.Equal(SetPanelRules.ProfileText(g.Data), popup.text!.Text);

        popup.EnterBtnClick();
        // No step runs between the presses, so the second reaches a popup that the first has
        // already acted on.
        popup.EnterBtnClick();
        g.Harness.Step();
        Assert.Equal(g.Data.id, clipboard.GetText());
        Assert.Null(g.Popup("HeaderPanel"));
        Assert.Single(g.Canvas.Transform.Children, c => c.Owner.Name.StartsWith("Popup_Message", StringComparison.Ordinal) && !c.Owner.IsDestroyQueued);
        Assert.Equal(HeaderPanel.CopiedMessage, g.Popup("Popup_Message")!.GetComponent<MessageText>()!.messageText!.Text);
    }
}

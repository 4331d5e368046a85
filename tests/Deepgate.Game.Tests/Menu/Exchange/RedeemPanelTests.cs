/*
 * Drives the code-redemption popup in a booted menu and checks that a valid code pays once while
 * an unknown one is refused. Both tests reach the popup through Open, press its confirm by calling
 * the handler, then compare the coin count and the text of the newest message. The valid code is
 * also looked up in the save on disk.
 */
using Deepgate.Engine.Input;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Exchange;

namespace Deepgate.Game.Tests.Menu.Exchange;

public sealed class RedeemPanelTests
{
    private static string? Message(MenuGame g) => g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text;

    private static CDKeyPanel Open(MenuGame g)
    {
        g.UI.SetBtnClick();
        g.Harness.Step();
        g.Tap(MenuGame.Find<Button>(g.UI.setPanel!, "duihuanBtn"));
        g.Harness.Step(2);
        return g.Popup("CDKeyPanel")!.GetComponent<CDKeyPanel>()!;
    }

    [Fact]
    public void A_pasted_code_pays_once_even_for_two_presses_and_is_used_after()
    {
        using var g = new MenuGame();
        string code = g.Data.cdkeyDataList[5].name;
        int coins = g.Data.coin;
        var panel = Open(g);
        var host = g.Harness.Host;
        g.Tap(MenuGame.Find<TextInput>(panel.Owner, "InputField"));
        // The trailing newline imitates a sloppy copy; the field must end up holding the bare
        // code.
        Deepgate.Engine.Hosting.Platform.Clipboard.SetText(code + "\n");
        host.KeyDown(Key.LeftControl);
        host.KeyDown(Key.V);
        g.Harness.Step();
        host.KeyUp(Key.V);
        host.KeyUp(Key.LeftControl);
        g.Harness.Step();
        Assert.Equal(code, panel.text!.Text);

        // No frame runs between these calls, so the second press meets the state the first left
        // behind. It must neither pay nor put a newer message over the reward.
        panel.EnterBtnClick();
        panel.EnterBtnClick();
        Assert.Equal(coins + 20000, g.Data.coin);
        Assert.Equal("金币+20000", Message(g));
        g.Harness.Step();
        Assert.True(MenuGame.ReadSave().cdkeyDataList[5].isUse);

        g.Harness.Step();
        panel.EnterBtnClick();
        Assert.Equal(coins + 20000, g.Data.coin);
        Assert.Equal("兑换码已使用", Message(g));
    }

    [Fact]
    public void An_unknown_code_is_refused_for_10_seconds_and_pays_nothing()
    {
        using var g = new MenuGame();
        int coins = g.Data.coin;
        var panel = Open(g);
        // Nothing is typed first, so the field's starting text is what gets refused.
        panel.EnterBtnClick();
        var message = g.Popup("Popup_Message")!.GetComponent<MessageText>()!;
        Assert.Equal(("兑换码无效", 10f), (message.messageText!.Text, message.time));
        Assert.Equal(coins, g.Data.coin);
    }
}

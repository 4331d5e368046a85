/*
 * Builds the template of the popup in which the player picks one of two challenges. Build starts
 * from the shared popup frame, fills its body and stores the parts the behaviour needs in the
 * HD1Panel fields. Card is called once for each challenge and hands back its button, floor label
 * and selection ring. The closing calls come last, because they rely on the body and backdrop that
 * Begin has stored on the panel.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>The challenge chooser: two cards (boss challenge, maze challenge) with their floors and the enter button.</summary>
public static class ChooserTemplate
{
    public const string Path = "Prefabs/UI/HD1Panel";

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<HD1Panel>("HD1Panel", new Vector2(1000, 1280), out var body);
        // Begin gives the body's transform, while Card needs the object that owns it.
        var bg = body.Owner;
        FramedPopupTemplate.Title(body, "无尽挑战", new Vector2(600, 136), 62);
        var msg = MenuUi.Text("messageText", bg.Transform, MapPanelController.TowerMessage, 34, MenuPalette.Parchment,
            MenuUi.Top, new Vector2(0, -140), new Vector2(880, 130));
        msg.LineSpacing = 1.2f;
        panel.messageText = msg;

        (panel.bossBtn, panel.bossBtnText, panel.bossLight) = Card(bg, "bossBtn", MenuSprites.IconSkull, "Boss挑战", -225);
        (panel.migongBtn, panel.migongBtnText, panel.migongLight) = Card(bg, "migongBtn", MenuSprites.IconMaze, "迷宫挑战", 225);

        var enter = MenuUi.Btn("enterBtn", bg.Transform, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 90), new Vector2(460, 150));
        MenuUi.Text("caption", enter.Transform, "开始挑战", 56, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(420, 110));
        var cost = MenuUi.Node("cost", bg.Transform, MenuUi.Bottom, new Vector2(0, 36), new Vector2(300, 60));
        MenuUi.Icon("icon", cost.Transform, MenuSprites.IconStamina, MenuUi.Center, new Vector2(-50, 0), 3.5f);
        // Reads the price from the StageEntry constant, so the label follows when that changes.
        MenuUi.Text("value", cost.Transform, "-" + StageEntry.StaminaCost, 36, MenuPalette.Stamina, MenuUi.Center, new Vector2(20, 0), new Vector2(120, 56));
        panel.enterBtn = enter;
        FramedPopupTemplate.AddCloseCross(panel);
        // Esc acts as a press on the backdrop here, although the popup also has a cross.
        return FramedPopupTemplate.ClosableByBackdrop(panel);
    }

    /// <summary>
    /// The cards are 400 wide and centred at x = -225 and 225, which leaves a gap of 50 between
    /// them.
    /// </summary>
    private static (Button, Label, SceneObject) Card(SceneObject bg, string name, string icon, string caption, float x)
    {
        var b = MenuUi.Btn(name, bg.Transform, MenuSprites.CellFrame, MenuUi.Center, new Vector2(x, 0), new Vector2(400, 560));
        // The ring is 40 larger than the card both ways, so it shows 20 on each side. Its owner
        // object is returned so that the ring can be switched as a whole.
        var light = MenuUi.Img("light", b.Transform, MenuSprites.SelectRing, MenuUi.Center, Vector2.Zero, new Vector2(440, 600)).Owner;
        MenuUi.Img("glow", b.Transform, MenuSprites.SoftGlow, MenuUi.Center, new Vector2(0, 80), new Vector2(300, 300)).Color = new Color(1f, 1f, 1f, 0.4f);
        MenuUi.Icon("icon", b.Transform, icon, MenuUi.Center, new Vector2(0, 80), 13f);
        MenuUi.Text("caption", b.Transform, caption, 48, Palette.Gold, MenuUi.Center, new Vector2(0, -120), new Vector2(380, 70));
        var floor = MenuUi.Text("floorText", b.Transform, "层[1]", 42, Palette.Text, MenuUi.Center, new Vector2(0, -200), new Vector2(380, 64));
        return (b, floor, light);
    }
}

/*
 * Builds the settings tab as a tree of scene objects and returns its root. Build makes the root,
 * the body and the SetPanelController first, then adds the parts under the body and stores each
 * one the controller needs in a controller field. Switch and Wide make the button shapes, and
 * BuildEncyclopedia fills the scroll list through Cell, which attaches the item's data to its
 * button. Sections are stacked by fixed offsets from the body's top, with negative y going down,
 * so changing one section's height means shifting those below it.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Settings;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Menu.Settings;

/// <summary>
/// The settings tab: the music, sound and advertising switches (child 0 the caption, child 1 the mark),
/// the group and redeem buttons, the desktop's window rows, and the equipment encyclopedia with its text.
/// </summary>
public static class SetPanelTemplate
{
    public const string Path = "Prefabs/UI/6.SetPanel";
    public const int Columns = 6;
    /// <summary>
    /// Step exceeds CellSide by 14, which is the gap between cells. Six columns span 5 * 164 + 150
    /// = 970, which fits the 1030 wide list.
    /// </summary>
    public const float CellSide = 150f, Step = 164f, ListHeight = 660f;

    public static SceneObject Build()
    {
        var root = TabPanelTemplates.Root("6.SetPanel");
        var body = TabPanelTemplates.Body(root, SetPanelController.RestY, new Vector2(1090, 1960));
        // The controller is added before the controls because the lines below write each control
        // into its fields.
        var ctrl = root.AddComponent<SetPanelController>();
        ctrl.moveUI = body;
        var frame = MenuUi.Img(MenuUi.Fill("frame", body.Transform, 0, 0, 0, 60), MenuSprites.PanelFrame);
        frame.RaycastTarget = true;
        MenuUi.Plaque(body.Transform, "titlePlaque", "设置", MenuUi.Top, Vector2.Zero, new Vector2(600, 130), 64);
        var t = body.Transform;

        ctrl.bgmBtn = Switch(t, "bgmBtn", "音乐", "关", -340);
        ctrl.sfxBtn = Switch(t, "sfxBtn", "音效", "关", 0);
        ctrl.guanggaoBtn = Switch(t, "guanggaoBtn", "广告", "全屏", 340);
        ctrl.qunBtn = Wide(t, "qunBtn", "加入玩家群", MenuSprites.IconAvatar, -250, -400);
        ctrl.duihuanBtn = Wide(t, "duihuanBtn", "兑换码", MenuSprites.IconCoin, 250, -400);

        // The window buttons and the key text hang from this one node, so ctrl.desktopRows reaches
        // them as a group. The node ends at 520 + 330 = 850, which leaves 30 before the list at
        // 880.
        var rows = MenuUi.Node("desktopRows", t, MenuUi.Top, new Vector2(0, -520), new Vector2(1000, 330), MenuUi.Top);
        var fs = MenuUi.Btn("fullScreenBtn", rows.Transform, MenuSprites.StoneButton, MenuUi.Top, new Vector2(-250, 0), new Vector2(480, 110));
        ctrl.fullScreenText = MenuUi.Text("caption", fs.Transform, "全屏 (F11)", 40, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(440, 90));
        ctrl.fullScreenBtn = fs;
        var ws = MenuUi.Btn("windowSizeBtn", rows.Transform, MenuSprites.StoneButton, MenuUi.Top, new Vector2(250, 0), new Vector2(480, 110));
        ctrl.windowSizeText = MenuUi.Text("caption", ws.Transform, "窗口", 40, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(440, 90));
        ctrl.windowSizeBtn = ws;
        var keys = MenuUi.Img("keys", rows.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -125), new Vector2(1000, 200));
        keys.Color = new Color(1f, 1f, 1f, 0.8f);
        // The text starts empty; ctrl.keysText is the handle for filling it.
        var keysText = MenuUi.Text(MenuUi.Fill("keysText", keys.Transform, 30, 10, 30, 10), "", 30, MenuPalette.Parchment, TextAlign.UpperLeft);
        keysText.LineSpacing = 1.05f;
        ctrl.keysText = keysText;
        ctrl.desktopRows = rows;

        BuildEncyclopedia(ctrl, t);
        return root;
    }

    /// <summary>A switch: its caption and, over it, the mark shown when it is off.</summary>
    private static Button Switch(Transform parent, string name, string caption, string markCaption, float x)
    {
        // The callers pass x = -340, 0 and 340, so buttons 310 wide stand 30 apart.
        var b = MenuUi.Btn(name, parent, MenuSprites.GoldButton, MenuUi.Top, new Vector2(x, -240), new Vector2(310, 150));
        MenuUi.Text("caption", b.Transform, caption, 54, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(280, 100));
        // The mark is created after the caption, which makes it the later child and draws it over
        // the caption.
        var mark = MenuUi.Img(MenuUi.Fill("mark", b.Transform, 8, 8, 8, 8), null, Palette.Night.WithAlpha(0.6f));
        // Pointer hits pass through the mark to the button, so the switch can still be pressed
        // while the mark is showing.
        mark.RaycastTarget = false;
        MenuUi.Icon("cross", mark.Transform, MenuSprites.IconClose, MenuUi.Left, new Vector2(20, 0), 4f);
        MenuUi.Text("caption", mark.Transform, markCaption, 32, Palette.FlameCore, MenuUi.BottomRight, new Vector2(-16, 10), new Vector2(120, 44), TextAlign.MiddleRight);
        // The mark starts hidden. SwitchView keeps the reference, so it can be shown without
        // searching the children.
        mark.Owner.SetActive(false);
        b.Owner.AddComponent<SwitchView>().mark = mark.Owner;
        return b;
    }

    /// <summary>
    /// Makes a button with an icon at its left; the caption is shifted 40 to the right to make room
    /// for that icon.
    /// </summary>
    private static Button Wide(Transform parent, string name, string caption, string icon, float x, float y)
    {
        var b = MenuUi.Btn(name, parent, MenuSprites.StoneButton, MenuUi.Top, new Vector2(x, y), new Vector2(480, 130));
        MenuUi.Icon("icon", b.Transform, icon, MenuUi.Left, new Vector2(36, 4), 4.5f);
        MenuUi.Text("caption", b.Transform, caption, 48, Palette.Text, MenuUi.Center, new Vector2(40, 6), new Vector2(360, 100));
        return b;
    }

    /// <summary>A scrolling grid with a cell per equipment item (named with its display name) and the text below.</summary>
    private static void BuildEncyclopedia(SetPanelController ctrl, Transform body)
    {
        // Distance from the body's top to the list. The backing starts 16 higher and is 32 taller,
        // so it shows 16 above and below the list.
        const float top = 880f;
        MenuUi.Img("listBack", body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -top + 16), new Vector2(1050, ListHeight + 32))
            .Color = new Color(1f, 1f, 1f, 0.75f);
        // The array gives a fixed count and index for the layout; catalogue order becomes cell
        // order.
        var entries = EquipmentCatalog.All.ToArray();
        // Division rounded up, so a partly filled last row still counts: 13 entries give (13 + 5)
        // / 6 = 3 rows, and none give 0.
        int rows = (entries.Length + Columns - 1) / Columns;
        // The extra 20 is a margin of 10 above the first row and 10 below the last.
        var column = ScrollColumn.Build(body, new Vector2(0, -top), new Vector2(1030, ListHeight), rows * Step + 20, out var scrollObj);
        ctrl.content = column;
        for (int k = 0; k < entries.Length; k++)
        {
            // Centres the columns around zero: column 0 lies at -2.5 * 164 = -410 and column 5 at
            // 410. The float divisor keeps the half.
            float x = (k % Columns - (Columns - 1) / 2f) * Step;
            // The integer division k / Columns is the row number. Row 0 has its centre at -10 - 82
            // = -92 and row 1 at -256.
            float y = -10 - (k / Columns) * Step - Step / 2f;
            Cell(column.Transform, entries[k], new Vector2(x, y));
        }

        // The ring is parented to the scroll object and not to the column that holds the cells. It
        // is 10 larger than a cell on each side and stays hidden until something activates it.
        var select = MenuUi.Img("selectCell", scrollObj.Transform, MenuSprites.SelectRing, MenuUi.Center, Vector2.Zero, new Vector2(CellSide + 20, CellSide + 20));
        select.RaycastTarget = false;
        ctrl.selectCell = select.Owner;
        select.Owner.SetActive(false);

        var card = MenuUi.Img("card", body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -1590), new Vector2(1010, 280));
        card.Color = new Color(1f, 1f, 1f, 0.85f);
        var msg = MenuUi.Text(MenuUi.Fill("messageText", card.Transform, 30, 20, 30, 20), SetPanelRules.MessageText("点击装备查看介绍"), 40, Palette.Text, TextAlign.UpperLeft);
        msg.LineSpacing = 1.2f;
        ctrl.messageText = msg;
    }

    private static void Cell(Transform column, EquipmentEntry e, Vector2 pos)
    {
        var b = MenuUi.Btn(e.Name, column, MenuSprites.CellFrame, MenuUi.Top, pos, new Vector2(CellSide, CellSide));
        var rt = (RectTransform)b.Owner.Transform;
        // The given position is the middle of the cell, so the pivot moves to the centre and the
        // position is then set again relative to that pivot.
        rt.Pivot = MenuUi.Center;
        rt.AnchoredPosition = pos;
        var icon = MenuUi.Img("icon", b.Transform, EquipmentCatalog.IconPath(e.Id), MenuUi.Center, Vector2.Zero, new Vector2(110, 110));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The cell carries its own type, name and message, so a pressed cell can be described
        // without going back to the catalogue.
        var data = b.Owner.AddComponent<JZData>();
        data.type = e.Type;
        data.name = e.Name;
        data.message = e.Message;
    }
}

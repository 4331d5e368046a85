/*
 * Builds the specialty tab as a tree of scene objects and returns its root. Build makes the body
 * and the controller, then BuildGems, BuildList and BuildCard each add one section and store its
 * live parts in the controller's fields. Cells take their gem from SpecialtyRules and their art by
 * path from SpecialtyIcons and GemIcons, so those icons must be registered under the same paths.
 * Sections are placed by fixed offsets down from the body's top.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu.Specialty;

namespace Deepgate.Game.Content.Menu.Specialty;

/// <summary>
/// The specialty tab: the four gem counters with the exchange button, a scrolling grid of specialty cells
/// (the separator "Line" first, then cells "0" … "20" in order) and the card of the selected specialty.
/// </summary>
public static class SpecialtyPanelTemplate
{
    public const string Path = "Prefabs/UI/2.SpecialtyPanel";
    public const string ExchangeCaption = "兑换";
    public const int Columns = 3;
    /// <summary>
    /// The steps exceed the cell size by 20 across and 18 down, which are the gaps between cells.
    /// LineHeight is the space kept above the first row for the separator.
    /// </summary>
    public const float CellWidth = 320f, CellHeight = 250f, StepX = 340f, StepY = 268f, LineHeight = 30f;
    public const float ListHeight = 1130f;

    public static SceneObject Build()
    {
        var root = TabPanelTemplates.Root("2.SpecialtyPanel");
        var body = TabPanelTemplates.Body(root, SpecialtyPanelController.RestY, new Vector2(1090, 1960));
        var ctrl = root.AddComponent<SpecialtyPanelController>();
        ctrl.moveUI = body;
        var frame = MenuUi.Img(MenuUi.Fill("frame", body.Transform, 0, 0, 0, 60), MenuSprites.PanelFrame);
        frame.RaycastTarget = true;
        MenuUi.Plaque(body.Transform, "titlePlaque", "专精", MenuUi.Top, Vector2.Zero, new Vector2(600, 130), 64);

        BuildGems(ctrl, body);
        BuildList(ctrl, body);
        BuildCard(ctrl, body);
        return root;
    }

    private static void BuildGems(SpecialtyPanelController ctrl, SceneObject body)
    {
        var row = MenuUi.Img("gems", body.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(-110, -150), new Vector2(800, 120));
        row.Color = new Color(1f, 1f, 1f, 0.85f);
        ctrl.redNumberText = Counter(row.Transform, SpecialtyRules.Red, 0);
        ctrl.blueNumberText = Counter(row.Transform, SpecialtyRules.Blue, 1);
        ctrl.purpleNumberText = Counter(row.Transform, SpecialtyRules.Purple, 2);
        ctrl.greenNumberText = Counter(row.Transform, SpecialtyRules.Green, 3);
        // The object and the controller field are called resetBtn, but the button shows the
        // exchange caption. Its left edge, 405 - 115 = 290, meets the right edge of the gem row,
        // -110 + 400.
        var exchange = MenuUi.Btn("resetBtn", body.Transform, MenuSprites.GoldButton, MenuUi.Top, new Vector2(405, -150), new Vector2(230, 120));
        MenuUi.Text("caption", exchange.Transform, ExchangeCaption, 48, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(210, 90));
        ctrl.resetBtn = exchange;
    }

    /// <summary>
    /// Adds one gem icon with its number and returns the number's label for the controller. Slots
    /// are 192 wide, so i = 3 starts at 606 and its number ends at 606 + 80 + 100 = 786, inside the
    /// 800 wide row.
    /// </summary>
    private static Label Counter(Transform row, string gem, int i)
    {
        float x = 30 + i * 192;
        MenuUi.Icon(gem + "Icon", row, GemIcons.Path(gem), MenuUi.Left, new Vector2(x, 0), 4.5f);
        // The label's name comes from the gem's name: "redGem" becomes "redNumberText".
        return MenuUi.Text(gem.Replace("Gem", "NumberText"), row, "0", 44, Palette.Text, MenuUi.Left, new Vector2(x + 80, 0), new Vector2(100, 70), TextAlign.MiddleLeft);
    }

    private static void BuildList(SpecialtyPanelController ctrl, SceneObject body)
    {
        const float top = 290f;
        MenuUi.Img("listBack", body.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -top + 16), new Vector2(1050, ListHeight + 32))
            .Color = new Color(1f, 1f, 1f, 0.75f);
        // Division rounded up so that a partly filled last row is counted: 21 cells give 7 rows
        // and 22 give 8.
        int rows = (SpecialtyRules.ShownCount + Columns - 1) / Columns;
        // The content height is the separator space, the rows and a margin of 20. Seven rows make
        // 30 + 1876 + 20 = 1926, more than the 1130 visible, so the list scrolls.
        var column = ScrollColumn.Build(body.Transform, new Vector2(0, -top), new Vector2(1030, ListHeight), LineHeight + rows * StepY + 20, out _);
        ctrl.content = column;

        // Added before the cells, so it precedes them among the column's children; code that finds
        // cells by child index depends on this order.
        MenuUi.Img("Line", column.Transform, MenuSprites.TitleGlow, MenuUi.Top, new Vector2(0, -6), new Vector2(900, 18)).Color = new Color(1f, 1f, 1f, 0.6f);
        for (int k = 0; k < SpecialtyRules.ShownCount; k++)
        {
            // Column 0 lies at -340, column 1 at 0 and column 2 at 340.
            float x = (k % Columns - (Columns - 1) / 2f) * StepX;
            // Centre of the row, with k / Columns as an integer division: row 0 lies at -30 - 134
            // = -164 and row 1 at -432.
            float y = -LineHeight - (k / Columns) * StepY - StepY / 2f;
            Cell(column.Transform, k, new Vector2(x, y));
        }
        // The ring is a child of the column, so it scrolls with the cells, and it is added last so
        // that it draws over them. It extends 12 beyond a cell on each side.
        var select = MenuUi.Img("selectCell", column.Transform, MenuSprites.SelectRing, MenuUi.Center, Vector2.Zero, new Vector2(CellWidth + 24, CellHeight + 24));
        ctrl.selectCell = select.Owner;
    }

    /// <summary>A specialty cell, named with its number: the icon, the gem pip, the step bar with its "n/5" label and the lock shade, named by its <see cref="SpecialtyCellView"/>.</summary>
    private static void Cell(Transform column, int k, Vector2 pos)
    {
        var b = MenuUi.Btn(k.ToString(), column, MenuSprites.CellFrame, MenuUi.Top, pos, new Vector2(CellWidth, CellHeight));
        var rt = (RectTransform)b.Owner.Transform;
        // The position passed in is the cell's centre, so the pivot is moved there and the
        // position is set again to be measured from it.
        rt.Pivot = MenuUi.Center;
        rt.AnchoredPosition = pos;
        var t = b.Owner.Transform;
        MenuUi.Icon("icon", t, SpecialtyIcons.Path(k), MenuUi.Top, new Vector2(0, -22), 7f);
        MenuUi.Icon("gem", t, GemIcons.Path(SpecialtyRules.Gem(k)), MenuUi.TopRight, new Vector2(-14, -14), 3f);
        // The view holds the bar, the step label and the lock shade, so a cell can be updated
        // without looking up children by name.
        var view = b.Owner.AddComponent<SpecialtyCellView>();
        var bar = view.bar = HudUi.Bar("Slider", t, MenuUi.Bottom, new Vector2(0, 26), new Vector2(270, 50), HudSprites.ExpFill);
        MenuUi.Node("frame", bar.Owner.Transform, MenuUi.Center, Vector2.Zero, new Vector2(270, 50));
        var label = MenuUi.Text("Text", bar.Owner.Transform, "0/5", 34, Palette.Text, MenuUi.Center, new Vector2(0, 2), new Vector2(260, 50));
        label.OutlineWidth = 3f;
        view.steps = label;
        // Created after the icon, gem and bar, so when shown it dims them all. It starts hidden,
        // which makes a new cell look unlocked until its state is applied.
        var locked = view.lockShade = MenuUi.Fill("lockIcon", t, 6, 6, 6, 6);
        MenuUi.Img(locked, null, Palette.Night.WithAlpha(0.5f));
        MenuUi.Icon("lock", locked.Transform, MenuSprites.IconLock, MenuUi.Top, new Vector2(0, -50), 4.5f);
        locked.SetActive(false);
    }

    /// <summary>
    /// Builds the card below the list. The list's backing ends at 274 + 1162 = 1436, so the card at
    /// 1460 leaves a gap of 24.
    /// </summary>
    private static void BuildCard(SpecialtyPanelController ctrl, SceneObject body)
    {
        var card = MenuUi.Img("card", body.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -1460), new Vector2(1010, 470));
        card.Color = new Color(1f, 1f, 1f, 0.85f);
        var t = card.Transform;
        var socket = MenuUi.Img("socket", t, MenuSprites.CellFrame, MenuUi.TopLeft, new Vector2(24, -24), new Vector2(200, 200));
        // Specialty 0 supplies the first picture, while both message texts start empty; the
        // controller's fields are the handles for replacing them.
        ctrl.iconImage = MenuUi.Icon("iconImage", socket.Transform, SpecialtyIcons.Path(0), MenuUi.Center, Vector2.Zero, 8f);
        var msg = MenuUi.Text("messageText", t, "", 42, Palette.Text, MenuUi.TopLeft, new Vector2(250, -24), new Vector2(730, 130), TextAlign.MiddleLeft);
        msg.LineSpacing = 1.15f;
        ctrl.messageText = msg;
        ctrl.messageText2 = MenuUi.Text("messageText2", t, "", 38, MenuPalette.Parchment, MenuUi.TopLeft, new Vector2(250, -160), new Vector2(730, 64), TextAlign.MiddleLeft);
        var up = MenuUi.Btn("upgradeBtn", t, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(0, 40), new Vector2(480, 150));
        // The caption has its own field beside the button's, so its wording can change separately
        // from the button.
        ctrl.upgradeBtnText = MenuUi.Text("upgradeBtnText", up.Transform, SpecialtyRules.UpgradeCaption, 58, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(440, 110));
        ctrl.upgradeBtn = up;
    }
}

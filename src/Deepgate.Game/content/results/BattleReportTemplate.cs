/*
 * Builds the object tree of the damage report and wires its parts into the panel's fields. Build
 * starts a framed popup, adds the four totals and the list area, then stores the scroll column,
 * one hidden row and a hidden caption for an empty list on BattleReportPanel. The numbers shown
 * are placeholders or blank; the panel clones the row and fills the lines in. Vertical offsets
 * from a top anchor are negative, so larger distances lie further down.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Results;

/// <summary>
/// "Prefabs/UI/BattleReportPanel": the damage report. A tall framed popup: the battle's four totals in wells,
/// then a scrolling column of lines (icon with level, name, damage, a bar, kills, hits and damage per second),
/// filled in by <see cref="BattleReportPanel"/> from a hidden line it clones.
/// </summary>
public static class BattleReportTemplate
{
    public const string Path = "Prefabs/UI/BattleReportPanel";

    public const string Title = "战斗统计";

    private static readonly Vector2 BodySize = new(1040, 2240);
    /// <summary>
    /// Distances from the body's top and bottom edges; the list takes what is left, 2240 - 580 - 48
    /// = 1612. A taller body therefore lengthens the list and leaves the totals where they are.
    /// </summary>
    private const float ListTop = 580f, ListBottom = 48f, ListWidth = 980f;
    /// <summary>
    /// The step is measured from one row's top to the next, so 180 against a height of 168 leaves a
    /// gap of 12. Keep it above the height or the rows overlap.
    /// </summary>
    private const float RowHeight = 168f, RowStep = 180f, RowWidth = 920f;
    /// <summary>
    /// BarPx scales the bar's art, and the height is four border widths at that scale, so art and
    /// layout change together.
    /// </summary>
    private const float BarX = 170f, BarPx = 4f, BarHeight = ReportArt.BarBorder * 4 * BarPx;

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<BattleReportPanel>("BattleReportPanel", BodySize, out var body, new Vector2(0, -30), 0.7f);
        FramedPopupTemplate.Title(body, Title, new Vector2(520, 136), 60);

        // The wells are 450 wide and centred 235 to either side of the middle, which leaves 20
        // between the two columns.
        panel.takenText = Total(body, "takenWell", ResultsSprites.ReportHurt, "承受伤害", -235, -150, ResultsPalette.RubyLight);
        panel.healedText = Total(body, "healedWell", ResultsSprites.ReportHeal, "治疗", 235, -150, ResultsPalette.EmeraldLight);
        panel.coinText = Total(body, "coinWell", MenuSprites.IconCoin, "金币", -235, -360, Palette.Gold);
        panel.timeText = Total(body, "timeWell", ResultsSprites.ReportHourglass, "时间", 235, -360, Palette.Glow);

        MenuUi.Text("listCaption", body, "伤害排行", 40, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -512), new Vector2(600, 56));
        float listHeight = BodySize.Y - ListTop - ListBottom;
        MenuUi.Img("listBack", body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -ListTop), new Vector2(ListWidth, listHeight))
            .Color = new Color(1f, 1f, 1f, 0.8f);
        // The column is inset by 15 on each side of its backing: it starts 15 lower and is 30
        // smaller both ways, here 950 by 1582.
        var column = ScrollColumn.Build(body, new Vector2(0, -ListTop - 15), new Vector2(ListWidth - 30, listHeight - 30), 20, out var scrollObj);
        panel.content = column;
        panel.rowStep = RowStep;
        // The template hangs on the scroll object and not on the column handed over as content, so
        // it stays apart from the lines placed there.
        panel.rowTemplate = Row(scrollObj.Transform);

        var empty = MenuUi.Text("emptyText", scrollObj.Transform, BattleReportPanel.EmptyCaption, 44, MenuPalette.Parchment.WithAlpha(0.75f),
            MenuUi.Center, Vector2.Zero, new Vector2(860, 80));
        // Starts hidden, as the panel decides when the list counts as empty.
        empty.Owner.SetActive(false);
        panel.emptyText = empty;

        panel.topColor = Palette.Flame;
        panel.weaponColor = Palette.Gold;
        panel.petColor = ResultsPalette.SapphireLight;
        return FramedPopupTemplate.WithCloseCross(panel);
    }

    private static Label Total(Transform body, string name, string icon, string caption, float x, float y, Color color)
    {
        var label = ResultsUi.Well(body, name, icon, caption, new Vector2(x, y), new Vector2(450, 130), color);
        label.FontSize = 50;
        // The returned label is renamed after its well, so "takenWell" gives "takenText"; a name
        // without "Well" would be left as it is.
        label.Owner.Name = name.Replace("Well", "Text");
        return label;
    }

    /// <summary>The hidden line the panel clones: an icon cell with the level, the name and damage over the bar, the counts below.</summary>
    private static BattleReportRow Row(Transform parent)
    {
        var o = MenuUi.Node("row", parent, MenuUi.Top, new Vector2(0, -10), new Vector2(RowWidth, RowHeight), MenuUi.Top);
        var row = o.AddComponent<BattleReportRow>();
        MenuUi.Img(MenuUi.Fill("back", o.Transform), MenuSprites.CellFrame).Color = new Color(1f, 1f, 1f, 0.9f);

        var cell = MenuUi.Img("iconCell", o.Transform, MenuSprites.Inset, MenuUi.Left, new Vector2(18, 0), new Vector2(136, 136));
        var icon = MenuUi.Img("icon", cell.Transform, null, MenuUi.Center, new Vector2(0, 14), new Vector2(84, 84));
        // Icons of differing proportions must fit the same 84-pixel square without being
        // stretched.
        icon.PreserveAspect = true;
        row.icon = icon;
        row.levelText = MenuUi.Text("levelText", cell.Transform, "Lv.1", 28, Palette.FlameCore, MenuUi.Bottom, new Vector2(0, 8), new Vector2(130, 36));

        row.nameText = MenuUi.Text("nameText", o.Transform, "", 42, Palette.Text, MenuUi.TopLeft, new Vector2(BarX, -36), new Vector2(440, 56),
            TextAlign.MiddleLeft, MenuUi.Left);
        row.damageText = MenuUi.Text("damageText", o.Transform, "0", 42, Palette.Gold, MenuUi.TopRight, new Vector2(-30, -36), new Vector2(300, 56),
            TextAlign.MiddleRight, MenuUi.Right);
        // Keeps a long damage figure on one line when it outgrows its 300-wide box.
        row.damageText.Wrap = false;

        // 920 - 170 - 30 = 720, which ends the bar at the same right margin as the damage figure.
        float barWidth = RowWidth - BarX - 30f;
        var track = MenuUi.Img(MenuUi.Node("track", o.Transform, MenuUi.Left, new Vector2(BarX, 0), new Vector2(barWidth, BarHeight), MenuUi.Left),
            ResultsSprites.ReportTrack);
        var bar = MenuUi.Img(MenuUi.Node("bar", track.Transform, MenuUi.Left, Vector2.Zero, new Vector2(barWidth, BarHeight), MenuUi.Left),
            ResultsSprites.ReportBar);
        // Track and bar need the same scale, or their borders would differ in thickness.
        track.PixelsPerUnitMultiplier = bar.PixelsPerUnitMultiplier = BarPx;
        row.bar = bar;
        row.barWidth = barWidth;
        // The left and right borders at the bar's scale, the narrowest width that still holds both
        // ends.
        row.barMinWidth = ReportArt.BarBorder * 2 * BarPx;

        row.detailText = MenuUi.Text("detailText", o.Transform, "", 32, MenuPalette.Parchment, MenuUi.BottomLeft, new Vector2(BarX, 34), new Vector2(barWidth, 44),
            TextAlign.MiddleLeft, MenuUi.Left);
        // Hidden last, once the row is complete.
        o.SetActive(false);
        return row;
    }
}

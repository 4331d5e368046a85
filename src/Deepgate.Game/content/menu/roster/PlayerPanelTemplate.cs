/*
 * Builds the hero tab's template. Build makes the root, the body and the PlayerPanelController,
 * then BuildRecord, BuildButtons and BuildGrid fill the body from top to bottom and store in the
 * controller the widgets that change or take clicks, so the controller has to exist first.
 * Pictures are named by HeroPortraits paths and need its Register to have filed them. A hero's
 * number sets the cell's name, its portrait and its place in the grid, so all three follow the
 * order of HeroLooks.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu.Roster;

namespace Deepgate.Game.Content.Menu.Roster;

/// <summary>
/// The hero tab: the shown hero's record card (picture, three stats with their growth bars, weapon, trait,
/// battles and the achievement button), the re-roll and choose buttons, and a grid of sixteen hero cells.
/// </summary>
public static class PlayerPanelTemplate
{
    public const string Path = "Prefabs/UI/1.PlayerPanel";
    public const string ReRollCaption = "洗练";
    public const string AchievementCaption = "成就";
    public const int Columns = 4;
    /// <summary>
    /// The steps are cell size plus gap: 15 between columns and 13 between rows. Change a size and
    /// its step together, or cells will touch or drift apart.
    /// </summary>
    public const float CellWidth = 245f, CellHeight = 215f, CellStepX = 260f, CellStepY = 228f;

    public static SceneObject Build()
    {
        var root = TabPanelTemplates.Root("1.PlayerPanel");
        var body = TabPanelTemplates.Body(root, PlayerPanelController.RestY, new Vector2(1090, 1960));
        var ctrl = root.AddComponent<PlayerPanelController>();
        ctrl.moveUI = body;
        var frame = MenuUi.Img(MenuUi.Fill("frame", body.Transform, 0, 0, 0, 60), MenuSprites.PanelFrame);
        // Lets the frame catch taps that miss the buttons and cells.
        frame.RaycastTarget = true;

        ctrl.titleText = MenuUi.Plaque(body.Transform, "titlePlaque", "", MenuUi.Top, Vector2.Zero, new Vector2(640, 130), 60);
        // Plaque returns its label, not the plaque itself, so this renames the label's object to
        // match the controller's field.
        ctrl.titleText.Owner.Name = "titleText";
        // Hung on the label's parent, the plaque, so that the 40 counts from the plaque's left
        // edge. Class icons are registered for 1 to 5, so the first picture is 1 and not 0.
        ctrl.classImage = MenuUi.Icon("classImage", ctrl.titleText.Owner.Transform.Parent!, HeroPortraits.ClassIconPath(1), MenuUi.Left, new Vector2(40, 4), 6f);

        BuildRecord(ctrl, body);
        BuildButtons(ctrl, body);
        BuildGrid(ctrl, body);
        return root;
    }

    /// <summary>
    /// Fills the record card. It spans 150 to 850 below the body's top, which leaves 30 before the
    /// buttons at 880.
    /// </summary>
    private static void BuildRecord(PlayerPanelController ctrl, SceneObject body)
    {
        var card = MenuUi.Img("record", body.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -150), new Vector2(1010, 700));
        card.Color = new Color(1f, 1f, 1f, 0.85f);
        var t = card.Transform;

        // Covers 24 to 354 across and 24 to 424 down; the stat rows begin to its right at 380 and
        // the weapon line below it at 446.
        var socket = MenuUi.Img("socket", t, MenuSprites.CellFrame, MenuUi.TopLeft, new Vector2(24, -24), new Vector2(330, 400));
        MenuUi.Img("glow", socket.Transform, MenuSprites.SoftGlow, MenuUi.Center, new Vector2(0, 10), new Vector2(320, 320)).Color = new Color(1f, 1f, 1f, 0.45f);
        // Hero 0 is only the starting picture. Portraits are cropped to squares, so they fill this
        // square box evenly.
        ctrl.heroImage = MenuUi.Img("heroImage", socket.Transform, HeroPortraits.PortraitPath(0), MenuUi.Center, new Vector2(0, 0), new Vector2(290, 290));
        ctrl.heroImage.PreserveAspect = true;

        (ctrl.atkText, ctrl.atkSlider, ctrl.atkText_xl) = StatRow(t, "atk", "攻击", 0);
        (ctrl.hpText, ctrl.hpSlider, ctrl.hpText_xl) = StatRow(t, "hp", "生命", 1);
        (ctrl.defenseText, ctrl.defenseSlider, ctrl.defenseText_xl) = StatRow(t, "defense", "防御", 2);

        // Weapon, trait caption and trait share one line: 24 to 584, 590 to 690 and 690 to 990.
        // Widening one means moving the next.
        ctrl.wuqiText = MenuUi.Text("wuqiText", t, "", 38, Palette.Text, MenuUi.TopLeft, new Vector2(24, -446), new Vector2(560, 60), TextAlign.MiddleLeft);
        MenuUi.Text("tianfuCaption", t, "天赋", 36, Palette.Gold, MenuUi.TopLeft, new Vector2(590, -446), new Vector2(100, 60), TextAlign.MiddleLeft);
        ctrl.tianfuText = MenuUi.Text("tianfuText", t, "", 38, MenuPalette.Stamina, MenuUi.TopLeft, new Vector2(690, -446), new Vector2(300, 60), TextAlign.MiddleLeft);

        MenuUi.Img("rule", t, MenuSprites.TitleGlow, MenuUi.TopLeft, new Vector2(24, -520), new Vector2(960, 16)).Color = new Color(1f, 1f, 1f, 0.5f);
        ctrl.chengjiuText = MenuUi.Text("chengjiuText", t, "", 40, Palette.Text, MenuUi.TopLeft, new Vector2(24, -560), new Vector2(230, 70), TextAlign.MiddleLeft);
        ctrl.chengjiuSlider = HudUi.Bar("chengjiuSlider", t, MenuUi.TopLeft, new Vector2(260, -572), new Vector2(440, 46), HudSprites.ExpFill);
        var achieve = MenuUi.Btn("chengjiuBtn", t, MenuSprites.StoneButton, MenuUi.TopRight, new Vector2(-24, -540), new Vector2(260, 110));
        MenuUi.Icon("icon", achieve.Transform, MenuSprites.IconGoal, MenuUi.Left, new Vector2(22, 4), 4f);
        MenuUi.Text("caption", achieve.Transform, AchievementCaption, 44, Palette.Text, MenuUi.Center, new Vector2(30, 4), new Vector2(170, 80));
        ctrl.chengjiuBtn = achieve;
    }

    /// <summary>A stat row beside the picture: caption, value text, growth bar and the re-roll change.</summary>
    private static (Label, Slider, Label) StatRow(Transform card, string name, string caption, int row)
    {
        // Rows 0, 1 and 2 start at -30, -164 and -298. The last bar then ends at 404, just above
        // the socket's lower edge at 424.
        float y = -30 - row * 134;
        MenuUi.Text(name + "Caption", card, caption, 38, Palette.Gold, MenuUi.TopLeft, new Vector2(380, y), new Vector2(110, 60), TextAlign.MiddleLeft);
        var text = MenuUi.Text(name + "Text", card, "", 36, Palette.Text, MenuUi.TopLeft, new Vector2(490, y), new Vector2(500, 60), TextAlign.MiddleLeft);
        var bar = HudUi.Bar(name + "Slider", card, MenuUi.TopLeft, new Vector2(380, y - 66), new Vector2(480, 40), HudSprites.ExpFill);
        var xl = MenuUi.Text(name + "Text_xl", card, "", 44, MenuPalette.Stamina, MenuUi.TopLeft, new Vector2(870, y - 56), new Vector2(120, 60), TextAlign.MiddleCenter);
        // Starts switched off, so no change is shown beside the bar until a re-roll result is to
        // be displayed.
        xl.Owner.SetActive(false);
        // The order must match the assignments in BuildRecord: value, bar, change. Both labels
        // have the same type, so the compiler wouldn't notice a swap.
        return (text, bar, xl);
    }

    private static void BuildButtons(PlayerPanelController ctrl, SceneObject body)
    {
        var reroll = MenuUi.Btn("xilianBtn", body.Transform, MenuSprites.StoneButton, MenuUi.Top, new Vector2(-250, -880), new Vector2(440, 130));
        MenuUi.Text("caption", reroll.Transform, ReRollCaption, 50, Palette.Text, MenuUi.Center, new Vector2(-70, 6), new Vector2(200, 90));
        MenuUi.Icon("coin", reroll.Transform, MenuSprites.IconCoin, MenuUi.Center, new Vector2(60, 4), 3.5f);
        // The price is read from RosterRules once, at build time, and the label isn't stored in
        // the controller.
        MenuUi.Text("cost", reroll.Transform, RosterRules.ReRollCost.ToString(), 40, Palette.Gold, MenuUi.Center, new Vector2(150, 4), new Vector2(130, 80));
        ctrl.xilianBtn = reroll;

        var enter = MenuUi.Btn("enterBtn", body.Transform, MenuSprites.GoldButton, MenuUi.Top, new Vector2(250, -880), new Vector2(440, 130));
        ctrl.enterBtnText = MenuUi.Text("enterBtnText", enter.Transform, RosterRules.ChooseCaption, 54, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(400, 100));
        ctrl.enterBtn = enter;
    }

    /// <summary>
    /// The heights allow for four rows, sixteen cells in all, while the loop follows
    /// HeroLooks.Count. A seventeenth hero would start a row below the back plate, so the 4 has to
    /// grow with the list.
    /// </summary>
    private static void BuildGrid(PlayerPanelController ctrl, SceneObject body)
    {
        MenuUi.Img("gridBack", body.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -1030), new Vector2(1050, 4 * CellStepY + 24))
            .Color = new Color(1f, 1f, 1f, 0.7f);
        // Starts 12 below the back plate's top; the plate is 24 taller, so 12 is left at the
        // bottom too.
        var grid = MenuUi.Node("content", body.Transform, MenuUi.Top, new Vector2(0, -1042), new Vector2(Columns * CellStepX, 4 * CellStepY));
        ctrl.content = grid;
        for (int i = 0; i < HeroLooks.Count; i++)
        {
            // Gives the cell's middle, with columns centred on x 0. Hero 6 is in column 2, so x is
            // (2 - 1.5) × 260 = 130; integer division puts it in row 1, so y is -228 - 114 = -342.
            float x = (i % Columns - (Columns - 1) / 2f) * CellStepX;
            float y = -(i / Columns) * CellStepY - CellStepY / 2f;
            HeroCell(grid.Transform, i, new Vector2(x, y));
        }

        // The ring and the flag are made after the cells so that they are drawn over them. They
        // are children of content as well, so code that walks its children meets more than hero
        // cells. The ring stands out 12 on each side of a cell.
        var select = MenuUi.Img("selectCell", grid.Transform, MenuSprites.SelectRing, MenuUi.Center, Vector2.Zero, new Vector2(CellWidth + 24, CellHeight + 24));
        ctrl.selectCell = select.Owner;
        var chosen = MenuUi.Img("enterCell", grid.Transform, MenuSprites.Badge, MenuUi.Center, Vector2.Zero, new Vector2(100, 70));
        MenuUi.Icon("flag", chosen.Transform, MenuSprites.IconGoal, MenuUi.Center, new Vector2(0, 2), 3.2f);
        ctrl.enterCell = chosen.Owner;
    }

    /// <summary>A hero cell named with the hero number: caption, class mark, picture and lock, named by its <see cref="HeroCellView"/>.</summary>
    private static void HeroCell(Transform grid, int hero, Vector2 pos)
    {
        // The object's name is the bare hero number, which lets a cell be matched to its hero by
        // name.
        var b = MenuUi.Btn(hero.ToString(), grid, MenuSprites.CellFrame, MenuUi.Top, pos, new Vector2(CellWidth, CellHeight));
        // The pivot is moved to the cell's middle because BuildGrid works out centres; the
        // position is set again after that, so that pos counts from the new pivot.
        var cell = b.Owner.Transform;
        ((RectTransform)cell).SetAnchors(MenuUi.Top);
        ((RectTransform)cell).Pivot = MenuUi.Center;
        ((RectTransform)cell).AnchoredPosition = pos;
        var view = b.Owner.AddComponent<HeroCellView>();
        view.name = MenuUi.Text("nameText", cell, "", 34, Palette.Text, MenuUi.Bottom, new Vector2(0, 14), new Vector2(220, 50));
        // Each cell starts with the icon of class 1; the view holds the image so the hero's own
        // class can replace it.
        view.classMark = MenuUi.Icon("classIcon", cell, HeroPortraits.ClassIconPath(1), MenuUi.TopLeft, new Vector2(12, -12), 4f);
        var picture = MenuUi.Img("picture", cell, HeroPortraits.PortraitPath(hero), MenuUi.Center, new Vector2(0, 18), new Vector2(150, 150));
        picture.PreserveAspect = true;
        view.picture = picture.Transform;
        // Inset by 6 so the cell's frame stays visible, and made last so that it covers the name,
        // mark and picture. It is built active, so a cell looks locked until the shade is switched
        // off.
        var locked = view.lockShade = MenuUi.Fill("lockIcon", cell, 6, 6, 6, 6);
        // Without a sprite the image is a plain, half transparent rectangle that dims the cell.
        MenuUi.Img(locked, null, Palette.Night.WithAlpha(0.5f));
        MenuUi.Icon("lock", locked.Transform, MenuSprites.IconLock, MenuUi.Center, new Vector2(0, 16), 5f);
    }
}

/*
 * Assembles the menu's fixed parts in code and hands their references to a UIManager that Build
 * adds to the canvas. Build creates the background, shade and main node directly on the canvas,
 * then fills the main node with the title bar, ledge and tab bar. The tab objects go to the
 * manager's MenuTabs, which later inserts its panels between the shade and the main node. Click
 * handlers are not attached here; for the tab buttons MenuTabs.WireButtons does that, so it must
 * run after Build.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Menu.Daily;
using Deepgate.Game.Menu.Daily;

namespace Deepgate.Game.Menu;

/// <summary>
/// Builds the menu layer of the main scene and the <see cref="UIManager"/> wired to it. Canvas order:
/// the sliding background, its shade, (the tab panels go here, as child 2), then the bars of the menu layer.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>
    /// Six tabs of 195 make 1170, the width given to the bar; adding a tab or changing this width
    /// means changing that number too.
    /// </summary>
    public const float TabWidth = 195f, BarHeight = 200f;

    /// <summary>
    /// Listed from left to right. BuildTabBar hands the buttons to MenuTabs by index, so reordering
    /// rows here without changing those assignments would bind a tab to the wrong panel.
    /// </summary>
    private static readonly (string Name, string Icon, string Caption)[] TabSpecs =
    {
        ("playerBtn", MenuSprites.IconHero, "英雄"),
        ("specialtyBtn", MenuSprites.IconSpecialty, "专精"),
        ("mapBtn", MenuSprites.IconMap, "地图"),
        ("talentBtn", MenuSprites.IconScroll, "卷轴"),
        ("dayBtn", MenuSprites.IconDaily, "每日"),
        ("setBtn", MenuSprites.IconSettings, "设置"),
    };

    /// <summary>
    /// Expects a canvas without children: the background must become child 0 and the shade child 1,
    /// because MenuTabs puts panels at index 2. BuildTitleBar must run before the read-out is made,
    /// since that is parented to ui.titleBar.
    /// </summary>
    public static UIManager Build(SceneObject canvas)
    {
        var ui = canvas.AddComponent<UIManager>();
        ui.canvas = canvas;
        ui.Tabs.bgUI = BuildBackground(canvas);

        var shade = MenuUi.Fill("bgShade", canvas.Transform);
        MenuUi.Img(shade, MenuSprites.Vignette);

        // Created third, so each panel inserted at index 2 pushes it one place up and the bars
        // stay after the panels.
        var main = MenuUi.Fill("mainUI", canvas.Transform);
        ui.mainUI = main;
        BuildTitleBar(ui, main);
        BuildTitleUI(ui, main);
        BuildTabBar(ui, main);
        // The read-out rides on the top bar so it scales with it.
        ui.fpsText = MenuUi.Text("fpsText", ui.titleBar!.Transform, "", 24, Palette.StoneHighlight, MenuUi.TopRight, new Vector2(-10, 26), new Vector2(160, 30), TextAlign.MiddleRight);
        ui.fpsText.OutlineWidth = 2f;
        return ui;
    }

    /// <summary>The wide cavern, scaled to the screen height; the tabs slide it sideways.</summary>
    private static SceneObject BuildBackground(SceneObject canvas)
    {
        var bg = MenuUi.Node("bg", canvas.Transform, MenuUi.Center, Vector2.Zero,
            new Vector2(MenuBackdrop.W * 10, MenuBackdrop.H * 10));
        MenuUi.Img(bg, MenuSprites.Background);
        // MenuTabs.SwitchTab multiplies its target x by this same ratio, so picture and slide stay
        // in step: at a ratio of 1.2 the hero tab's 1200 becomes 1440.
        float h = UIManager.HeightRatio;
        bg.Transform.LocalScale = new Vector3(h, h, 1f);
        return bg;
    }

    private static void BuildTitleBar(UIManager ui, SceneObject main)
    {
        var bar = MenuUi.Node("titleBar", main.Transform, MenuUi.Top, Vector2.Zero, new Vector2(1170, 150));
        ui.titleBar = bar;

        var header = MenuUi.Btn("headerBtn", bar.Transform, MenuSprites.Plaque, MenuUi.Left, new Vector2(24, 0), new Vector2(150, 150));
        MenuUi.Img("well", header.Transform, MenuSprites.Inset, MenuUi.Center, Vector2.Zero, new Vector2(122, 122));
        MenuUi.Icon("avatar", header.Transform, MenuSprites.IconAvatar, MenuUi.Center, new Vector2(0, 2), 5.4f);
        ui.headerBtn = header;

        // Measured from the bar's centre, the 320-wide pills span -150 to 170 and 220 to 540,
        // leaving a gap of 50 for the stamina icon to hang into.
        ui.coinText = Counter(bar, "coin", MenuSprites.IconCoin, new Vector2(10, 0), Palette.Gold);
        ui.phText = Counter(bar, "ph", MenuSprites.IconStamina, new Vector2(380, 0), MenuPalette.Stamina);
    }

    /// <summary>A dark pill with an icon over its left end and the value centred in the rest.</summary>
    private static Label Counter(SceneObject bar, string name, string icon, Vector2 pos, Color valueColor)
    {
        var pill = MenuUi.Img(name, bar.Transform, MenuSprites.Inset, MenuUi.Center, pos, new Vector2(320, 92));
        MenuUi.Icon("icon", pill.Transform, icon, MenuUi.Left, new Vector2(-34, 0), 6.5f);
        // Shifted 30 to the right, so the text clears the icon on the pill's left end.
        var label = MenuUi.Text(name + "Text", pill.Transform, "0", 46, valueColor, MenuUi.Center, new Vector2(30, 2), new Vector2(250, 80));
        return label;
    }

    /// <summary>The ornamental ledge under the top bar.</summary>
    private static void BuildTitleUI(UIManager ui, SceneObject main)
    {
        var title = MenuUi.Node("titleUI", main.Transform, MenuUi.Top, Vector2.Zero, new Vector2(1170, 80));
        ui.titleUI = title;
        MenuUi.Img("line", title.Transform, null, MenuUi.Center, Vector2.Zero, new Vector2(900, 6), Palette.GoldDark.WithAlpha(0.8f));
        // The dark line covers -3 to 3 and this one 1.5 to 4.5, so it reads as a lit upper edge.
        MenuUi.Img("lineLight", title.Transform, null, MenuUi.Center, new Vector2(0, 3), new Vector2(900, 3), Palette.Gold.WithAlpha(0.6f));
        MenuUi.Icon("gem", title.Transform, MenuSprites.IconSpecialty, MenuUi.Center, Vector2.Zero, 3.5f);
    }

    private static void BuildTabBar(UIManager ui, SceneObject main)
    {
        var tabs = ui.Tabs;
        var end = MenuUi.Node("endUI", main.Transform, MenuUi.Bottom, Vector2.Zero, new Vector2(1170, BarHeight), MenuUi.Center);
        ui.endUI = end;
        // The stone reaches below the bar so taller screens never show a gap under it.
        var baseImg = MenuUi.Img(MenuUi.Fill("barBase", end.Transform, -10, -160, -10, 0), MenuSprites.TabBar);
        // Lets the stone take pointer hits itself, so a press that misses the buttons does not go
        // through to a panel behind the bar.
        baseImg.RaycastTarget = true;

        var group = MenuUi.Fill("endUILayoutGroup", end.Transform);
        // Starts at 120/255, the alpha EndUIBgColorChange returns to after a flash, so the first
        // flash leaves no lasting change.
        tabs.endUILayoutGroup = MenuUi.Img(group, MenuSprites.TabSheen, new Color(1f, 1f, 1f, MenuTabs.BarRestAlpha / 255f));

        // Parented to the bar only for now: MenuTabs.MoveLight moves it under the chosen button as
        // first child, behind the icon and caption.
        var light = MenuUi.Img("btnMainLight", end.Transform, MenuSprites.TabLight, MenuUi.Center, Vector2.Zero, new Vector2(190, 190));
        tabs.btnMainLight = light.Owner;

        var buttons = new Button[TabSpecs.Length];
        for (int i = 0; i < TabSpecs.Length; i++)
        {
            var (name, icon, caption) = TabSpecs[i];
            // Centres the row on the bar: with six tabs the centres run from -487.5 to 487.5 in
            // steps of 195. Dividing by 2f keeps the half; whole-number division would shift the
            // row by 97.5.
            float x = (i - (TabSpecs.Length - 1) / 2f) * TabWidth;
            var b = MenuUi.Btn(name, group.Transform, null, MenuUi.Center, new Vector2(x, 0), new Vector2(TabWidth, BarHeight));
            MenuUi.Icon("icon", b.Transform, icon, MenuUi.Center, new Vector2(0, 22), 6.5f);
            MenuUi.Text("caption", b.Transform, caption, 40, Palette.Text, MenuUi.Center, new Vector2(0, -60), new Vector2(TabWidth, 56));
            buttons[i] = b;
        }
        tabs.playerBtn = buttons[0];
        tabs.specialtyBtn = buttons[1];
        tabs.mapBtn = buttons[2];
        tabs.talentBtn = buttons[3];
        tabs.dayBtn = buttons[4];
        tabs.setBtn = buttons[5];

        // Hidden until MenuTabs.ShowGanTanHao is called; pressing the specialty tab hides it
        // again.
        var mark = MenuUi.Icon("gantanhao", tabs.specialtyBtn.Transform, MenuSprites.IconExclamation, MenuUi.Center, new Vector2(50, 70), 3.5f);
        mark.Owner.SetActive(false);
        tabs.gantanhao = mark.Owner;

        var dot = MenuUi.Icon("redDot", tabs.dayBtn.Transform, DailyArt.RedDot, MenuUi.Center, new Vector2(56, 74), 4f);
        dot.Owner.SetActive(false);
        // The component sits on the button, not on the dot, which starts inactive, and gets the
        // dot as a reference.
        tabs.dayBtn.Owner.AddComponent<DailyRedDot>().dot = dot.Owner;
    }
}

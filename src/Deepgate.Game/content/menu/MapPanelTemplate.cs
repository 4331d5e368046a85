/*
 * Builds the map tab and connects its parts to the MapPanelController on the root. The controller
 * is added early, because the title glow reads its starting opacity from it and the later parts
 * are stored in its fields. RoundButton and ListTab each make a button with its light and hand
 * both back. The stage list gets only its backing, scroll view and empty column here.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>The map tab: a title plaque between the pet and challenge buttons over a draggable column of stages.</summary>
public static class MapPanelTemplate
{
    public const string Path = "Prefabs/UI/3.MapPanel";

    /// <summary>
    /// The backing and the scroll column are both placed from these values, so they move and grow
    /// together.
    /// </summary>
    public const float ListWidth = 1090f, ListHeight = 1740f, ListTop = 290f;

    public static SceneObject Build()
    {
        var root = TabPanelTemplates.Root("3.MapPanel");
        var body = TabPanelTemplates.Body(root, 1000f, new Vector2(1170, 2040));
        var ctrl = root.AddComponent<MapPanelController>();
        ctrl.moveUI = body;

        // The controller counts opacity in 0..255 and the colour in 0..1, hence the division.
        ctrl.titleImage = MenuUi.Img("titleImage", body.Transform, MenuSprites.TitleGlow, MenuUi.Top, new Vector2(0, 20), new Vector2(900, 210),
            new Color(1f, 1f, 1f, ctrl.a / 255f));
        var title = MenuUi.Plaque(body.Transform, "titlePlaque", "", MenuUi.Top, new Vector2(0, -30), new Vector2(560, 140), 68);
        // Renames the object that owns the label, so a lookup by name has to use "titleText".
        title.Owner.Name = "titleText";
        ctrl.titleText = title;

        // The two list tabs stay hidden and unconnected: cleared stages are only ever marked on the stage list.
        (ctrl.zhuxianBtn, ctrl.zhuxianLight) = ListTab(body, "zhuxianBtn", "主线迷宫", -150);
        (ctrl.tiaozhanBtn, ctrl.tiaozhanLight) = ListTab(body, "tiaozhanBtn", "主线", 150);

        ctrl.chongwuBtn = RoundButton(body, "chongwuBtn", MenuSprites.IconPet, "宠物", -440, out var petLight);
        // The pet button's light starts switched off and is not stored, unlike the challenge
        // button's light below.
        petLight.SetActive(false);
        ctrl.migongBtn = RoundButton(body, "migongBtn", MenuSprites.IconChallenge, "挑战", 440, out var light);
        ctrl.migongLight = light;

        // Drawn before the column so that it lies behind it. It is 48 taller, starts 24 higher and
        // is 40 wider, which leaves a margin of 24 above and below and 20 at the sides.
        MenuUi.Img("listBack", body.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -ListTop + 24), new Vector2(ListWidth + 40, ListHeight + 48))
            .Color = new Color(1f, 1f, 1f, 0.82f);
        // The column starts with the height of 20 cells, which sets how far it can be dragged.
        var column = ScrollColumn.Build(body.Transform, new Vector2(0, -ListTop), new Vector2(ListWidth, ListHeight),
            MapPanelController.CellHeight * 20, out var scrollObj);
        ctrl.content = column;
        ctrl.scroll = scrollObj.GetComponent<ScrollView>();
        return root;
    }

    /// <summary>A round stone button with an icon and a caption below, beside the title.</summary>
    private static Button RoundButton(SceneObject body, string name, string icon, string caption, float x, out SceneObject light)
    {
        // The glow sits behind the button as its sibling, so the stone face stays clean.
        light = MenuUi.Img(name + "Light", body.Transform, MenuSprites.TabLight, MenuUi.Top, new Vector2(x, 25), new Vector2(300, 300)).Owner;
        // Hangs 65 lower than its glow and is 130 smaller, so both share a centre 125 below the
        // top edge.
        var b = MenuUi.Btn(name, body.Transform, MenuSprites.Inset, MenuUi.Top, new Vector2(x, -40), new Vector2(170, 170));
        MenuUi.Icon("icon", b.Transform, icon, MenuUi.Center, new Vector2(0, 4), 7f);
        MenuUi.Text("caption", b.Transform, caption, 40, Palette.Text, MenuUi.Bottom, new Vector2(0, -36), new Vector2(220, 60));
        return b;
    }

    private static (Button, SceneObject) ListTab(SceneObject body, string name, string caption, float x)
    {
        var b = MenuUi.Btn(name, body.Transform, MenuSprites.StoneButton, MenuUi.Top, new Vector2(x, -190), new Vector2(260, 90));
        var light = MenuUi.Img("light", b.Transform, MenuSprites.SelectRing, MenuUi.Center, Vector2.Zero, new Vector2(290, 120)).Owner;
        MenuUi.Text("caption", b.Transform, caption, 36, Palette.Text, MenuUi.Center, Vector2.Zero, new Vector2(240, 70));
        // Switching off the button hides its ring and caption too, as they are its children.
        b.Owner.SetActive(false);
        return (b, light);
    }
}

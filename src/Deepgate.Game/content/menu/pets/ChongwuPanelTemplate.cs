/*
 * Builds the pet popup and paints the arrow picture that its page buttons use. Register files
 * both, the sprite under ArrowSprite and the builder under Path. Build lays the widgets out inside
 * the shared popup frame and stores those that change or take clicks in the ChongwuPanel;
 * ArrowButton and SkillRow each make one half of a pair. The template belongs to no particular
 * pet: the picture holder, the level and the skill names start out empty.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu.Pets;

namespace Deepgate.Game.Content.Menu.Pets;

/// <summary>
/// The pet popup: the pet's picture between two page arrows, its level and two skills, the details, choose or
/// unlock, and the pet trial.
/// </summary>
public static class ChongwuPanelTemplate
{
    public const string Path = "Prefabs/UI/ChongwuPanel";
    public const string ArrowSprite = "Sprites/Menu/Pet/arrow";
    public const string Title = "宠物";
    public const string TrialCaption = "宠物试炼";
    public const string DetailsCaption = "详情";
    public const string ChosenCaption = "出战";

    public static void Register()
    {
        // ArrowButton looks this sprite up by its path, so it has to be registered along with the
        // popup.
        Resources.RegisterAsset(ArrowSprite, Arrow);
        Resources.Register(Path, Build);
    }

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<ChongwuPanel>("ChongwuPanel", new Vector2(960, 1480), out var t, new Vector2(0, 40));
        FramedPopupTemplate.Title(t, Title, new Vector2(520, 130), 62);

        var socket = MenuUi.Btn("selectBtn", t, MenuSprites.CellFrame, MenuUi.Top, new Vector2(0, -130), new Vector2(480, 480));
        // The socket is a button so that the picture can be tapped, but without a transition it
        // doesn't change its look when pressed.
        socket.Transition = ButtonTransition.None;
        panel.selectBtn = socket;
        // An empty holder for the pet's picture. Its 420 leaves room for a PetPortraits picture,
        // which is 330 wide with a glow of 390.
        panel.Icon = MenuUi.Node("Icon", socket.Transform, MenuUi.Center, Vector2.Zero, new Vector2(420, 420));
        var chosen = MenuUi.Img("chosenMark", socket.Transform, MenuSprites.Badge, MenuUi.TopRight, new Vector2(-14, -14), new Vector2(160, 84));
        MenuUi.Text("caption", chosen.Transform, ChosenCaption, 40, Palette.Text, MenuUi.Center, new Vector2(0, 2), new Vector2(150, 70));
        // The mark's object is stored, not its image, so switching it off hides the caption too.
        // Both this mark and the lock are built active.
        panel.chosenMark = chosen.Owner;
        panel.lockMark = MenuUi.Icon("lockMark", socket.Transform, MenuSprites.IconLock, MenuUi.BottomRight, new Vector2(-16, 16), 5f).Owner;

        panel.leftBtn = ArrowButton(t, "leftBtn", -1);
        panel.rightBtn = ArrowButton(t, "rightBtn", 1);

        panel.levelText = MenuUi.Text("levelText", t, "", 60, Palette.Gold, MenuUi.Top, new Vector2(0, -640), new Vector2(600, 80));
        panel.skill1name = SkillRow(t, "skill1", HudSprites.IconPet, -750);
        panel.skill2name = SkillRow(t, "skill2", MenuSprites.IconSpecialty, -880);

        var details = MenuUi.Btn("xiangqingBtn", t, MenuSprites.StoneButton, MenuUi.Top, new Vector2(0, -1030), new Vector2(300, 110));
        MenuUi.Text("caption", details.Transform, DetailsCaption, 44, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(260, 80));
        panel.xiangqingBtn = details;

        // The two lower buttons mirror each other: 400 wide at x ±215, they leave 30 between them.
        var trial = MenuUi.Btn("enterBtn", t, MenuSprites.StoneButton, MenuUi.Bottom, new Vector2(-215, 70), new Vector2(400, 150));
        MenuUi.Icon("icon", trial.Transform, MenuSprites.IconSkull, MenuUi.Left, new Vector2(24, 4), 4f);
        MenuUi.Text("caption", trial.Transform, TrialCaption, 46, Palette.Text, MenuUi.Center, new Vector2(34, 6), new Vector2(300, 100));
        panel.enterBtn = trial;

        var choose = MenuUi.Btn("lockBtn", t, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(215, 70), new Vector2(400, 150));
        // Kept in the panel because this caption changes; ChooseCaption is only what it starts
        // with.
        panel.lockBtnText = MenuUi.Text("lockBtnText", choose.Transform, PetRules.ChooseCaption, 54, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(360, 100));
        panel.lockBtn = choose;

        FramedPopupTemplate.AddCloseCross(panel);
        return FramedPopupTemplate.ClosableByBackdrop(panel);
    }

    /// <summary>
    /// Makes one page button. dir must be -1 for left or 1 for right, as it sets both the side and
    /// the mirroring. At ±380 and 120 wide, a button covers 320 to 440 from the middle, clear of
    /// the socket's edge at 240.
    /// </summary>
    private static Button ArrowButton(Transform body, string name, int dir)
    {
        var b = MenuUi.Btn(name, body, MenuSprites.StoneButton, MenuUi.Top, new Vector2(dir * 380, -370), new Vector2(120, 170));
        var icon = MenuUi.Icon("icon", b.Transform, ArrowSprite, MenuUi.Center, new Vector2(0, 4), 6f);
        // The sprite points right, so a scale of -1 in x flips it for the left button and one
        // picture serves both.
        icon.Owner.Transform.LocalScale = new Vector3(dir, 1f, 1f);
        return b;
    }

    /// <summary>
    /// Makes one skill row and returns only its name label, the part that changes from pet to pet.
    /// Rows are 110 high, so the callers' -750 and -880 leave 20 between them.
    /// </summary>
    private static Label SkillRow(Transform body, string name, string icon, float y)
    {
        var row = MenuUi.Img(name, body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, y), new Vector2(760, 110));
        row.Color = new Color(1f, 1f, 1f, 0.85f);
        MenuUi.Icon("icon", row.Transform, icon, MenuUi.Left, new Vector2(24, 0), 4.5f);
        return MenuUi.Text(name + "name", row.Transform, "", 48, MenuPalette.Parchment, MenuUi.Center, new Vector2(40, 2), new Vector2(560, 90));
    }

    /// <summary>A chunky gold arrow pointing right.</summary>
    private static Sprite Arrow()
    {
        // Canvas y runs downwards. The gold triangle has its tip at y 6, halfway between 1 and 11;
        // the brighter one covers just its upper part as a highlight. The outline comes last
        // because it follows the finished shape.
        var c = new PixelCanvas(10, 12, "menu_pet_arrow");
        MenuPaint.Polygon(c, Palette.Gold, (2, 1), (8.5f, 6), (2, 11));
        MenuPaint.Polygon(c, Palette.FlameCore, (2, 1), (8.5f, 6), (2, 5));
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }
}

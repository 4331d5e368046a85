/*
 * Builds the hero's stats popup: a backdrop marked as closable, a framed body, and one text label
 * that starts empty. The PlayerLevelPanel component receives the backdrop, the body and the label
 * through its fields.
 */
using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Hud;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Results;

/// <summary>The hero's battle values on a framed card: the eleven lines in a recessed well.</summary>
public static class PlayerLevelPanelTemplate
{
    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("PlayerLevelPanel");
        var panel = root.AddComponent<PlayerLevelPanel>();
        panel.shadow = MenuUi.Backdrop(root.Transform, 0.55f);
        ClosablePopup.Mark(root, panel.shadow);
        // The backdrop is a button, and without this it could change its look across the screen
        // when hovered or pressed.
        panel.shadow.Transition = ButtonTransition.None;
        var bg = PopupTemplates.Body(root, new Vector2(820, 1160));
        panel.bg = bg;
        var body = bg.Transform;

        MenuUi.Plaque(body, "titlePlaque", "英雄属性", MenuUi.Top, new Vector2(0, 44), new Vector2(560, 136), 60);
        MenuUi.Icon("hero", body, MenuSprites.IconHero, MenuUi.TopLeft, new Vector2(40, -40), 6f);
        var well = MenuUi.Img("well", body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -150), new Vector2(700, 880));
        // One label holds all the stat lines, so they have to arrive as a single text with line
        // breaks.
        var text = MenuUi.Text(MenuUi.Fill("text", well.Transform, 60, 40, 40, 40), "", 48, Palette.Text, TextAlign.UpperLeft);
        text.LineSpacing = 1.22f;
        panel.text = text;
        MenuUi.Text("hint", body, "点击任意处关闭", 32, MenuPalette.Parchment.WithAlpha(0.75f), MenuUi.Bottom, new Vector2(0, 40), new Vector2(600, 56));
        return root;
    }
}

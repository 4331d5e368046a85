/*
 * Builds the template for one row of the stage list. The root carries the frame image and the
 * MapPanelCell behaviour, and Build stores the labels, button and lock overlay in that behaviour's
 * fields. The labels start empty, so the row shows no stage text of its own. Children are added
 * from back to front, which is why the lock overlay comes last.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>A stage of the map column: stone frame, boss portrait, room title, boss name, goal text, state badge and start button.</summary>
public static class MapCellTemplate
{
    public const float Width = 1040f, Height = 290f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("MapPanelCell", ui: true);
        var rt = MenuUi.Rect(root);
        // Anchor and pivot are both at the top, so a row's position is measured from its upper
        // edge.
        rt.SetAnchors(MenuUi.Top);
        rt.Pivot = MenuUi.Top;
        rt.SizeDelta = new Vector2(Width, Height);
        var frame = MenuUi.Img(root, MenuSprites.CellFrame);
        // Lets the pointer hit the whole row and not just its button.
        frame.RaycastTarget = true;
        var cell = root.AddComponent<MapPanelCell>();

        var socket = MenuUi.Img("portrait", root.Transform, MenuSprites.Inset, MenuUi.Left, new Vector2(30, 0), new Vector2(200, 200));
        MenuUi.Img("glow", socket.Transform, MenuSprites.SoftGlow, MenuUi.Center, Vector2.Zero, new Vector2(190, 190)).Color = new Color(1f, 0.5f, 0.5f, 0.35f);
        MenuUi.Icon("boss", socket.Transform, MenuSprites.IconSkull, MenuUi.Center, Vector2.Zero, 9f);

        // The portrait ends at x = 230 and the texts start around 260. This one ends at 720, clear
        // of the badge, whose left edge is at 1040 - 26 - 210 = 804.
        cell.nameText = MenuUi.Text("nameText", root.Transform, "", 58, Palette.Gold, MenuUi.TopLeft, new Vector2(260, -22), new Vector2(460, 76), TextAlign.MiddleLeft);
        cell.messageTitleText = MenuUi.Text("messageTitleText", root.Transform, "", 38, MenuPalette.BloodLight, MenuUi.TopLeft, new Vector2(262, -98), new Vector2(500, 56), TextAlign.MiddleLeft);
        var msg = MenuUi.Text("messageText", root.Transform, "", 27, MenuPalette.Parchment, MenuUi.TopLeft, new Vector2(262, -160), new Vector2(520, 100), TextAlign.UpperLeft);
        msg.LineSpacing = 1.15f;
        msg.OutlineWidth = 2f;
        cell.messageText = msg;

        var badge = MenuUi.Img("badge", root.Transform, MenuSprites.Badge, MenuUi.TopRight, new Vector2(-26, -26), new Vector2(210, 76));
        cell.doneText = MenuUi.Text("doneText", badge.Transform, "", 36, Color.White, MenuUi.Center, new Vector2(0, 2), new Vector2(200, 64));

        var enter = MenuUi.Btn("EnterBtn", root.Transform, MenuSprites.GoldButton, MenuUi.BottomRight, new Vector2(-30, 30), new Vector2(230, 112));
        // Tinting makes the disabled state visible: the gold face turns a dull blue-grey.
        enter.Transition = ButtonTransition.ColorTint;
        enter.DisabledColor = new Color(0.45f, 0.45f, 0.55f, 1f);
        cell.button = enter;
        cell.beginText = MenuUi.Text("beginText", enter.Transform, "", 44, Palette.Text, MenuUi.Center, new Vector2(0, 4), new Vector2(220, 90));

        // A locked stage sits in shadow with a padlock on its portrait.
        var locked = MenuUi.Fill("locked", root.Transform, 6, 6, 6, 6);
        MenuUi.Img(locked, null, Palette.Night.WithAlpha(0.45f));
        MenuUi.Icon("lockIcon", locked.Transform, MenuSprites.IconLock, MenuUi.Left, new Vector2(170, -60), 5.5f);
        // Holds the whole overlay, not just the padlock, so one switch shows or hides shade and
        // icon together.
        cell.lockIcon = locked;
        return root;
    }
}

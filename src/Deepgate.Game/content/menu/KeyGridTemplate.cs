/*
 * Builds the on-screen keyboard popup and the single keys that go on it. Build makes the frame, an
 * empty key area and the delete and enter buttons, while Key places one button in that area by
 * column and row. Both use the same key size and gap, so area and keys stay in step.
 */
using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>The on-screen keyboard: a framed grid in the screen's lower half, so the field above stays in sight.</summary>
public static class KeyGridTemplate
{
    public const float KeyWidth = 150f, KeyHeight = 120f, Gap = 14f;

    public static void Register() => Resources.Register(KeyGridPanel.Path, Build);

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<KeyGridPanel>("KeyGridPanel", new Vector2(1060, 1100), out var body, new Vector2(0, -660), 0.3f);
        // Six rows need 6 * 134 - 14 = 790 and fit the height of 820.
        var keys = MenuUi.Node("keys", body, MenuUi.Top, new Vector2(0, -40), new Vector2(KeyGridPanel.Columns * (KeyWidth + Gap), 820));
        panel.keys = keys.Transform;
        panel.deleteBtn = ResultsUi.CaptionButton(body, "deleteBtn", MenuSprites.StoneButton, "删除", MenuUi.Bottom, new Vector2(-250, 60),
            new Vector2(380, 140), 52);
        panel.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", MenuSprites.GoldButton, "确定", MenuUi.Bottom, new Vector2(250, 60),
            new Vector2(380, 140), 52);
        return FramedPopupTemplate.ClosableByBackdrop(panel);
    }

    /// <summary>One key at a column and row of the grid.</summary>
    public static Button Key(Transform keys, string caption, int column, int row)
    {
        // Centres the columns around 0. With five columns, column 0 lands at (0 - 2) * 164 = -328.
        // Dividing by 2f keeps the half step that an even count needs.
        float x = (column - (KeyGridPanel.Columns - 1) / 2f) * (KeyWidth + Gap);
        // Rows count downward from the top edge, so row 2 is at -268.
        float y = -row * (KeyHeight + Gap);
        return ResultsUi.CaptionButton(keys, "key" + caption, MenuSprites.StoneButton, caption, MenuUi.Top, new Vector2(x, y),
            new Vector2(KeyWidth, KeyHeight), 56);
    }
}

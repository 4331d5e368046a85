/*
 * Builds the level-up choice button as a small tree under the given layer and hands its parts to
 * the ChoiceButton that runs it. The holder stays active and carries that component, while the
 * body below it is what gets shown and hidden. The button and glow must be set before
 * ChoiceButton's Start, which hooks up the click and the breathing once.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Hud;

/// <summary>The "升级" button between the equipment bar's two tabs, with its glow and the count badge.</summary>
public static class ChoiceButtonBuilder
{
    public static ChoiceButton Build(SceneObject layer)
    {
        var holder = MenuUi.Node("upChoice", layer.Transform, MenuUi.Bottom, new Vector2(0, 236), new Vector2(320, 110));
        // Sits on the holder, not the body: its Update must keep running while the body is hidden,
        // or a new choice would never bring the button up.
        var choice = holder.AddComponent<ChoiceButton>();
        var body = MenuUi.Fill("body", holder.Transform);
        choice.body = body;

        // The same edge glow as the list buttons, hugging the button.
        var light = MenuUi.Node("upBtnLight", body.Transform, MenuUi.Center, Vector2.Zero, new Vector2(356, 160));
        // Alpha 0.35 equals ChoiceButton's starting glowAlpha, so the breathing begins without a
        // jump.
        choice.glow = HudUi.Img(light, BattleArt.Glow, 5f, Palette.Glow.WithAlpha(0.35f));

        var button = MenuUi.Btn("upBtn", body.Transform, MenuSprites.GoldButton, MenuUi.Center, Vector2.Zero, new Vector2(300, 104));
        choice.button = button;
        HudUi.Text("caption", button.Transform, ChoiceButton.Caption, 56, Palette.Text, MenuUi.Center, new Vector2(-18, 6), new Vector2(200, 80));

        var badge = MenuUi.Img("badge", button.Transform, MenuSprites.Badge, MenuUi.TopRight, new Vector2(22, 24), new Vector2(84, 66));
        choice.countText = HudUi.Text("count", badge.Transform, "0", 40, Palette.Text, MenuUi.Center, new Vector2(0, 3), new Vector2(76, 56));
        // Hidden until ChoiceButton's first Refresh finds a count above 0.
        body.SetActive(false);
        return choice;
    }
}

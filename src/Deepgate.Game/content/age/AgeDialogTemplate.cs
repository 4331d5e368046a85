/*
 * Builds the year-of-birth dialog on the card layout shared with the minor's notice.
 * AgeCheckTemplates.Card supplies the backdrop, body and confirm button, and this code adds the
 * hint and the input field and hands all but the hint to AgeDialog.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.PlatformServices.Age;

namespace Deepgate.Game.Content.Age;

/// <summary>The desktop age check's question: a year-of-birth field (four digits) and the confirm button.</summary>
public static class AgeDialogTemplate
{
    public const string Path = "Prefabs/UI/AgeCheckDialog";

    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("AgeCheckDialog");
        var dialog = root.AddComponent<AgeDialog>();
        var (shadow, bg, enter) = AgeCheckTemplates.Card(root, "实名认证", MenuSprites.IconAvatar, "确定");
        dialog.shadow = shadow;
        dialog.bg = bg;
        dialog.enterBtn = enter;
        MenuUi.Text("hint", bg.Transform, "根据国家规定,请输入你的出生年份", 36, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -270), new Vector2(860, 60));

        var (input, text) = PopupInputField.Build(bg.Transform, new Vector2(0, -350), new Vector2(520, 130), 56, "例如 2000", 4);
        // Comparing with '0' and '9' also refuses full-width digits, which char.IsDigit would
        // accept. The filter sees single characters, so it does not judge the year.
        input.CharacterFilter = static c => c >= '0' && c <= '9';
        dialog.input = input;
        dialog.text = text;
        PopupInputField.SubmitsTo(input, enter);
        return root;
    }
}

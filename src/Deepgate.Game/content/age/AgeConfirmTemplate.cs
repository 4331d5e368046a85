using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.PlatformServices.Age;

namespace Deepgate.Game.Content.Age;

/// <summary>"Prefabs/UI/AgeConfirmPanel": the year-of-birth confirmation, a small framed question with two answers.</summary>
public static class AgeConfirmTemplate
{
    public const string Path = "Prefabs/UI/AgeConfirmPanel";

    public static SceneObject Build()
    {
        // "返回修改" is the popup's close button: Esc and the backdrop answer the same way.
        var enter = QuestionTemplate.Build("AgeConfirmPanel", "实名认证", AgeConfirmPanel.Question(2000), 48,
            new QuestionTemplate.Answer("backBtn", "返回修改"), new QuestionTemplate.Answer("enterBtn", "确认"), out AgeConfirmPanel panel,
            out var question, keysStartOnStay: false);
        panel.text = question;
        panel.enterBtn = enter;
        return FramedPopupTemplate.Closable(panel);
    }
}

/*
 * Registers and builds the quit confirmation, leaving layout and the cancel button to
 * QuestionTemplate, which sets closeBtn itself.
 */
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>"Prefabs/UI/QuitPanel": the quit confirmation, a small framed question with two answers.</summary>
public static class QuitPanelTemplate
{
    public const string Path = "Prefabs/UI/QuitPanel";

    public static void Register() => Resources.Register(Path, Build);

    public static SceneObject Build()
    {
        // The out argument's type picks the panel class. Only the acting button is returned, so it
        // still has to be stored in the panel.
        var enter = QuestionTemplate.Build("QuitPanel", "退出游戏", "确定要退出游戏吗?", 48,
            new QuestionTemplate.Answer("cancelBtn", "取消"), new QuestionTemplate.Answer("enterBtn", "确定"), out QuitPanel panel);
        panel.enterBtn = enter;
        return FramedPopupTemplate.Closable(panel);
    }
}

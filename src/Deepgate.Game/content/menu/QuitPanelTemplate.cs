using System.Numerics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>"Prefabs/UI/QuitPanel": the quit confirmation, a small framed question with two answers.</summary>
public static class QuitPanelTemplate
{
    public const string Path = "Prefabs/UI/QuitPanel";

    public static void Register() => Resources.Register(Path, Build);

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<QuitPanel>("QuitPanel", new Vector2(880, 620), out var body, new Vector2(0, 40), 0.68f);
        FramedPopupTemplate.Title(body, "退出游戏", new Vector2(520, 136), 60);
        MenuUi.Text("text", body, "确定要退出游戏吗?", 48, MenuPalette.Parchment, MenuUi.Center, new Vector2(0, 40), new Vector2(780, 120));
        // "取消" is the popup's close button: Esc and the backdrop answer the same way.
        panel.closeBtn = ResultsUi.CaptionButton(body, "cancelBtn", MenuSprites.GoldButton, "取消", MenuUi.Bottom, new Vector2(-200, 80),
            new Vector2(340, 140), 52);
        panel.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", ResultsSprites.RedButton, "确定", MenuUi.Bottom, new Vector2(200, 80),
            new Vector2(340, 140), 52);
        // The keys start on the answer that loses nothing.
        panel.closeBtn.Owner.AddComponent<FocusFirst>();
        return FramedPopupTemplate.Closable(panel);
    }
}

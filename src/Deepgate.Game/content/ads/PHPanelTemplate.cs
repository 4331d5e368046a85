/*
 * Builds the popup offered when stamina is short. FramedPopupTemplate.Begin creates the frame, the
 * PHPanel component and the body that everything else is placed in; WithCloseCross finishes the
 * popup and gives the object to return. Only the video button is handed to the component.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.Content.Ads;

/// <summary>The stamina offer: the stamina bolt, what a video gives, and the video button.</summary>
public static class PHPanelTemplate
{
    public const string Path = "Prefabs/UI/PHPanel";

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<PHPanel>("PHPanel", new Vector2(900, 960), out var body);
        FramedPopupTemplate.Title(body, "体力不足", new Vector2(560, 136), 62);
        var glow = MenuUi.Img("glow", body, MenuSprites.SoftGlow, MenuUi.Top, new Vector2(0, -130), new Vector2(400, 400));
        glow.Color = MenuPalette.Stamina.WithAlpha(0.55f);
        MenuUi.Icon("icon", body, MenuSprites.IconStamina, MenuUi.Top, new Vector2(0, -180), 17f);
        // The reward here and the cost in the message below are read from AdRewards and StageEntry
        // as the panel is built, so the wording follows those values without an edit here.
        var amount = MenuUi.Text("amount", body, "+" + AdRewards.StaminaReward, 64, MenuPalette.Stamina, MenuUi.Top, new Vector2(0, -470),
            new Vector2(600, 90));
        amount.Wrap = false;
        MenuUi.Text("messageText", body, "进入关卡需要" + StageEntry.StaminaCost + "点体力\n观看一段视频即可补充体力", 40, MenuPalette.Parchment,
            MenuUi.Top, new Vector2(0, -570), new Vector2(800, 140)).LineSpacing = 1.25f;

        panel.voideBtn = ResultsUi.CaptionButton(body, "voideBtn", MenuSprites.GoldButton, "观看视频", MenuUi.Bottom, new Vector2(0, 90),
            new Vector2(480, 150), fontSize: 52, icon: ResultsSprites.Video);
        return FramedPopupTemplate.WithCloseCross(panel);
    }
}

/*
 * Builds one popup that serves both hero and pet unlocks. The frame and body come from
 * FramedPopupTemplate.Begin, and the parts that differ between offers, namely title, emblem and
 * price, are handed to the VoidePanel component along with the two buttons. WithCloseCross comes
 * last and gives the object to return.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Results;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.Content.Ads;

/// <summary>The unlock offer: a title plaque, the hero's or pet's emblem, and the video and coin buttons.</summary>
public static class VoidePanelTemplate
{
    public const string Path = "Prefabs/UI/VoidePanel";

    public static SceneObject Build()
    {
        var panel = FramedPopupTemplate.Begin<VoidePanel>("VoidePanel", new Vector2(940, 1040), out var body);
        // The title is built with the hero wording; the text is kept in titleText so that the
        // panel can change it for a pet.
        panel.titleText = FramedPopupTemplate.Title(body, VoidePanel.HeroTitle, new Vector2(600, 136), 62);
        var glow = MenuUi.Img("glow", body, MenuSprites.SoftGlow, MenuUi.Top, new Vector2(0, -140), new Vector2(420, 420));
        glow.Color = new Color(1f, 1f, 1f, 0.5f);
        panel.heroIcon = MenuUi.Icon("heroIcon", body, MenuSprites.IconHero, MenuUi.Top, new Vector2(0, -190), 17f);
        // Both emblems sit on the same spot and neither is hidden here, so showing the right one
        // is up to the code that holds heroIcon and petIcon.
        panel.petIcon = MenuUi.Icon("petIcon", body, MenuSprites.IconPet, MenuUi.Top, new Vector2(0, -190), 17f);
        var msg = MenuUi.Text("messageText", body, "观看一段视频即可免费解锁\n也可以花费金币直接解锁", 40, MenuPalette.Parchment,
            MenuUi.Top, new Vector2(0, -540), new Vector2(820, 140));
        msg.LineSpacing = 1.25f;

        panel.voideBtn = ResultsUi.CaptionButton(body, "voideBtn", MenuSprites.GoldButton, "免费解锁", MenuUi.Bottom, new Vector2(-215, 90),
            new Vector2(400, 150), fontSize: 50, icon: ResultsSprites.Video);
        // The buttons are 400 wide and centred at -215 and 215, which leaves a gap of 30 between
        // them.
        panel.coinBtn = MenuUi.Btn("coinBtn", body, MenuSprites.StoneButton, MenuUi.Bottom, new Vector2(215, 90), new Vector2(400, 150));
        MenuUi.Icon("icon", panel.coinBtn.Transform, MenuSprites.IconCoin, MenuUi.Center, new Vector2(-120, 6), 5f);
        panel.coinText = MenuUi.Text("coinText", panel.coinBtn.Transform, "0", 48, Palette.Gold, MenuUi.Center, new Vector2(40, 6),
            new Vector2(260, 110));
        panel.coinText.Wrap = false;
        return FramedPopupTemplate.WithCloseCross(panel);
    }
}

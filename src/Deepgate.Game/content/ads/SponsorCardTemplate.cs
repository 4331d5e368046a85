/*
 * Builds the sponsor card and hands its changing parts to the SponsorCard component: countdown,
 * buttons, forge frames, progress line and hint. The forge pictures are looked up by the paths
 * from AdsSprites, so AdsSprites.Register has to run before a card is built; AdsContent.Register
 * does that. Nothing is animated or timed here.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.Content.Ads;

/// <summary>
/// The desktop's video: a full-screen sponsor card (the dwarf smithy's forge at work), its countdown, the
/// ad tag, Skip and Close at the top, the sponsor's name and offer, and a progress line.
/// </summary>
public static class SponsorCardTemplate
{
    public const string Path = "Prefabs/UI/SponsorCard";

    public const string SponsorName = "矮人铁匠铺";
    public const string Slogan = "百炼神兵 一锤定音";
    /// <summary>
    /// 八折 means at 80% of the price, that is 20% off, not 80% off.
    /// </summary>
    public const string Offer = "新店开张 全场装备八折";

    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("SponsorCard");
        var card = root.AddComponent<SponsorCard>();
        // Nearly opaque: a video covers the game, and every press lands on the card.
        var shadow = MenuUi.Backdrop(root.Transform, 1f);
        // With the backdrop not interactable, a press beside the buttons does not close the card.
        shadow.Interactable = false;
        var t = root.Transform;

        var tag = MenuUi.Img("adTag", t, MenuSprites.Badge, MenuUi.TopLeft, new Vector2(60, -110), new Vector2(170, 90));
        MenuUi.Text("caption", tag.Transform, "广告", 44, Palette.Text, MenuUi.Center, new Vector2(0, 2), new Vector2(150, 70));
        var clock = MenuUi.Img("countdown", t, MenuSprites.Inset, MenuUi.TopLeft, new Vector2(250, -110), new Vector2(150, 90));
        card.countdownText = MenuUi.Text("countdownText", clock.Transform, "15", 52, Palette.Gold, MenuUi.Center, new Vector2(0, 2), new Vector2(130, 80));

        card.skipBtn = ResultsUi.CaptionButton(t, "skipBtn", MenuSprites.StoneButton, "跳过", MenuUi.TopRight, new Vector2(-210, -110),
            new Vector2(240, 110), fontSize: 46);
        // Close ends 180 from the right edge (60 + 120) and Skip starts at 210, so widening Close
        // by more than 30 makes them overlap.
        card.closeBtn = MenuUi.Btn("closeBtn", t, MenuSprites.StoneButton, MenuUi.TopRight, new Vector2(-60, -110), new Vector2(120, 110));
        MenuUi.Icon("icon", card.closeBtn.Transform, MenuSprites.IconClose, MenuUi.Center, new Vector2(0, 4), 4.5f);

        var screen = MenuUi.Img("screen", t, MenuSprites.PanelFrame, MenuUi.Center, new Vector2(0, 330), new Vector2(1080, 860));
        for (int i = 0; i < SponsorArt.FrameCount; i++)
        {
            // The frames lie on the same spot and enter card.frames in the order of
            // SponsorArt.Frame, so a list index is also a frame number. 960 by 720 is the 64 by 48
            // picture times 15; a whole factor keeps its pixels square and even.
            var frame = MenuUi.Img("frame" + i, screen.Transform, AdsSprites.Forge(i), MenuUi.Center, Vector2.Zero, new Vector2(960, 720));
            card.frames.Add(frame.Owner);
        }

        MenuUi.Text("sponsor", t, SponsorName, 96, Palette.Gold, MenuUi.Center, new Vector2(0, -210), new Vector2(1000, 130));
        MenuUi.Text("slogan", t, Slogan, 56, Palette.Text, MenuUi.Center, new Vector2(0, -320), new Vector2(1000, 80));
        MenuUi.Text("offer", t, Offer, 44, MenuPalette.Parchment, MenuUi.Center, new Vector2(0, -400), new Vector2(1000, 70));
        card.barBtn = ResultsUi.CaptionButton(t, "barBtn", MenuSprites.GoldButton, "立即前往", MenuUi.Center, new Vector2(0, -560),
            new Vector2(560, 160));

        var track = MenuUi.Img("progressTrack", t, MenuSprites.Inset, MenuUi.Center, new Vector2(0, -760), new Vector2(1000, 48));
        // 12 + 976 + 12 fills the track's width of 1000, leaving the same margin at both ends. The
        // bar has no sprite, only a colour, and its length is set through FillAmount, which starts
        // empty.
        var fill = MenuUi.Img("progress", track.Transform, null, MenuUi.Left, new Vector2(12, 0), new Vector2(976, 20), Palette.Gold);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        card.progress = fill;
        card.hintText = MenuUi.Text("hintText", t, "", 44, MenuPalette.Parchment, MenuUi.Center, new Vector2(0, -850), new Vector2(1000, 70));
        // This names closeBtn, and not skipBtn, as the popup's close button.
        ClosablePopup.Mark(root, card.closeBtn);
        return root;
    }
}

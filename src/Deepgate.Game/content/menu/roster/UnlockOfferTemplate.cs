/*
 * Builds the popup that offers a locked hero for a video or for coins, and wires its parts into an
 * UnlockOfferPanel component. Build works from the outside in: root, backdrop, body, then the
 * picture socket, the labels and the buttons on the body. The hero's picture, name and price are
 * left as starting values, so the panel must be filled for a given hero before it is shown.
 */
using Deepgate.Engine;

namespace Deepgate.Game.Content;

/// <summary>The unlock offer of a locked hero: its picture and name, a video button and a coin button with the price.</summary>
public static class UnlockOfferTemplate
{
    public const string Path = "Prefabs/UI/UnlockOfferPanel";
    public const string Title = "解锁英雄";
    public const string VideoCaption = "看视频解锁";

    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("UnlockOfferPanel");
        var panel = root.AddComponent<UnlockOfferPanel>();
        panel.shadow = MenuUi.Backdrop(root.Transform);
        var bg = PopupTemplates.Body(root, new Vector2(940, 1060));
        panel.bg = bg;
        var t = bg.Transform;

        MenuUi.Plaque(t, "titlePlaque", Title, MenuUi.Top, new Vector2(0, 44), new Vector2(560, 130), 60);
        var socket = MenuUi.Img("socket", t, MenuSprites.CellFrame, MenuUi.Top, new Vector2(0, -120), new Vector2(360, 360));
        MenuUi.Img("glow", socket.Transform, MenuSprites.SoftGlow, MenuUi.Center, Vector2.Zero, new Vector2(340, 340)).Color = new Color(1f, 1f, 1f, 0.5f);
        // Hero 0 is a starting picture; the stored image is what gets changed for the hero on
        // offer.
        panel.heroImage = MenuUi.Img("heroImage", socket.Transform, HeroPortraits.PortraitPath(0), MenuUi.Center, Vector2.Zero, new Vector2(280, 280));
        panel.heroImage.PreserveAspect = true;
        MenuUi.Icon("lock", socket.Transform, MenuSprites.IconLock, MenuUi.BottomRight, new Vector2(-10, 10), 4.5f);
        panel.titleText = MenuUi.Text("titleText", t, "", 52, Palette.Gold, MenuUi.Top, new Vector2(0, -500), new Vector2(800, 80));

        // The two buttons mirror each other at -215 and 215. Each is 400 wide, so their inner
        // edges stop 15 short of the middle and leave a gap of 30.
        var video = MenuUi.Btn("voideBtn", t, MenuSprites.StoneButton, MenuUi.Bottom, new Vector2(-215, 80), new Vector2(400, 150));
        MenuUi.Text("caption", video.Transform, VideoCaption, 46, Palette.Text, MenuUi.Center, new Vector2(0, 6), new Vector2(370, 100));
        panel.voideBtn = video;

        var coin = MenuUi.Btn("coinBtn", t, MenuSprites.GoldButton, MenuUi.Bottom, new Vector2(215, 80), new Vector2(400, 150));
        MenuUi.Icon("icon", coin.Transform, MenuSprites.IconCoin, MenuUi.Center, new Vector2(-120, 4), 4.5f);
        // The price starts empty and sits right of centre to leave room for the coin icon.
        panel.coinText = MenuUi.Text("coinText", coin.Transform, "", 50, Palette.Text, MenuUi.Center, new Vector2(40, 6), new Vector2(260, 100));
        panel.coinBtn = coin;
        panel.closeBtn = MenuUi.CloseButton(t);
        return root;
    }
}

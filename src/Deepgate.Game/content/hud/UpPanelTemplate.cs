using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Hud;

/// <summary>
/// The level-up choice: a dark backdrop that only stops presses, a framed body with its title plaque and
/// three offer cards. A card's children are, in order, the item name, its description and the button
/// (the whole card) that takes it; the item's icon is added under the card when the panel is shown.
/// </summary>
public static class UpPanelTemplate
{
    public const int Offers = 3;

    /// <summary>Cards are laid out in their own units and shown this much larger, so an equipment cell at scale 1 reads as a big icon.</summary>
    public const float CardScale = 1.6f;

    public static readonly Vector2 CardSize = new(180, 390);
    private const float CardStep = 200f;

    public static void Register() => Resources.Register(UpPanel.Path, Build);

    public static SceneObject Build()
    {
        var root = PopupTemplates.Root("UpPanel");
        var panel = root.AddComponent<UpPanel>();
        var shadow = MenuUi.Backdrop(root.Transform, 0.7f);
        shadow.Interactable = false;
        var bg = PopupTemplates.Body(root, new Vector2(1060, 1010), new Vector2(0, -20));
        panel.bg = bg;
        var body = bg.Transform;

        var glow = MenuUi.Img(MenuUi.Node("glow", body, MenuUi.Top, new Vector2(0, -40), new Vector2(900, 260), MenuUi.Center), MenuSprites.TitleGlow);
        glow.Color = new Color(1f, 1f, 1f, 0.6f);
        MenuUi.Plaque(body, "titlePlaque", "选择装备", MenuUi.Top, new Vector2(0, 44), new Vector2(560, 136), 64);
        MenuUi.Text("subtitle", body, "升级奖励 · 三选一", 40, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -110), new Vector2(800, 60));

        var content = MenuUi.Node("content", body, MenuUi.Center, new Vector2(0, -40), new Vector2(3 * CardStep, CardSize.Y));
        content.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        panel.content = content;
        for (int i = 0; i < Offers; i++) Card(content.Transform, i, panel);

        MenuUi.Text("hint", body, "点击卡片或按 1 2 3 选择", 34, MenuPalette.Parchment.WithAlpha(0.75f), MenuUi.Bottom, new Vector2(0, 40), new Vector2(900, 56));
        return root;
    }

    private static void Card(Transform content, int i, UpPanel panel)
    {
        var card = MenuUi.Node("cell" + (i + 1), content, MenuUi.Center, new Vector2((i - 1) * CardStep, 0), CardSize);
        HudUi.Img(card, MenuSprites.CellFrame, 3.5f);
        var t = card.Transform;
        var view = card.AddComponent<UpOfferView>();

        var name = view.name = MenuUi.Text("name", t, "", 28, Palette.Gold, MenuUi.Top, new Vector2(6, -30), new Vector2(150, 44));
        name.Wrap = false;
        view.message = MenuUi.Text("message", t, "", 21, MenuPalette.Parchment, MenuUi.Center, new Vector2(0, -72), new Vector2(160, 96), TextAlign.UpperCenter);

        // The whole card takes the press; its caption plate sits at the bottom.
        var button = view.take = MenuUi.Btn("enterBtn", t, null, MenuUi.Center, Vector2.Zero, CardSize);
        button.PressedScale = 0.96f;
        button.Owner.AddComponent<UpPanelOffer>().panel = panel;
        var plate = MenuUi.Node("plate", button.Transform, MenuUi.Bottom, new Vector2(0, 14), new Vector2(136, 50));
        HudUi.Img(plate, MenuSprites.GoldButton, 3f);
        MenuUi.Text("caption", plate.Transform, "选择", 27, Palette.Text, MenuUi.Center, new Vector2(0, 3), new Vector2(120, 40));

        var halo = MenuUi.Img(MenuUi.Node("halo", t, MenuUi.Center, new Vector2(0, 35), new Vector2(140, 140)), MenuSprites.SoftGlow);
        halo.Color = Palette.Gold.WithAlpha(0.45f);
        var key = MenuUi.Text("key", t, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 18, Palette.StoneHighlight,
            MenuUi.TopLeft, new Vector2(9, -7), new Vector2(22, 22));
        key.Wrap = false;
    }
}

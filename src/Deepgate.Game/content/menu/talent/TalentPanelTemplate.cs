using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu.Talent;

namespace Deepgate.Game.Content.Menu.Talent;

/// <summary>
/// The scroll shop tab: one row per usable scroll kind, named with the kind number, each with the scroll's
/// icon in a battle item cell, its name and effect, the count owned and a buy button with the price.
/// </summary>
public static class TalentPanelTemplate
{
    public const string Path = "Prefabs/UI/4.TalentPanel";
    public const string Title = "卷轴商店";
    public const float RowWidth = 1010f, RowHeight = 226f, RowStep = 244f, ListTop = 160f;

    public static SceneObject Build()
    {
        var root = TabPanelTemplates.Root("4.TalentPanel");
        var body = TabPanelTemplates.Body(root, TalentPanelController.RestY, new Vector2(1090, 1960));
        var ctrl = root.AddComponent<TalentPanelController>();
        ctrl.moveUI = body;
        var frame = MenuUi.Img(MenuUi.Fill("frame", body.Transform, 0, 0, 0, 60), MenuSprites.PanelFrame);
        frame.RaycastTarget = true;
        MenuUi.Plaque(body.Transform, "titlePlaque", Title, MenuUi.Top, Vector2.Zero, new Vector2(600, 130), 64);

        var content = MenuUi.Node("content", body.Transform, MenuUi.Top, new Vector2(0, -ListTop), new Vector2(RowWidth, TalentRules.KindCount * RowStep));
        ctrl.content = content;
        for (int n = 0; n < TalentRules.KindCount; n++) Row(content.Transform, n);
        return root;
    }

    /// <summary>
    /// A row: the count label, the icon cell, the name, the effect and the buy button (price, coin, caption);
    /// its <see cref="TalentRowView"/> names what the tab writes.
    /// </summary>
    private static void Row(Transform content, int n)
    {
        var kind = ScrollCells.Kinds[n];
        var row = MenuUi.Img(n.ToString(System.Globalization.CultureInfo.InvariantCulture), content, MenuSprites.Inset,
            MenuUi.Top, new Vector2(0, -n * RowStep), new Vector2(RowWidth, RowHeight));
        row.Color = new Color(1f, 1f, 1f, 0.85f);
        var t = row.Transform;
        var view = row.Owner.AddComponent<TalentRowView>();

        view.count = MenuUi.Text("countText", t, TalentRules.OwnedText(0), 38, MenuPalette.Stamina, MenuUi.BottomLeft, new Vector2(232, 18), new Vector2(420, 56), TextAlign.MiddleLeft);

        var cell = MenuUi.Node("iconCell", t, MenuUi.Left, new Vector2(24, 0), new Vector2(186, 186));
        HudUi.Img(cell, HudSprites.ItemCell, 7f);
        HudUi.Icon("icon", cell.Transform, ScrollCells.IconPath(n), MenuUi.Center, new Vector2(0, 4), 140f);

        MenuUi.Text("nameText", t, kind.Name, 48, Palette.Gold, MenuUi.TopLeft, new Vector2(232, -18), new Vector2(440, 64), TextAlign.MiddleLeft);
        var effect = MenuUi.Text("messageText", t, kind.Message, 31, MenuPalette.Parchment, MenuUi.TopLeft, new Vector2(232, -90), new Vector2(450, 70), TextAlign.UpperLeft);
        effect.LineSpacing = 1.1f;

        var buy = view.buy = MenuUi.Btn("buyBtn", t, MenuSprites.GoldButton, MenuUi.Right, new Vector2(-24, 0), new Vector2(300, 160));
        view.price = MenuUi.Text("priceText", buy.Transform, "", 40, Palette.Text, MenuUi.Center, new Vector2(30, -30), new Vector2(190, 60));
        MenuUi.Icon("coin", buy.Transform, MenuSprites.IconCoin, MenuUi.Center, new Vector2(-88, -28), 3.5f);
        view.caption = MenuUi.Text("caption", buy.Transform, "", 52, Palette.Text, MenuUi.Center, new Vector2(0, 34), new Vector2(260, 70));
    }
}

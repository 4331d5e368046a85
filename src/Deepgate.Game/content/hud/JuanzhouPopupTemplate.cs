using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Content.Results;

namespace Deepgate.Game.Content.Hud;

/// <summary>
/// The scroll popup, also the pet-feeding popup: a framed body with a title plaque, a recessed well whose
/// first child holds the copy of the chosen cell, the item's name and description, a hint line and the
/// confirm button. The backdrop cancels.
/// </summary>
public static class JuanzhouPopupTemplate
{
    /// <summary>The well shows the copied cell this many times larger than the bar does.</summary>
    public const float CellZoom = 2.6f;

    public static SceneObject Build()
    {
        var popup = FramedPopupTemplate.Begin<JuanzhouPopup>("JuanzhouPopup", new Vector2(900, 980), out var body, new Vector2(0, 140), 0.62f);
        popup.titleText = FramedPopupTemplate.Title(body, JuanzhouPopup.UseTitle, new Vector2(560, 130), 58);

        var well = MenuUi.Img("content", body, MenuSprites.Inset, MenuUi.Top, new Vector2(0, -130), new Vector2(280, 280));
        popup.content = well.Owner;
        // The cell sits 28 above the holder's centre; the holder is lowered by as much so the cell shows centred.
        var holder = MenuUi.Node("cellHolder", well.Transform, MenuUi.Center, new Vector2(0, -28 * CellZoom), new Vector2(100, 100));
        holder.Transform.LocalScale = new Vector3(CellZoom, CellZoom, 1f);
        popup.cellHolder = holder.Transform;

        popup.cellNameText = MenuUi.Text("cellNameText", body, "", 60, Palette.Gold, MenuUi.Top, new Vector2(0, -440), new Vector2(760, 86));
        popup.cellNameText.Wrap = false;
        popup.cellMessageText = MenuUi.Text("cellMessageText", body, "", 42, MenuPalette.Parchment, MenuUi.Top, new Vector2(0, -540), new Vector2(760, 130));
        popup.hintText = MenuUi.Text("hintText", body, "", 36, MenuPalette.Parchment.WithAlpha(0.75f), MenuUi.Top, new Vector2(0, -676), new Vector2(760, 56));
        popup.hintText.Wrap = false;

        popup.enterBtn = ResultsUi.CaptionButton(body, "enterBtn", MenuSprites.GoldButton, JuanzhouPopup.UseCaption, MenuUi.Bottom, new Vector2(0, 70),
            new Vector2(440, 150), 52);
        popup.enterBtnText = popup.enterBtn.Owner.GetComponentInChildren<Label>();
        MenuUi.Text("closeHint", popup.Owner.Transform, "点击空白处取消", 34, MenuPalette.Parchment.WithAlpha(0.7f), MenuUi.Center, new Vector2(0, -400), new Vector2(700, 60));
        return FramedPopupTemplate.ClosableByBackdrop(popup);
    }
}

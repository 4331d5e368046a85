using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Hud;

/// <summary>
/// The equipment cell templates "Prefabs/UI/ZhuangBeiCell/" + id: a framed button whose first child is the
/// item's icon and whose second child is the level label, carrying the item's <see cref="JZData"/> and an
/// <see cref="ItemCellView"/> naming the level label.
/// </summary>
public static class EquipmentCells
{
    /// <summary>Side of a cell in the bar's units (a slot of the row is 85).</summary>
    public const float CellSize = 80f;

    public static void Register()
    {
        foreach (var e in EquipmentCatalog.All)
        {
            var entry = e;
            Resources.RegisterAsset(EquipmentCatalog.IconPath(entry.Id), () => entry.Icon(entry.Id));
            Resources.Register(EquipmentCatalog.CellPath(entry.Id), () => Build(entry));
        }
    }

    private static SceneObject Build(EquipmentEntry e)
    {
        var root = SceneObject.CreateTemplate(e.Id, ui: true);
        var rt = MenuUi.Rect(root);
        rt.SetAnchors(MenuUi.Left);
        rt.Pivot = MenuUi.Center;
        rt.SizeDelta = new Vector2(CellSize, CellSize);

        bool weapon = WeaponTable.IsWeaponId(e.Id);
        var frame = HudUi.Img(root, weapon ? HudSprites.Cell : HudSprites.ItemCell, 3f);
        frame.RaycastTarget = true;
        var button = root.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.PressedScale = 0.92f;

        var data = root.AddComponent<JZData>();
        data.type = e.Type;
        data.level = 1;
        data.name = e.Name;
        data.message = e.Message;

        HudUi.Icon("icon", root.Transform, EquipmentCatalog.IconPath(e.Id), MenuUi.Center, new Vector2(0, 3), 60f);
        root.AddComponent<ItemCellView>().number = HudUi.Text("level", root.Transform, "1", 30, Palette.Text, MenuUi.BottomRight, new Vector2(-5, 1), new Vector2(56, 34), TextAlign.MiddleRight);
        return root;
    }
}

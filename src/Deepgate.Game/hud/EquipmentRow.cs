using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Hud;

/// <summary>
/// Lays the equipment cells out in one row from the left edge of the bar's content, one slot of
/// <see cref="ZhuangbeiPanel.CellWidth"/> each, in child order. Cells on their way out are skipped so a
/// replacement takes its place in the same frame.
/// </summary>
public sealed class EquipmentRow : Behaviour
{
    /// <summary>Space before the first slot.</summary>
    public float padding = 5f;

    protected override void LateUpdate()
    {
        var cells = Transform.Children;
        int slot = 0;
        for (int i = 0; i < cells.Count; i++)
        {
            var t = cells[i];
            if (t.Owner.IsDestroyQueued || t is not RectTransform rt) continue;
            var pos = new Vector2(padding + (slot + 0.5f) * ZhuangbeiPanel.CellWidth, 0f);
            slot++;
            if (rt.AnchorMin != Anchor || rt.AnchorMax != Anchor) rt.SetAnchors(Anchor);
            if (rt.AnchoredPosition != pos) rt.AnchoredPosition = pos;
        }
    }

    private static readonly Vector2 Anchor = new(0f, 0.5f);
}

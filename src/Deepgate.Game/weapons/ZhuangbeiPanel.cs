using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Hud;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Weapons;

/// <summary>
/// The equipment bar of the battle screen: one cell per item held. Past nine cells its content is
/// widened so the bar scrolls to show them. It follows the equipment list through <see cref="Equipment.Changed"/>
/// (<see cref="Show"/>): a raised item's cell is rebuilt at the end of the row, a lowered one relabelled in place.
/// </summary>
public sealed class ZhuangbeiPanel : Behaviour
{
    public static ZhuangbeiPanel? Instantiate;

    /// <summary>Width one cell takes in the row, in the bar's own units.</summary>
    public const float CellWidth = 85f;

    /// <summary>Cells the bar shows without scrolling.</summary>
    public const int VisibleCells = 9;

    /// <summary>The bar's scrolling content; every cell sits directly under it.</summary>
    public SceneObject? content;

    /// <summary>Where a new cell is put before it joins the bar's row.</summary>
    public static readonly Vector3 CellStart = new(0f, 35f, 0f);

    /// <summary>Listens to the equipment list from now on (once, however often it is called).</summary>
    public static void Follow()
    {
        Equipment.Changed -= Show;
        Equipment.Changed += Show;
    }

    /// <summary>Shows one change of the equipment list in the bar of the battle screen.</summary>
    public static void Show(EquipmentChange change)
    {
        var ui = UIManager.Instantiate;
        var content = ui?.EquipmentContent;
        if (change.Raised) Rebuild(ui, content, change.Id, change.Level);
        else if (content != null) Relabel(content, change.Id, change.Level);
    }

    /// <summary>The item's old cells go; a fresh cell showing the new level joins at the end of the row.</summary>
    private static void Rebuild(UIManager? ui, SceneObject? content, string id, int level)
    {
        if (content == null)
        {
            Log.Error("### no equipment bar for " + id);
            return;
        }
        var cells = content.Transform.Children;
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            var c = cells[i].Owner;
            if (c.Name == id && !c.IsDestroyQueued) SceneObject.Destroy(c);
        }
        var cell = Resources.Instantiate(EquipmentCatalog.CellPath(id), content.Transform);
        if (cell == null)
        {
            Log.Error("### no equipment cell for " + id);
            return;
        }
        var t = cell.Transform;
        t.LocalPosition = CellStart;
        var label = LevelLabel(cell);
        if (label != null) label.Text = NumberText.Of(level);
        else Log.Error("### equipment cell " + id + " has no level label");
        cell.Name = id;
        t.LocalScale = Vector3.One;
        var bar = Instantiate ?? ui?.zhuangbeiPanel?.GetComponent<ZhuangbeiPanel>();
        if (bar != null) bar.AddListener(cell);
        else Log.Error("### no equipment bar to listen to " + id);
    }

    /// <summary>The item's cells show the level left, or go once it is 0.</summary>
    private static void Relabel(SceneObject content, string id, int level)
    {
        var cells = content.Transform.Children;
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            var c = cells[i].Owner;
            if (c.Name != id || c.IsDestroyQueued) continue;
            if (level <= 0)
            {
                SceneObject.Destroy(c);
                continue;
            }
            var label = LevelLabel(c);
            if (label != null) label.Text = NumberText.Of(level);
        }
    }

    private static Label? LevelLabel(SceneObject cell) => cell.GetComponent<ItemCellView>()?.number;

    protected override void Awake()
    {
        Instantiate = this;
        if (content == null) return;
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++) Listen(cells[i].Owner);
    }

    /// <summary>Makes a tap on the cell open its feeding popup, and widens the bar when it holds more than nine cells.</summary>
    public void AddListener(SceneObject cell)
    {
        if (cell == null) return;
        Listen(cell);
        if (content?.Transform is not RectTransform rt) return;
        int count = CellCount(content);
        if (count > VisibleCells) rt.OffsetMax = new Vector2((count - VisibleCells) * CellWidth, 0f);
    }

    /// <summary>Cells under the content, not counting those already on their way out this frame.</summary>
    public static int CellCount(SceneObject content)
    {
        var cells = content.Transform.Children;
        int n = 0;
        for (int i = 0; i < cells.Count; i++)
            if (!cells[i].Owner.IsDestroyQueued) n++;
        return n;
    }

    private void Listen(SceneObject cell)
    {
        var button = cell.GetComponent<Button>();
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => EnterBtnClick(cell));
    }

    /// <summary>
    /// Opens the popup that feeds one level of the item to the pet; its confirm button is disabled while
    /// feeding is refused (the last level, or the last weapon level).
    /// </summary>
    public void EnterBtnClick(SceneObject cell) => JuanzhouPopup.Open(cell, JuanzhouPopup.FeedType);
}

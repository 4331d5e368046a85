namespace Deepgate.Game.Weapons;

/// <summary>
/// The equipment bar of the battle screen: one cell per item held. Past nine cells its content is
/// widened so the bar scrolls to show them.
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

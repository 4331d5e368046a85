namespace Deepgate.Game.Menu;

// The hero's floating box: its life bar, hit-point number, title line and scroll pulse ring.
public sealed partial class UIManager
{
    /// <summary>The hero box "Canvas/PlayerBox" of the current map, found on first use.</summary>
    public SceneObject? playerBox;

    /// <summary>The box's life bar (child 2), its hit-point number (bar child 3) and title line (bar child 4).</summary>
    public Slider? playerSlider;
    public Label? playerText, playerTitle;

    // The pulse ring (box child 0) a scroll colours while it runs.
    private Image? playerCircle;

    private const string PlayerBoxScenePath = "Canvas/PlayerBox";

    private static bool IsGone(SceneObject? o) => o == null || o.IsDestroyQueued;

    /// <summary>Finds the box and its parts, again whenever the map has built a new one; false without a box.</summary>
    private bool FindPlayerBox()
    {
        if (!IsGone(playerBox)) return true;
        playerSlider = null;
        playerText = playerTitle = null;
        playerCircle = null;
        var box = TilemapManager.Instantiate?.playerUIFollow;
        if (IsGone(box)) box = SceneObject.Find(PlayerBoxScenePath);
        if (IsGone(box))
        {
            playerBox = null;
            return false;
        }
        playerBox = box!;
        var follow = box!.GetComponent<UIFollow>();
        var t = box.Transform;
        var bar = t.ChildCount > 2 ? t.GetChild(2) : null;
        playerSlider = bar?.Owner.GetComponent<Slider>() ?? follow?.slider;
        playerText = ChildLabel(bar, 3) ?? follow?.hp;
        playerTitle = ChildLabel(bar, 4) ?? AddTitleLine(bar ?? t);
        playerTitle.Owner.SetActive(false);
        playerCircle = t.ChildCount > 0 ? t.GetChild(0).Owner.GetComponent<Image>() : null;
        return true;
    }

    private static Label? ChildLabel(Transform? parent, int index) =>
        parent != null && parent.ChildCount > index ? parent.GetChild(index).Owner.GetComponent<Label>() : null;

    /// <summary>A box without a title line gets one above its bar.</summary>
    private static Label AddTitleLine(Transform parent)
    {
        var o = SceneObject.CreateUI("title", parent);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = new Vector2(360f, 40f);
        rt.AnchoredPosition = new Vector2(0f, 38f);
        var label = o.AddComponent<Label>();
        label.FontSize = 26f;
        label.Color = Palette.Gold;
        label.Outline = Palette.Outline;
        label.OutlineWidth = 2f;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Shows the hero's hit points on its floating box: the bar's fill and the number.</summary>
    public void UpdatePlayerBoxSlider()
    {
        var load = LoadManager.Instantiate;
        if (load == null || !FindPlayerBox()) return;
        int hp = load.battle_playerHp, max = load.battle_playerHpMax;
        if (playerSlider != null) playerSlider.Value = max != 0 ? hp / (float)max : 0f;
        if (playerText != null) playerText.Text = NumberText.Of(hp);
    }
}

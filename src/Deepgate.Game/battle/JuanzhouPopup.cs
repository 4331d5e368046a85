using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Hud;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>
/// The popup over the battle that shows one cell and confirms it: type 1 uses the scroll, type 2 feeds one
/// level of an equipment item to the pet. It pops in on real time and then freezes the battle until it
/// closes. Counts and levels come from the records at the moment of the press. It acts once: a second
/// press in the same frame, or one while it closes, does nothing.
/// </summary>
public sealed class JuanzhouPopup : FramedPopup
{
    public const string Path = "Prefabs/UI/JuanzhouPopup";
    public const int UseType = 1, FeedType = 2;

    public const string FeedCaption = "喂养宠物";
    public const string NotEnoughMessage = "数量不足";
    public const float MessageSeconds = 1.2f;

    public const string UseTitle = "使用卷轴", UseCaption = "使用";
    public const string FeedHint = "喂养后等级-1", RefusedHint = "最后的武器不能喂养";

    /// <summary>Where the copied cell sits in the well's holder, and its size.</summary>
    public static readonly Vector3 CellPlace = new(0f, 28f, 0f);
    public static readonly Vector2 CellSize = new(75f, 75f);

    public SceneObject? content;

    /// <summary>Where in the well the copied cell goes.</summary>
    public Transform? cellHolder;
    public Button? enterBtn;
    public Label? enterBtnText;
    public SceneObject? cell;
    public Label? cellNameText;
    public Label? cellMessageText;
    public int type = UseType;

    /// <summary>The title plaque's caption and the hint line under the description.</summary>
    public Label? titleText, hintText;

    /// <summary>True once the popup has acted or been cancelled; it takes no further press.</summary>
    public bool Closed => Answered;

    /// <summary>
    /// Opens the popup on the canvas for a copy of <paramref name="source"/> (the copy keeps the cell's name).
    /// In feed mode the confirm button reads "喂养宠物" and is disabled while feeding is refused.
    /// </summary>
    public static JuanzhouPopup? Open(SceneObject source, int type)
    {
        var ui = UIManager.Instantiate;
        // One popup at a time: a second tap that reaches a cell before the backdrop is up opens nothing more.
        var open = FindOpen(ui);
        if (open != null) return open;
        var o = ui?.OpenPopup(Path);
        var popup = o?.GetComponent<JuanzhouPopup>();
        if (o == null || popup == null)
        {
            Log.Error("### no popup for " + source.Name);
            return null;
        }
        var copy = SceneObject.Instantiate(source, o.Transform);
        copy.Name = source.Name.Replace("(Clone)", "");
        popup.cell = copy;
        popup.type = type;
        if (type == FeedType)
        {
            if (popup.enterBtnText != null) popup.enterBtnText.Text = FeedCaption;
            var list = LoadManager.Instantiate?.zhuangbeiData;
            if (popup.enterBtn != null && (list == null || PetFeed.Refused(list, copy.Name))) popup.enterBtn.Interactable = false;
        }
        return popup;
    }

    /// <summary>The popup open on the canvas and not yet closing, if any.</summary>
    public static JuanzhouPopup? FindOpen(UIManager? ui)
    {
        var canvas = ui?.canvas;
        if (canvas == null) return null;
        var children = canvas.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var o = children[i].Owner;
            if (o.IsDestroyQueued) continue;
            var popup = o.GetComponent<JuanzhouPopup>();
            if (popup != null && !popup.Closed) return popup;
        }
        return null;
    }

    // The usual grow-in; the battle stops only once it is in.
    protected override void OnEnable() => PopupGrow.Play(bg)?.OnComplete(() =>
    {
        if (!Closed) GameTime.TimeScale = 0f;
    });

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(() => EnterBtnClick(cell));
        PlaceCell();
        var data = cell?.GetComponent<JZData>();
        if (cellNameText != null) cellNameText.Text = data?.name ?? "";
        if (cellMessageText != null) cellMessageText.Text = data?.message ?? "";
        bool feed = type == FeedType;
        if (titleText != null) titleText.Text = feed ? FeedCaption : UseTitle;
        if (hintText != null) hintText.Text = "";
        if (feed) ShowFeed(enterBtn == null || enterBtn.Interactable, true);
    }

    private bool feedAllowed;
    private int shownLevel = -1;

    /// <summary>
    /// The feed button, hint and the copy's level follow the records while the popup is open: a pickup during
    /// the pop-in may raise the item, or the last weapon may gain a second level.
    /// </summary>
    private void ShowFeed(bool allowed, bool force = false)
    {
        var load = LoadManager.Instantiate;
        if (load != null && cell != null)
        {
            int level = PetFeed.LevelOf(load.zhuangbeiData, cell.Name);
            var label = cell.GetComponent<ItemCellView>()?.number;
            if (label != null && level != shownLevel && level > 0) label.Text = NumberText.Of(level);
            shownLevel = level;
        }
        if (!force && allowed == feedAllowed) return;
        feedAllowed = allowed;
        if (enterBtn == null) return;
        enterBtn.Interactable = allowed;
        if (hintText != null) hintText.Text = allowed ? FeedHint : RefusedHint;
        var img = enterBtn.Owner.GetComponent<Image>();
        if (img != null) img.Sprite = MenuUi.Sprite(allowed ? MenuSprites.GoldButton : MenuSprites.StoneButton);
        if (enterBtnText != null) enterBtnText.Color = allowed ? Palette.Text : Palette.StoneHighlight;
    }

    /// <summary>The copy goes into the well, shown as a picture: tapping it opens nothing.</summary>
    private void PlaceCell()
    {
        if (cell == null) return;
        var holder = cellHolder ?? content?.Transform;
        if (holder != null) cell.Transform.SetParent(holder, false);
        if (cell.Transform is RectTransform rt)
        {
            rt.SetAnchors(MenuUi.Center);
            rt.SizeDelta = CellSize;
        }
        cell.Transform.LocalPosition = CellPlace;
        cell.Transform.LocalScale = Vector3.One;
        var button = cell.GetComponent<Button>();
        if (button != null)
        {
            button.onClick.RemoveAllListeners();
            button.Interactable = false;
        }
    }

    /// <summary>
    /// Closes without touching the time scale when the battle layer went away (the battle ended under the
    /// popup); in feed mode keeps the button in step with the records.
    /// </summary>
    protected override void Update()
    {
        if (Closed) return;
        var battle = UIManager.Instantiate?.battleUI;
        if (battle != null && !battle.ActiveInHierarchy)
        {
            Leave();
            return;
        }
        var list = LoadManager.Instantiate?.zhuangbeiData;
        if (type == FeedType && cell != null && list != null) ShowFeed(!PetFeed.Refused(list, cell.Name));
    }

    /// <summary>Cancels: the battle runs on and nothing changes.</summary>
    public override void BgClick() => LeaveResuming();

    /// <summary>Confirms: uses the scroll, or feeds one level of the item. A refused feed does nothing.</summary>
    public void EnterBtnClick(SceneObject? c)
    {
        if (Closed || c == null) return;
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### popup confirmed without a save record");
            return;
        }
        if (type == FeedType && PetFeed.Refused(load.zhuangbeiData, c.Name)) return;
        Answer();
        GameTime.TimeScale = 1f;
        try
        {
            if (type == FeedType) PetFeed.Feed(load, c.Name);
            else UseScroll(load, c.Name);
        }
        catch (Exception e)
        {
            Log.Error("### popup confirm failed for " + c.Name + ": " + e.Message);
        }
        SceneObject.Destroy(Owner);
    }

    private static void UseScroll(LoadManager load, string name)
    {
        var ui = UIManager.Instantiate;
        if (ui == null) return;
        if (ScrollCount(load.mainData, name) <= 0)
        {
            ui.ShowPopupMessage(NotEnoughMessage, MessageSeconds);
            return;
        }
        ui.UpdatePlayerBoxCircle(name);
    }

    /// <summary>The stock of the scroll a cell is named after ("1" is kind 0); 0 for any other name.</summary>
    public static int ScrollCount(MainData data, string name)
    {
        if (!int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)) return 0;
        int kind = n - 1;
        var stock = data.talentDataList;
        return kind >= 0 && kind < stock.Count ? stock[kind].level : 0;
    }
}

using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Map;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Guide;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu;

/// <summary>
/// The map tab: the column of stages (each unlocked by clearing the one before), the endless challenge
/// chooser and the pet button. Entering a stage starts a battle.
/// </summary>
public sealed class MapPanelController : Behaviour
{
    public const string CellPath = "Prefabs/UI/MapPanelCell";
    public const float CellHeight = 310f;

    /// <summary>Room above the first cell, so the gap between cells is shared evenly.</summary>
    public const float CellPadding = 10f;
    public const string BossPrefix = MapTemplates.BossPrefix;
    public const string MazePrefix = MapTemplates.MazePrefix;
    public const string MazeMessage = "逃出迷宫\n完成奖励:宝石";
    public const string BossMessage = "限定时间内击败Boss\n完成奖励:金币宝石(首次通关奖励丰富)";
    public const string TowerMessage = "探索迷宫100层\n完成奖励:金币宝石(通关层数越高奖励越丰富)";

    public SceneObject? content;
    public Image? titleImage;
    public float a = 50f;
    public SceneObject? moveUI;
    public Label? titleText;
    public Button? zhuxianBtn;
    public SceneObject? zhuxianLight;
    public Button? tiaozhanBtn;
    public SceneObject? tiaozhanLight;
    public Button? migongBtn;
    public SceneObject? migongLight;
    public Button? chongwuBtn;
    public string titleName1 = "主线迷宫";
    public string titleName2 = "主线";

    /// <summary>The scroll view that drags the column (optional; the column is positioned either way).</summary>
    public ScrollView? scroll;

    protected override void OnEnable()
    {
        // Shown again while the stage list is up: rebuild so stages cleared meanwhile open up.
        if (titleText != null && titleText.Text == titleName2) TiaozhanBtnClick();
    }

    protected override void Start()
    {
        migongBtn?.onClick.AddListener(MiGongBtnClick);
        chongwuBtn?.onClick.AddListener(ChongwuBtnClick);
        if (titleImage != null)
        {
            var img = titleImage;
            Tweens.To(() => a, v => { a = v; img.Color = new Color(1f, 1f, 1f, v / 255f); }, 255f, 1f)
                .SetLoops(-1, LoopType.Yoyo)
                .SetLink(Owner);
        }
        TiaozhanBtnClick();
        migongLight?.SetActive(true);
    }

    public void TiaozhanBtnClick()
    {
        if (titleText != null) titleText.Text = titleName2;
        TiaozhanInitCell();
        PanelMove();
        zhuxianLight?.SetActive(false);
        tiaozhanLight?.SetActive(false);
        migongLight?.SetActive(true);
    }

    public void TrialBtnClick()
    {
        if (titleText != null) titleText.Text = titleName1;
        TrialInitCell();
        PanelMove();
        zhuxianLight?.SetActive(true);
        tiaozhanLight?.SetActive(false);
        migongLight?.SetActive(false);
    }

    public void MiGongBtnClick()
    {
        UIManager.Instantiate?.ShowHD1Panel();
        zhuxianLight?.SetActive(false);
        tiaozhanLight?.SetActive(false);
        migongLight?.SetActive(true);
    }

    public void ChongwuBtnClick() => UIManager.Instantiate?.ShowChongwuPanel();

    /// <summary>Slides the body down into place (1600 → 1000 at 1000 units/s, real time); the tutorial may continue on arrival.</summary>
    public void PanelMove() => TabPanelMove.Slide(moveUI, 1000f)?.SetUpdate(true).OnComplete(OnPanelArrived);

    private static void OnPanelArrived()
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data != null && data.guideType > 2 && data.guideType != 9) GuideManager.Instantiate?.BeginGudie();
    }

    public void TiaozhanInitCell() => InitCells(LoadManager.Instantiate?.mainData.bossDataList, true);

    public void TrialInitCell() => InitCells(LoadManager.Instantiate?.mainData.trialDataList, false);

    private void InitCells(List<MapData>? records, bool bossList)
    {
        if (content == null) return;
        ClearChilds(content);
        records ??= new List<MapData>();
        int firstOpen = -1;
        for (int i = 0; i < records.Count; i++)
        {
            bool canClick = i == 0 || records[i - 1].isDone;
            string title = (bossList ? "房间" : "迷宫") + (i + 1);
            string name = bossList ? "[" + DisplayName.Of(records[i].bossName) + "]" : DisplayName.Of(records[i].bossName);
            CreateCell(title, name, i, records[i].isDone, canClick);
            if (firstOpen < 0 && !records[i].isDone) firstOpen = i;
        }
        float y = firstOpen < 0 ? 0f : CellHeight * firstOpen;
        scroll?.StopMovement();
        var rt = (RectTransform)content.Transform;
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = new Vector2(0f, records.Count * CellHeight);
        rt.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>Adds one stage cell under the column; its start buttons enter the stage.</summary>
    public void CreateCell(string title, string name, int i, bool isDone, bool canClick)
    {
        if (content == null) return;
        string message, prefix;
        if (titleText?.Text == titleName1) { message = MazeMessage; prefix = MazePrefix; }
        else if (titleText?.Text == titleName2) { message = BossMessage; prefix = BossPrefix; }
        else { message = TowerMessage; prefix = MazePrefix; }

        var obj = Resources.Instantiate(CellPath, content.Transform);
        if (obj == null) return;
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        obj.Name = i.ToString();
        // Cells stack downwards from the column's top edge.
        if (obj.Transform is RectTransform rt)
        {
            rt.SetAnchors(MenuUi.Top);
            rt.Pivot = MenuUi.Top;
            rt.AnchoredPosition = new Vector2(0f, -i * CellHeight - CellPadding);
        }

        var cell = obj.GetComponent<MapPanelCell>();
        if (cell != null)
        {
            cell.name = title;
            cell.messageTitle = name;
            cell.isDone = isDone;
            cell.canClick = canClick;
            cell.message = message;
            cell.UpdateUI();
        }

        var buttons = new List<Button>();
        obj.GetComponentsInChildren(buttons, includeInactive: true);
        for (int k = 0; k < buttons.Count; k++)
            if (buttons[k].Owner.Name.Contains("EnterBtn", StringComparison.Ordinal))
                buttons[k].onClick.AddListener(() => EnterStage(prefix, obj));
    }

    /// <summary>Enters the stage of a cell: the map path is the prefix plus the cell's number.</summary>
    public static void EnterStage(string prefix, SceneObject cell)
    {
        if (!int.TryParse(cell.Name, out int number))
        {
            Log.Error("### stage cell " + cell.Name + " has no stage number");
            return;
        }
        if (!StageEntry.TryPay(prefix + cell.Name)) return;
        StageEntry.Begin(prefix + cell.Name, number, 1, StageEntry.BossGoal, StageEntry.BossMusic);
    }

    /// <summary>Removes every child; they vanish at once and are destroyed at the end of the frame.</summary>
    public static void ClearChilds(SceneObject parent)
    {
        var children = parent.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].Owner;
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
    }
}

using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu.Specialty;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Specialty;

/// <summary>
/// The specialty tab: a cell per specialty with its five steps, the four gem counters, what the selected
/// specialty gives, its cost and the upgrade, and the door to the gem exchange.
/// </summary>
public sealed class SpecialtyPanelController : Behaviour
{
    /// <summary>
    /// Name of the child of content that is no specialty; it gets no listener and no bar.
    /// </summary>
    public const string LineName = "Line";
    public const float RestY = 1000f;

    public SceneObject? moveUI;
    public SceneObject? content;
    public SceneObject? selectCell;
    public SceneObject? tempCell;
    public Label? redNumberText, blueNumberText, purpleNumberText, greenNumberText;
    public Label? messageText;
    public Label? messageText2;
    public Button? upgradeBtn;
    public Label? upgradeBtnText;
    public Button? resetBtn;
    /// <summary>
    /// Set together with tempNumber, but the upgrade doesn't read it: SpecialtyRules.Upgrade works
    /// out the colour from the number.
    /// </summary>
    public string tempGem = SpecialtyRules.Green;
    public int tempNumber;

    /// <summary>The selected specialty's icon in the info card.</summary>
    public Image? iconImage;

    private PressGate upgradeGate;
    private PressGate exchangeGate;

    /// <summary>
    /// Looked up on each use, so the current record is read; null while there is no LoadManager,
    /// and the callers then do nothing.
    /// </summary>
    private static MainData? Data => LoadManager.Instantiate?.mainData;

    protected override void OnEnable()
    {
        if (content?.Transform is RectTransform rt) rt.AnchoredPosition = Vector2.Zero;
        TabPanelMove.Slide(moveUI, RestY);
        UpdateUI();
    }

    protected override void Start()
    {
        upgradeBtn?.onClick.AddListener(UpgradeBtnClick);
        resetBtn?.onClick.AddListener(ResetBtnClick);
        if (content == null) return;
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].Owner;
            if (cell.Name == LineName) continue;
            cell.GetComponent<Button>()?.onClick.AddListener(() => CellClick(cell));
        }
        UpdateUI();
    }

    /// <summary>
    /// Counters, bars and the opening texts. The selection goes back to specialty 0 with them, so the texts,
    /// the caption and what an upgrade would raise always agree.
    /// </summary>
    public void UpdateUI()
    {
        var data = Data;
        if (data == null) return;
        // If no cell is named "0", tempCell becomes null and the marker stays where it was, but
        // specialty 0 is still the one an upgrade raises.
        tempCell = FindCell("0");
        tempNumber = 0;
        tempGem = SpecialtyRules.Gem(0);
        if (tempCell != null) MarkSelected(tempCell);
        UpdateCells();
        // An empty list counts as level 0. A level of 0.6 opens with "携带武器最大+30".
        float v0 = data.specialtyDataList.Count > 0 ? data.specialtyDataList[0].level : 0f;
        if (messageText2 != null) messageText2.Text = SpecialtyRules.CostText(0);
        if (upgradeBtnText != null) upgradeBtnText.Text = SpecialtyRules.Caption(data.specialtyDataList, 0);
        if (messageText != null) messageText.Text = SpecialtyRules.OpeningMessage(v0);
        ShowIcon(0);
    }

    /// <summary>The gem counters and every cell's bar and step count.</summary>
    public void UpdateCells()
    {
        var data = Data;
        if (data == null) return;
        UpdateGemTexts();
        if (content == null) return;
        var cells = content.Transform.Children;
        var list = data.specialtyDataList;
        for (int p = 0; p < cells.Count; p++)
        {
            // A cell is named with its specialty's number, wherever it sits in the column.
            var cell = cells[p].Owner;
            var view = cell.GetComponent<SpecialtyCellView>();
            if (view == null || !int.TryParse(cell.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k)
                || k < 0 || k >= list.Count) continue;
            // A specialty still locked behind another sits in shade.
            view.lockShade?.SetActive(SpecialtyRules.Caption(list, k) == SpecialtyRules.LockedCaption);
            if (view.bar == null) continue;
            float v = list[k].level;
            view.bar.Value = v;
            if (view.steps != null) view.steps.Text = SpecialtyRules.StepsText(v);
        }
    }

    public void UpdateGemTexts()
    {
        var data = Data;
        if (data == null) return;
        SetNumber(redNumberText, data.redGem);
        SetNumber(blueNumberText, data.blueGem);
        SetNumber(purpleNumberText, data.purpleGem);
        SetNumber(greenNumberText, data.greenGem);
    }

    private static void SetNumber(Label? label, int n)
    {
        if (label != null) label.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    private SceneObject? FindCell(string name)
    {
        if (content == null) return null;
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].Owner.Name == name) return cells[i].Owner;
        return null;
    }

    private void MarkSelected(SceneObject cell)
    {
        if (selectCell == null) return;
        selectCell.Transform.SetParent(cell.Transform, false);
        selectCell.Transform.LocalPosition = Vector3.Zero;
    }

    private void ShowIcon(int k)
    {
        if (iconImage != null) iconImage.Sprite = Resources.Load<Sprite>(SpecialtyIcons.Path(k));
    }

    /// <summary>Selects a specialty: its cost, what it gives, its caption and the marker.</summary>
    public void CellClick(SceneObject cell)
    {
        var data = Data;
        // The cell's name must be the specialty's number; any other name leaves the selection
        // unchanged.
        if (data == null || !int.TryParse(cell.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k)) return;
        tempCell = cell;
        tempNumber = k;
        tempGem = SpecialtyRules.Gem(k);
        var list = data.specialtyDataList;
        if (messageText2 != null) messageText2.Text = SpecialtyRules.CostText(k);
        // Texts exist for 0 to 20 only, so a higher number keeps the text already shown. A
        // specialty without a record is described at level 0.
        if (messageText != null && k <= 20) messageText.Text = SpecialtyRules.Message(k, k < list.Count ? list[k].level : 0f);
        if (upgradeBtnText != null) upgradeBtnText.Text = SpecialtyRules.Caption(list, k);
        MarkSelected(cell);
        ShowIcon(k);
    }

    /// <summary>One step of the selected specialty for one gem of its colour, or the reason it cannot be raised.</summary>
    public void UpgradeBtnClick()
    {
        var data = Data;
        var ui = UIManager.Instantiate;
        if (data == null || !upgradeGate.TryPass()) return;
        switch (SpecialtyRules.Upgrade(data, tempNumber))
        {
            case SpecialtyRules.UpgradeResult.NoGems:
                ui?.ShowPopupMessage(SpecialtyRules.NoGemsMessage, 1.2f);
                if (tempCell != null) CellClick(tempCell);
                return;
            case SpecialtyRules.UpgradeResult.Refused:
                ui?.ShowPopupMessage(SpecialtyRules.Caption(data.specialtyDataList, tempNumber), 1.2f);
                return;
        }
        UpdateCells();
        if (tempCell != null) CellClick(tempCell);
    }

    /// <summary>Opens the gem exchange.</summary>
    public void ResetBtnClick()
    {
        if (!exchangeGate.TryPass()) return;
        UIManager.Instantiate?.ShowDuihuanPanel();
    }
}

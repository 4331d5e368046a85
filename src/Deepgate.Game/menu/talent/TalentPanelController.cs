using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Talent;

/// <summary>
/// The scroll shop tab: a cell per usable scroll kind with the count owned and a buy button with its price.
/// Each row's parts come from its <see cref="TalentRowView"/>.
/// </summary>
public sealed class TalentPanelController : Behaviour
{
    public const float RestY = 1000f;

    public SceneObject? moveUI;
    public SceneObject? content;
    public bool isFirst = true;

    private PressGate buyGate;

    private static MainData? Data => LoadManager.Instantiate?.mainData;

    protected override void OnEnable()
    {
        TabPanelMove.Slide(moveUI, RestY);
        UIInit();
    }

    /// <summary>Counts from the stock; the buttons get their price, caption and action only the first time.</summary>
    public void UIInit()
    {
        var data = Data;
        if (content == null || data == null) return;
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].Owner;
            if (!int.TryParse(cell.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) continue;
            var row = cell.GetComponent<TalentRowView>();
            if (row == null) continue;
            if (row.count != null) row.count.Text = TalentRules.OwnedText(n < data.talentDataList.Count ? data.talentDataList[n].level : 0);
            if (!isFirst || row.buy == null) continue;
            if (row.price != null) row.price.Text = TalentRules.PriceText(n);
            if (row.caption != null) row.caption.Text = TalentRules.BuyCaption;
            row.buy.onClick.AddListener(() => CellClick(cell));
        }
        isFirst = false;
    }

    /// <summary>Buys one scroll of the cell's kind, or says the coins are too few.</summary>
    public void CellClick(SceneObject cell)
    {
        var data = Data;
        var ui = UIManager.Instantiate;
        if (data == null || !int.TryParse(cell.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return;
        if (!buyGate.TryPass()) return;
        switch (TalentRules.Check(data, n))
        {
            case TalentRules.BuyResult.NoCoins:
                ui?.ShowPopupMessage(TalentRules.NoCoinsMessage, TalentRules.MessageSeconds);
                return;
            case TalentRules.BuyResult.NoKind:
                Log.Error("### scroll kind " + n + " has no stock record: nothing bought");
                return;
        }
        MenuCounters.AddCoins(-TalentRules.Price(n));
        TalentRules.AddScroll(data, n);
        UIInit();
        // The battle's scroll list may not exist yet (no battle has shown it): it reads the stock when it opens.
        if (ui != null) ui.UpdateJuanzhouPanel();
        else JuanzhouPanel.Instantiate?.UpdateText();
    }
}

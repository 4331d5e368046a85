/*
 * Trades gems for coins, one per press, and shows how many of each colour are left. The four
 * buttons differ only in the colour they pass to Exchange, which takes the gem, pays the coins and
 * redraws the counts.
 */
using System.Globalization;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu.Specialty;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Exchange;

/// <summary>The gem exchange: one gem of any colour for 1000 coins.</summary>
public sealed class DuihuanPanel : FramedPopup
{
    public Button? redBtn, blueBtn, purpleBtn, greenBtn;
    public Label? redBtnText, blueBtnText, purpleBtnText, greenBtnText;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
    }

    protected override void Start()
    {
        base.Start();
        redBtn?.onClick.AddListener(RedBtnClick);
        blueBtn?.onClick.AddListener(BlueBtnClick);
        purpleBtn?.onClick.AddListener(PurpleBtnClick);
        greenBtn?.onClick.AddListener(GreenBtnClick);
    }

    public void UpdateUI()
    {
        var data = LoadManager.Instantiate?.mainData;
        // Without a loaded record the labels keep their last text.
        if (data == null) return;
        Set(redBtnText, data.redGem);
        Set(blueBtnText, data.blueGem);
        Set(purpleBtnText, data.purpleGem);
        Set(greenBtnText, data.greenGem);
    }

    private static void Set(Label? label, int n)
    {
        if (label != null) label.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    public void RedBtnClick() => Exchange(SpecialtyRules.Red);

    public void BlueBtnClick() => Exchange(SpecialtyRules.Blue);

    public void PurpleBtnClick() => Exchange(SpecialtyRules.Purple);

    public void GreenBtnClick() => Exchange(SpecialtyRules.Green);

    private void Exchange(string gem)
    {
        var load = LoadManager.Instantiate;
        // The four buttons share this one gate, so a press on one colour can hold back a press on
        // another.
        if (load == null || !gate.TryPass()) return;
        var ui = UIManager.Instantiate;
        // Coins are paid only once a gem has been taken; with none of that colour the call returns
        // false and nothing is added.
        if (ExchangeRules.ExchangeGem(load.mainData, gem)) MenuCounters.AddCoins(ExchangeRules.CoinsPerGem);
        UpdateUI();
        // The specialty tab under the popup counts the same gems.
        ui?.specialtyPanel?.GetComponent<SpecialtyPanelController>()?.UpdateGemTexts();
    }
}

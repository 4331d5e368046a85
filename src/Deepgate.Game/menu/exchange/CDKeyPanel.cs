using Deepgate.Engine.UI;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Exchange;

/// <summary>The redeem popup: a typed (or pasted) code is looked up in the saved ledger and pays once.</summary>
public sealed class CDKeyPanel : FramedPopup
{
    public Button? enterBtn;

    /// <summary>The text label of the input box: the typed code.</summary>
    public Label? text;

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void EnterBtnClick()
    {
        var load = LoadManager.Instantiate;
        if (load == null || !gate.TryPass()) return;
        var ui = UIManager.Instantiate;
        var result = ExchangeRules.Redeem(load.mainData.cdkeyDataList, text?.Text ?? "");
        ui?.ShowPopupMessage(result.Message, result.Seconds);
        if (result.Coins > 0) MenuCounters.AddCoins(result.Coins);
    }
}

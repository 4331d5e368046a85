using System.Globalization;

namespace Deepgate.Game.Menu;

/// <summary>
/// The offer that unlocks a locked hero: for coins (the price grows with the hero number) or by a video,
/// which the video service grants later through its reward of kind 1.
/// </summary>
public sealed class UnlockOfferPanel : Behaviour
{
    public Button? shadow;
    public SceneObject? bg;
    public Button? voideBtn;
    public Button? coinBtn;
    public Label? coinText;
    public Label? titleText;
    public Image? heroImage;

    /// <summary>The hero offered, set by the opener.</summary>
    public int dataNumber;

    public int coinNumber;

    /// <summary>The corner cross; closes like the backdrop.</summary>
    public Button? closeBtn;

    private PressGate gate;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        shadow?.onClick.AddListener(BgClick);
        closeBtn?.onClick.AddListener(BgClick);
        voideBtn?.onClick.AddListener(VoideBtnClick);
        coinBtn?.onClick.AddListener(CoinBtnClick);
        coinNumber = RosterRules.UnlockPrice(dataNumber);
        if (coinText != null) coinText.Text = coinNumber.ToString(CultureInfo.InvariantCulture);
        var heroes = LoadManager.Instantiate?.mainData.playerDataList;
        if (titleText != null && heroes != null && dataNumber >= 0 && dataNumber < heroes.Count)
            titleText.Text = RosterRules.Title(heroes[dataNumber]);
        if (heroImage != null) heroImage.Sprite = Resources.Load<Sprite>(HeroPortraits.PortraitPath(dataNumber));
    }

    public void BgClick()
    {
        gate.Close();
        SceneObject.Destroy(Owner);
    }

    /// <summary>Asks for a hero-unlock video; the reward itself arrives through the video service.</summary>
    public void VoideBtnClick()
    {
        if (!gate.TryPass()) return;
        var load = LoadManager.Instantiate;
        if (load != null) load.shop_1 = dataNumber;
        SDKManager.Ensure().AdvertisingShow(1);
        BgClick();
    }

    /// <summary>Buys the hero when the coins are more than the price; otherwise says so and stays open.</summary>
    public void CoinBtnClick()
    {
        var load = LoadManager.Instantiate;
        var ui = UIManager.Instantiate;
        if (load == null || !gate.TryPass()) return;
        var data = load.mainData;
        if (!RosterRules.CanBuy(data.coin, coinNumber))
        {
            ui?.ShowPopupMessage(RosterRules.NoCoinsMessage, RosterRules.MessageSeconds);
            return;
        }
        if (ui != null) ui.ChangeCoinNumber(-coinNumber);
        else data.coin -= coinNumber;
        RosterRules.Unlock(data, load, dataNumber);
        ui?.playerPanel?.GetComponent<PlayerPanelController>()?.UpdateUI();
        load.SaveData();
        BgClick();
    }
}

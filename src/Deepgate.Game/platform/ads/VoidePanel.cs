using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Ads;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// The unlock offer of a hero (<see cref="dataNumber"/> = its index) or a pet (100 + its index): for a video, or
/// for coins. The coin price is refused unless the player holds more coins than it.
/// </summary>
public sealed class VoidePanel : FramedPopup
{
    public const int PetBase = 100;
    public const int PetPrice = 50000;
    public const int HeroPriceStep = 10000, HeroPriceBase = 40000;
    public const string NotEnoughCoins = "金币不足";
    public const string HeroTitle = "解锁英雄", PetTitle = "解锁宠物";

    public Button? voideBtn;
    public Button? coinBtn;
    public Label? coinText;
    public Label? titleText;
    public Image? heroIcon, petIcon;

    /// <summary>A hero index, or 100 + a pet index.</summary>
    public int dataNumber;

    public int coinNumber;

    /// <summary>Opens the offer for <paramref name="number"/> (a hero index, or 100 + a pet index); null without a menu.</summary>
    public static VoidePanel? Show(int number)
    {
        var panel = UIManager.Instantiate?.OpenPopup(VoidePanelTemplate.Path)?.GetComponent<VoidePanel>();
        if (panel != null) panel.dataNumber = number;
        return panel;
    }

    public static bool IsPet(int number) => number >= PetBase;

    /// <summary>The coin price: 10000 per hero index over 40000, and 50000 for any pet.</summary>
    public static int PriceOf(int number) => IsPet(number) ? PetPrice : number * HeroPriceStep + HeroPriceBase;

    /// <summary>The offer wants more coins than the price: exactly the price is refused.</summary>
    public static bool CanBuy(int coins, int number) => coins > PriceOf(number);

    /// <summary>The record index the offer is about: the hero's, or the pet's.</summary>
    public static int IndexOf(int number) => IsPet(number) ? number - PetBase : number;

    protected override void Start()
    {
        base.Start();
        voideBtn?.onClick.AddListener(VoideBtnClick);
        coinBtn?.onClick.AddListener(CoinBtnClick);
        coinNumber = PriceOf(dataNumber);
        if (coinText != null) coinText.Text = coinNumber.ToString(CultureInfo.InvariantCulture);
        bool pet = IsPet(dataNumber);
        if (titleText != null) titleText.Text = pet ? PetTitle : HeroTitle;
        heroIcon?.Owner.SetActive(!pet);
        petIcon?.Owner.SetActive(pet);
    }

    /// <summary>Asks for the unlock video and closes; the unlock comes with the video's success.</summary>
    public void VoideBtnClick()
    {
        var load = LoadManager.Instantiate;
        if (load == null || !Leave()) return;
        load.shop_1 = IndexOf(dataNumber);
        SDKManager.Ensure().AdvertisingShow(IsPet(dataNumber) ? SDKManager.KindPet : SDKManager.KindHero);
    }

    /// <summary>Buys the unlock with coins; with too few coins the player is told and the offer stays.</summary>
    public void CoinBtnClick()
    {
        var load = LoadManager.Instantiate;
        var ui = UIManager.Instantiate;
        if (Answered || load == null || ui == null) return;
        var data = load.mainData;
        int price = PriceOf(dataNumber);
        if (!CanBuy(data.coin, dataNumber))
        {
            ui.ShowPopupMessage(NotEnoughCoins, 1.2f);
            return;
        }
        int index = IndexOf(dataNumber);
        bool pet = IsPet(dataNumber);
        // A record that does not exist costs nothing.
        bool known = pet ? index < data.chongwuDataList.Count : index >= 0 && index < data.playerDataList.Count;
        if (!known)
        {
            Log.Error("### unlock offer for " + dataNumber + " has no record: nothing bought");
            return;
        }
        Answer();
        ui.ChangeCoinNumber(-price);
        if (pet) AdRewards.UnlockPet(data, index);
        else AdRewards.UnlockHero(data, index);
        SceneObject.Destroy(Owner);
    }
}

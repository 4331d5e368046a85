/*
 * Checks the two offers that lead to a video: VoidePanel, which unlocks a hero or pet for coins or
 * a video, and PHPanel, which refills stamina for a video. Each test boots an AdGame with a
 * scripted ad outcome, opens the offer, waits until it can be tapped and presses its buttons.
 * Video buttons only start a request, so their rewards are checked a few frames later, while coin
 * purchases are settled without any request.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.Tests.Platform.Ads;

public sealed class OfferPanelTests
{
    private static VoidePanel OpenOffer(AdGame g, int number)
    {
        var panel = VoidePanel.Show(number)!;
        g.Menu.Harness.RunSeconds(0.6f);
        return panel;
    }

    /// <summary>
    /// In these rows a hero costs 40000 + 10000 * number, so 5 gives 90000 and 15 gives 190000,
    /// while the pets cost a flat 50000.
    /// </summary>
    [Theory]
    [InlineData(1, 50000, VoidePanel.HeroTitle)]
    [InlineData(5, 90000, VoidePanel.HeroTitle)]
    [InlineData(15, 190000, VoidePanel.HeroTitle)]
    [InlineData(101, 50000, VoidePanel.PetTitle)]
    [InlineData(103, 50000, VoidePanel.PetTitle)]
    public void The_offer_shows_its_price_and_title(int number, int price, string title)
    {
        using var g = new AdGame(new ScriptedAdService(AdOutcome.None));
        var panel = OpenOffer(g, number);

        Assert.Equal(price, panel.coinNumber);
        Assert.Equal(price.ToString(), panel.coinText!.Text);
        Assert.Equal(title, panel.titleText!.Text);
        Assert.Equal(VoidePanel.IsPet(number), panel.petIcon!.Owner.ActiveSelf);
        Assert.Equal(!VoidePanel.IsPet(number), panel.heroIcon!.Owner.ActiveSelf);
    }

    /// <summary>
    /// Having exactly the price (over = 0) is refused; one coin more buys. This differs from the
    /// talent tab, where the exact price is enough.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(4, 1, true)]
    [InlineData(102, 0, false)]
    [InlineData(102, 1, true)]
    public void Coins_buy_the_unlock_only_when_more_than_the_price(int number, int over, bool bought)
    {
        using var g = new AdGame(new ScriptedAdService(AdOutcome.None));
        var d = g.Data;
        int price = VoidePanel.PriceOf(number);
        d.coin = price + over;
        var panel = OpenOffer(g, number);

        g.Menu.Tap(panel.coinBtn!);
        // A second press before the next frame must not charge again: after a purchase the coins
        // end at exactly 1.
        g.Menu.Tap(panel.coinBtn!);
        g.Step();

        bool pet = VoidePanel.IsPet(number);
        int index = VoidePanel.IndexOf(number);
        Assert.Equal(bought ? over : price, d.coin);
        if (pet) Assert.Equal(bought, d.chongwuDataList[index].isDone);
        // For heroes 0 means unlocked and 1 locked, the reverse sense of a pet's isDone.
        if (!pet) Assert.Equal(bought ? 0 : 1, d.playerDataList[index].islock);
        // Buying a hero also selects it; buying a pet or being refused leaves hero 0 selected.
        Assert.Equal(bought && !pet ? index : 0, d.playerNumber);
        Assert.Equal(!bought, g.Menu.Popup("VoidePanel") != null);
        Assert.Equal(bought ? null : VoidePanel.NotEnoughCoins, g.Message());
        // This counts video requests, and the coin button makes none.
        Assert.Equal(0, g.Sdk.androidNumber);
    }

    [Theory]
    [InlineData(6, SDKManager.KindHero, 6)]
    [InlineData(101, SDKManager.KindPet, 1)]
    public void The_video_button_asks_for_its_kind_once_and_closes_and_the_video_unlocks(int number, int kind, int index)
    {
        using var g = new AdGame(new ScriptedAdService(AdOutcome.Complete));
        var d = g.Data;
        int coins = d.coin;
        var panel = OpenOffer(g, number);

        g.Menu.Tap(panel.voideBtn!);
        g.Menu.Tap(panel.voideBtn!);
        // The request notes what to grant: the kind in shopType and the index in shop_1, so number
        // 101 becomes pet 1.
        Assert.Equal((kind, index), (g.Load.shopType, g.Load.shop_1));
        Assert.Equal(1, g.Sdk.androidNumber);
        // The panel is gone before any frame has run, which is why the second tap could not start
        // another request.
        Assert.Null(g.Menu.Popup("VoidePanel"));
        g.Step(3);

        if (kind == SDKManager.KindPet) Assert.True(d.chongwuDataList[index].isDone);
        else Assert.Equal((0, index), (d.playerDataList[index].islock, d.playerNumber));
        Assert.Equal(coins, d.coin);
    }

    [Fact]
    public void Too_little_stamina_opens_the_stamina_offer_whose_video_gives_100()
    {
        using var g = new AdGame(new ScriptedAdService(AdOutcome.Complete));
        var d = g.Data;
        d.ph = 9;

        g.Menu.Tap(g.Menu.Cells()[0].button!);
        g.Menu.Harness.RunSeconds(0.6f);
        var panel = g.Menu.Popup("PHPanel")!.GetComponent<PHPanel>()!;
        Assert.Equal(9, d.ph);

        g.Menu.Tap(panel.voideBtn!);
        g.Menu.Tap(panel.voideBtn!);
        Assert.Null(g.Menu.Popup("PHPanel"));
        Assert.Equal((SDKManager.KindStamina, 1), (g.Load.shopType, g.Sdk.androidNumber));
        g.Step(3);
        // The reward sets stamina to 100 and does not add to it: 9 becomes 100, not 109.
        Assert.Equal(100, d.ph);
    }

    [Fact]
    public void The_stamina_offer_closes_on_its_backdrop_without_asking_for_a_video()
    {
        using var g = new AdGame(new ScriptedAdService(AdOutcome.Complete));
        g.Data.ph = 0;
        g.Menu.UI.ShowPHPanel();
        g.Menu.Harness.RunSeconds(0.6f);
        Assert.NotNull(g.Menu.Popup("PHPanel"));

        // A point at mid-width and 2% of the height lies outside the panel, so the tap lands on
        // the backdrop.
        g.Menu.Harness.Host.Tap(new System.Numerics.Vector2(Screen.Width * 0.5f, Screen.Height * 0.02f));
        g.Step();

        Assert.Null(g.Menu.Popup("PHPanel"));
        Assert.Equal(0, g.Sdk.androidNumber);
        Assert.Equal(0, g.Data.ph);
    }
}

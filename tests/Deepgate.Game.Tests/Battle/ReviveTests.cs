/*
 * Plays out the revive offer on the defeat screen, from the hero's fall to the outcome of the
 * video. Fallen starts a game with the given ad service and brings the hero down, TapRevive
 * presses the button, and the test then feeds reports to the ad service or lets the wait time out.
 * A rewarded video needs a verified report, while the other kind also pays out when completed or
 * skipped. Success resumes the battle, and failure must restore the state that AssertDown
 * describes, so that another attempt is possible.
 */
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.PlatformServices.Native;
using Deepgate.Game.Tests.Platform.Ads;

namespace Deepgate.Game.Tests.Battle;

public sealed class ReviveTests
{
    /// <summary>
    /// Index in talentDataList of the scroll that a successful revive uses up.
    /// </summary>
    private const int FlashKind = 1;

    /// <summary>A battle with monsters out whose hero has just fallen: the defeat screen is up.</summary>
    private static ResultsGame Fallen(IAdService? ads, bool rewarded = false)
    {
        var g = new ResultsGame(services: new GameServices { Ads = ads, Native = new NativeLayerStandIn() });
        // Selects the rewarded kind of video, and has to be set before the revive button is
        // tapped.
        if (rewarded) SDKManager.Ensure().androidNumber = 2;
        // Gives the waves time to put monsters out, which the clearing checks rely on.
        g.Harness.RunSeconds(2.5f);
        // Only the health is written here; the game itself has to notice it and raise the defeat
        // screen during the next 0.6 s.
        g.Load.battle_playerHp = 0;
        g.Harness.RunSeconds(0.6f);
        AssertDown(g);
        return g;
    }

    /// <summary>
    /// Checks the whole defeat state: screen, flag, health and frozen time. It is used both before
    /// a revive and after a failed one, so a partial restore is caught.
    /// </summary>
    private static void AssertDown(ResultsGame g)
    {
        Assert.NotNull(g.Popup("GameOver"));
        Assert.True(g.Load.battle_gameOver);
        Assert.True(g.Load.battle_playerHp <= 0);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    private static void TapRevive(ResultsGame g)
    {
        var over = g.Popup("GameOver")!.GetComponent<GameOver>()!;
        g.Tap(over.voideBtn!);
        g.Harness.Step();
    }

    private static int LiveMonsters()
    {
        // The pool list also holds inactive objects, so being in it is not enough. Monsters with
        // dieOnes false or of type 3 are left out too.
        int n = 0;
        foreach (var o in PoolsManager.Instantiate!.monsterPools)
        {
            var mc = o.GetComponent<MonsterController>();
            if (o.ActiveInHierarchy && mc != null && mc.dieOnes && mc.type != 3) n++;
        }
        return n;
    }

    /// <summary>
    /// Counts by component and skips screens already queued for destruction, so a returning screen
    /// stacked on an old one gives 2.
    /// </summary>
    private static int DefeatScreens(ResultsGame g) =>
        g.UI.canvas!.Transform.Children.Count(t => !t.Owner.IsDestroyQueued && t.Owner.GetComponent<GameOver>() != null);

    [Theory]
    [InlineData(false, "completed,closed")]
    [InlineData(false, "skipped,closed")]
    [InlineData(true, "completed,verified,closed")]
    public void A_watched_revive_video_puts_the_hero_back_into_the_battle_at_full_health(bool rewarded, string reports)
    {
        var ads = new FakeAdService();
        using var g = Fallen(ads, rewarded);
        // Two in stock lets the test tell one scroll taken, leaving 1, from none or all taken.
        g.Data.talentDataList[FlashKind].level = 2;
        Assert.True(LiveMonsters() > 0);

        TapRevive(g);
        Assert.Null(g.Popup("GameOver"));
        Assert.Equal(SDKManager.KindRevive, g.Load.shopType);
        g.Harness.Step(30);
        Assert.Equal(0f, GameTime.TimeScale); // frozen while the video loads
        ads.Answer().Report(reports.Split(','));
        g.Harness.Step();

        Assert.Equal(g.Load.battle_playerHpMax, g.Load.battle_playerHp);
        Assert.False(g.Load.battle_gameOver);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1, g.Data.talentDataList[FlashKind].level);
        // The revive leaves a scroll effect running, the same flag that a scroll used from the
        // list sets.
        Assert.True(g.UI.isShowBoxCircle);
        Assert.Equal(0, LiveMonsters());
        Assert.Null(g.Popup("GameOver"));
        Assert.True(g.UI.battleUI!.ActiveSelf);
        Assert.NotNull(g.Map.player);
        Assert.Equal(StageEntry.BossMusic, ResultsGame.Music());
    }

    [Fact]
    public void A_revive_while_another_scroll_is_in_effect_still_heals_and_clears_but_takes_no_scroll()
    {
        // This service is scripted with its outcome, so the test sends no reports and only steps a
        // few frames.
        using var g = Fallen(new ScriptedAdService(AdOutcome.Complete));
        g.Data.talentDataList[FlashKind].level = 2;
        // Marks another scroll as in effect. The revive must still heal and clear the monsters,
        // but the stock stays at 2 and the busy message appears.
        g.UI.isShowBoxCircle = true;

        TapRevive(g);
        g.Harness.Step(3);

        Assert.Equal(g.Load.battle_playerHpMax, g.Load.battle_playerHp);
        Assert.Equal(2, g.Data.talentDataList[FlashKind].level);
        Assert.Equal(UIManager.ScrollBusyMessage, g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text);
        Assert.Equal(0, LiveMonsters());
    }

    /// <summary>
    /// The last value says whether an error message is due. Closing early, or a rewarded video
    /// completed without verification, brings the defeat screen back silently; a load failure, an
    /// error, a refused verification or no answer at all shows a message.
    /// </summary>
    [Theory]
    [InlineData(false, "fail", true)]
    [InlineData(false, "error,closed", true)]
    [InlineData(false, "closed", false)]
    [InlineData(true, "unverified,closed", true)]
    [InlineData(true, "completed,closed", false)]
    [InlineData(false, "none", true)]
    public void A_revive_that_ends_without_its_reward_brings_the_defeat_screen_back_and_can_be_tried_again(
        bool rewarded, string reports, bool error)
    {
        var ads = new FakeAdService();
        using var g = Fallen(ads, rewarded);

        TapRevive(g);
        if (reports == "fail") ads.Fail();
        else if (reports == "none") g.Harness.RunSeconds(AdVideoManager.AnswerTimeoutSeconds + 0.5f);
        else ads.Answer().Report(reports.Split(','));
        g.Harness.RunSeconds(1f);

        AssertDown(g);
        Assert.Equal(1, DefeatScreens(g));
        Assert.Equal(error, g.Popup("Popup_Message") != null);
        Assert.Equal(StageEntry.BossMusic, ResultsGame.Music());

        TapRevive(g);
        // For the rewarded kind, verified without completed is enough, so the verification is what
        // earns the revive.
        ads.Answer().Report(ads.LastSlot.Kind == AdVideoKind.Rewarded ? ["verified", "closed"] : ["completed", "closed"]);
        g.Harness.Step();
        Assert.Equal(g.Load.battle_playerHpMax, g.Load.battle_playerHp);
        Assert.Equal(0, DefeatScreens(g));
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Without_a_video_service_the_revive_fails_and_the_defeat_screen_returns()
    {
        using var g = Fallen(null);
        TapRevive(g);
        g.Harness.Step();

        AssertDown(g);
        Assert.Equal(1, SDKManager.Instantiate!.androidNumber);
        Assert.Equal(SDKManager.AdErrorText, g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text);
    }

    [Fact]
    public void A_late_success_report_after_leaving_the_lost_battle_revives_nothing()
    {
        var ads = new FakeAdService();
        using var g = Fallen(ads);
        TapRevive(g);
        // Closing without completion brings the defeat screen back, from which the hero leaves the
        // battle.
        ads.Answer().Report("closed");
        g.Harness.RunSeconds(0.6f);
        var over = g.Popup("GameOver")!.GetComponent<GameOver>()!;
        g.Tap(over.enterBtn!);
        g.Harness.Step();
        Assert.Null(g.Map.player);

        var native = (NativeLayerStandIn)GameEntry.Services.Native!;
        // The reward arrives when there is no battle left. It must not heal or reopen anything,
        // nor stay pending, where it could be applied to a later battle.
        native.Send("""{"code":"1111","data":{"type":"reward","GDT_TRANS_ID":"late"}}""");
        g.Harness.Step();

        Assert.False(g.Load.battle_gameOver);
        Assert.Equal(0, g.Load.battle_playerHp);
        Assert.Null(g.Popup("GameOver"));
        Assert.False(SDKManager.Instantiate!.rewardPending);
        Assert.True(g.UI.mainUI!.ActiveSelf);
    }

    [Fact]
    public void A_video_given_up_under_the_in_battle_menu_leaves_the_battle_paused()
    {
        var ads = new FakeAdService();
        using var g = new ResultsGame(services: new GameServices { Ads = ads, Native = new NativeLayerStandIn() });
        g.UI.BattelUIExitBtnClick();
        g.Harness.Step(2);
        Assert.Equal(0f, GameTime.TimeScale);

        SDKManager.Ensure().AdvertisingShow(SDKManager.KindStamina);
        g.Harness.RunSeconds(AdVideoManager.AnswerTimeoutSeconds + 1f);

        Assert.Equal(SDKManager.AdErrorText, g.Popup("Popup_Message")?.GetComponent<MessageText>()?.messageText?.Text);
        // Giving up on the video must not set the time scale back to 1, because the menu that
        // paused the battle is still open.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.NotNull(Deepgate.Game.Hud.ExitPanel.FindOpen());
    }
}

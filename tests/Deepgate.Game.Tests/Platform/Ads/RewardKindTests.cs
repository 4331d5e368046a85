/*
 * Checks what a completed video grants for each reward kind and that the game is back to normal
 * afterwards. Each test calls AdvertisingShow directly with a scripted complete outcome, runs
 * three frames for the reports to be handled, and compares the player data. The item to unlock is
 * passed through LoadManager.shop_1, which must be set before the request.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Time;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Platform.Ads;

public sealed class RewardKindTests
{
    [Theory]
    [InlineData(SDKManager.KindPet, 2)]
    [InlineData(SDKManager.KindHero, 3)]
    [InlineData(SDKManager.KindRoulette, 0)]
    [InlineData(SDKManager.KindStamina, 0)]
    public void A_completed_video_grants_its_kind_saved_at_once_with_the_music_back_and_the_game_running(int kind, int index)
    {
        using var g = new AdGame(new ScriptedAdService(AdOutcome.Complete));
        var d = g.Data;
        // Start values chosen so that a grant shows: stamina goes from 40 to 100 and the roulette
        // count from 0 to 3.
        d.ph = 40;
        d.ch_nubmer = 0;
        g.Load.shop_1 = index;
        Assert.False(d.chongwuDataList[2].isDone);
        Assert.Equal(1, d.playerDataList[3].islock);
        g.Sdk.AdvertisingShow(kind);
        // The music already stops with the request, before any frame has run.
        Assert.False(AudioManager.Instantiate!.Player!.IsPlaying);
        g.Step(3);

        // Every row checks all five values, so a kind that also granted another kind's reward
        // would fail.
        Assert.Equal(kind == SDKManager.KindPet, d.chongwuDataList[2].isDone);
        Assert.Equal(kind == SDKManager.KindHero ? 0 : 1, d.playerDataList[3].islock);
        Assert.Equal(kind == SDKManager.KindHero ? 3 : 0, d.playerNumber);
        Assert.Equal(kind == SDKManager.KindRoulette ? 3 : 0, d.ch_nubmer);
        Assert.Equal(kind == SDKManager.KindRoulette, g.Menu.Popup("RoulePanel") != null);
        Assert.Equal(kind == SDKManager.KindStamina ? 100 : 40, d.ph);
        Assert.Equal(kind, g.Load.shopType);
        Assert.Equal(SoundBank.MenuMusic, AdGame.Music());
        Assert.True(AudioManager.Instantiate.Player.IsPlaying);
        var saved = Menu.MenuGame.ReadSave();
        // Compares the save with memory, so the grant must have been stored without a further
        // action by the player.
        Assert.Equal((d.chongwuDataList[2].isDone, d.playerDataList[3].islock, d.playerNumber, d.ch_nubmer, d.ph),
            (saved.chongwuDataList[2].isDone, saved.playerDataList[3].islock, saved.playerNumber, saved.ch_nubmer, saved.ph));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_revive_granted_outside_a_battle_changes_nothing()
    {
        using var g = new AdGame(new ScriptedAdService(AdOutcome.Complete));
        var load = g.Load;
        // These values look like a fallen hero, yet with no battle running the revive must leave
        // them alone and only log a line.
        load.battle_playerHp = 0;
        load.battle_playerHpMax = 500;
        int log = Log.Recent.Count;

        g.Sdk.AdvertisingShow(SDKManager.KindRevive);
        g.Step(3);

        Assert.Equal(0, load.battle_playerHp);
        Assert.False(g.Sdk.rewardPending);
        Assert.Null(g.Menu.Popup("GameOver"));
        Assert.Equal(1, AdGame.Lines(log, "### revive reward with no fallen hero"));
    }
}

/*
 * Checks the life of a video request, from the choice of video kind through loading, playing and
 * reporting to its end. Most tests use FakeAdService, which keeps each load's listener so that the
 * test decides when and how to answer, and FakeVideo, which replays reports to the listener it was
 * shown with. Stamina serves as the reward: it starts at 0 and a grant makes it 100. The rules
 * checked are that a request pays at most once, that it ends by report, failure or timeout, and
 * that nothing arriving after its end has an effect.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Time;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.Tests.Platform.Ads;

public sealed class VideoRequestTests
{
    private const AdVideoKind FS = AdVideoKind.FullScreen, RW = AdVideoKind.Rewarded;

    /// <summary>
    /// With advertisingType 1 the third request is the first rewarded one; with 2 the count does
    /// not matter.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { FS, FS, RW, RW })]
    [InlineData(2, new[] { FS, FS, FS, FS })]
    public void The_first_two_requests_play_full_screen_videos_and_later_ones_rewarded_ones_unless_full_screen_only(
        int advertisingType, AdVideoKind[] expected)
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        g.Data.advertisingType = advertisingType;
        g.Data.name = "勇者";
        var settings = GameEntry.Settings!;

        for (int i = 0; i < expected.Length; i++)
        {
            g.Sdk.AdvertisingShow(SDKManager.KindStamina);
            // The count already includes the current request, so tests that need a rewarded video
            // set it to 2 beforehand.
            Assert.Equal(i + 1, g.Sdk.androidNumber);
            var slot = ads.LastSlot;
            Assert.Equal(expected[i], slot.Kind);
            if (slot.Kind == RW)
            {
                // A rewarded load also carries the player's name, set above, as the user id.
                Assert.Equal((settings.AdSlotRewarded, "勇者", "3"), (slot.SlotId, slot.UserId, slot.MediaExtra));
            }
            else Assert.Equal(settings.AdSlotFullscreen, slot.SlotId);
        }
        Assert.Equal(expected.Length, ads.Loads.Count);

        // An unknown kind loads nothing but still counts as a request.
        g.Sdk.AdvertisingShow(5);
        Assert.Equal(expected.Length + 1, g.Sdk.androidNumber);
        Assert.Equal(expected.Length, ads.Loads.Count);
        // The unknown kind must not overwrite the reward kind of the last valid request.
        Assert.Equal(SDKManager.KindStamina, g.Load.shopType);
    }

    /// <summary>
    /// A full-screen video pays on completed or skipped, a rewarded one only on a positive
    /// verification. An error or a failed verification shows the error text, while merely closing
    /// the video shows nothing.
    /// </summary>
    [Theory]
    [InlineData(FS, "completed,closed", true, false)]
    [InlineData(FS, "shown,skipped,closed", true, false)]
    [InlineData(FS, "completed,skipped,closed", true, false)]
    [InlineData(FS, "error,closed", false, true)]
    [InlineData(FS, "closed", false, false)]
    [InlineData(FS, "verified,closed", false, false)]
    [InlineData(RW, "shown,completed,verified,closed", true, false)]
    [InlineData(RW, "verified,verified,closed", true, false)]
    [InlineData(RW, "unverified,closed", false, true)]
    [InlineData(RW, "skipped,closed", false, false)]
    [InlineData(RW, "completed,closed", false, false)]
    [InlineData(RW, "error,unverified,closed", false, true)]
    [InlineData(RW, "closed", false, false)]
    public void A_video_grants_one_reward_only_on_its_success_report(AdVideoKind kind, string reports, bool granted, bool error)
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        if (kind == RW) g.Sdk.androidNumber = 2;
        g.Data.ph = 0;
        int log = Log.Recent.Count;

        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        Assert.Equal(kind, ads.LastSlot.Kind);
        var video = ads.Answer();
        Assert.NotNull(video.Player);
        video.Report(reports.Split(','));
        g.Step(3);

        Assert.Equal(granted ? 100 : 0, g.Data.ph);
        // A grant sets stamina to 100, so a second one would not change it; counting the log lines
        // is what shows a double grant.
        Assert.Equal(granted ? 1 : 0, AdGame.Lines(log, AdGame.Granted));
        Assert.False(g.Sdk.rewardPending);
        Assert.Equal(error ? SDKManager.AdErrorText : null, g.Message());
        Assert.Equal(SoundBank.MenuMusic, AdGame.Music());
        // The video has to be released whether or not it paid.
        Assert.True(video.Released);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData(FS)]
    [InlineData(RW)]
    public void A_video_that_fails_to_load_shows_the_error_and_grants_nothing(AdVideoKind kind)
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        if (kind == RW) g.Sdk.androidNumber = 2;
        g.Data.ph = 0;

        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        ads.Fail();
        g.Step();

        Assert.Equal(0, g.Data.ph);
        Assert.Equal(SDKManager.AdErrorText, g.Message());
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData(FS)]
    [InlineData(RW)]
    public void A_request_nobody_answers_fails_after_a_while_and_its_late_video_is_never_played(AdVideoKind kind)
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        if (kind == RW) g.Sdk.androidNumber = 2;
        g.Data.ph = 0;

        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        // Stops one second short of the time limit, where no error may show yet; the next wait
        // goes half a second past it.
        g.Menu.Harness.RunSeconds(AdVideoManager.AnswerTimeoutSeconds - 1f);
        Assert.Null(g.Message());
        g.Menu.Harness.RunSeconds(1.5f);
        Assert.Equal(SDKManager.AdErrorText, g.Message());

        var late = ads.Answer();
        g.Step();
        Assert.Null(late.Player);
        // A video that comes too late is not shown, but it still has to be released.
        Assert.True(late.Released);
        Assert.Equal(0, g.Data.ph);
    }

    [Fact]
    public void Reports_of_a_replaced_or_finished_request_are_ignored()
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        g.Data.ph = 0;
        int log = Log.Recent.Count;

        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        // Taken before the second request, after which the last load belongs to that one.
        var first = ads.Loads[^1].Listener;
        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        var second = ads.Answer();
        var stale = new FakeVideo(FS);
        // The replaced request's listener gets a video of its own, which must be released without
        // being shown.
        first.OnLoaded(stale);
        Assert.Null(stale.Player);
        Assert.True(stale.Released);

        second.Report("completed", "closed");
        // No frame is run before this check: reports made on the game's own thread take effect at
        // once.
        Assert.Equal(100, g.Data.ph);
        // Back to 0 so that another grant would show; both reports that follow would pay on a live
        // full-screen request.
        g.Data.ph = 0;
        second.Report("completed", "skipped");
        g.Step();

        Assert.Equal(0, g.Data.ph);
        Assert.Equal(1, AdGame.Lines(log, AdGame.Granted));
        Assert.Contains(Log.Recent.Skip(log), l => l.Text.Contains("that is over: ignored"));
    }

    [Theory]
    [InlineData(FS)]
    [InlineData(RW)]
    public async Task Reports_from_another_thread_wait_for_the_frame_loop_and_none_is_dropped(AdVideoKind kind)
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        if (kind == RW) g.Sdk.androidNumber = 2;
        g.Data.ph = 0;
        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        var video = new FakeVideo(kind);
        var listener = ads.Loads[^1].Listener;

        // Called from a pool thread, so the video may be shown only once the next frame runs.
        await Task.Run(() => listener.OnLoaded(video));
        Assert.Null(video.Player);
        g.Step();
        Assert.NotNull(video.Player);

        // All reports arrive between two frames, and the single Step after them must handle every
        // one in order, up to the release on close.
        await Task.Run(() => video.Report(kind == FS ? ["completed", "closed"] : ["completed", "verified", "closed"]));
        Assert.Equal(0, g.Data.ph);
        g.Step();
        Assert.Equal(100, g.Data.ph);
        Assert.True(video.Released);
    }

    /// <summary>
    /// Two native-layer messages that each announce a reward in their own format. The first one
    /// alone is enough to pay an open request, as the last test shows.
    /// </summary>
    private const string NativeReward1111 = """{"code":"1111","data":{"type":"reward","GDT_TRANS_ID":"late"}}""";
    private const string NativeReward1103 = """{"code":"1103","data":{"method":"onRewardVerify","rewardVerify":1,"rewardAmount":"1","rewardName":"r","code":0,"msg":""}}""";

    /// <summary>
    /// Each row ends a request in one way: "fail" is a failed load, "none" leaves it unanswered
    /// until the time limit, and the others are video reports. The last column is the stamina after
    /// that end, which later reports must not change.
    /// </summary>
    [Theory]
    [InlineData(FS, "fail", 0)]
    [InlineData(RW, "fail", 0)]
    [InlineData(FS, "error,closed", 0)]
    [InlineData(FS, "closed", 0)]
    [InlineData(RW, "error", 0)]
    [InlineData(RW, "unverified,closed", 0)]
    [InlineData(RW, "skipped,closed", 0)]
    [InlineData(RW, "completed,closed", 0)]
    [InlineData(FS, "none", 0)]
    [InlineData(RW, "none", 0)]
    [InlineData(FS, "completed,closed", 100)]
    [InlineData(RW, "verified,closed", 100)]
    public void Once_a_request_has_ended_no_later_report_of_any_origin_pays(AdVideoKind kind, string ending, int paid)
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        if (kind == RW) g.Sdk.androidNumber = 2;
        g.Data.ph = 0;

        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        // Stays null for "fail" and "none", where there is no video whose listener could report
        // late.
        FakeVideo? video = null;
        if (ending == "fail") ads.Fail();
        else if (ending == "none") g.Menu.Harness.RunSeconds(AdVideoManager.AnswerTimeoutSeconds + 0.5f);
        else (video = ads.Answer()).Report(ending.Split(','));
        g.Step(2);
        Assert.Equal(paid, g.Data.ph);
        Assert.Equal(SoundBank.MenuMusic, AdGame.Music());

        // From here a reward is claimed from each side in turn: two native messages, the video's
        // own listener and, for an unanswered load, a late video.
        g.Native.Send(NativeReward1111);
        g.Native.Send(NativeReward1103);
        if (video?.Player is { } player) player.OnRewardVerified(true, 1, "late");
        if (ending == "none") ads.Answer();
        // Waits out another whole time limit, so that anything still scheduled gets its chance to
        // act.
        g.Menu.Harness.RunSeconds(AdVideoManager.AnswerTimeoutSeconds + 0.5f);

        Assert.Equal(paid, g.Data.ph);
        Assert.False(g.Sdk.rewardPending);
    }

    [Fact]
    public void The_give_up_leaves_a_request_paid_by_the_native_layer_alone_and_never_unfreezes_a_paused_game()
    {
        var ads = new FakeAdService();
        using var g = new AdGame(ads);
        g.Data.ph = 0;
        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        // The load is never answered in this test; the native message alone pays and so ends the
        // request.
        g.Native.Send(NativeReward1111);
        g.Step();
        Assert.Equal(100, g.Data.ph);

        GameTime.TimeScale = 0f; // a screen that stops the game opened after the reward
        g.Menu.Harness.RunSeconds(AdVideoManager.AnswerTimeoutSeconds + 1f);

        Assert.Null(g.Message());
        // Giving up on a request sets the game running again, which here would wake a game stopped
        // by something else; a request already paid must not reach that step.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(100, g.Data.ph);
    }
}

/*
 * Pushes raw message text through the native bridge of a running game and checks what it changes:
 * stamina in Data.ph, the replies sent back, and the log. Deliver does the shared work: it starts
 * a game, optionally leaves a stamina video request open, sends one message and steps the game so
 * the message is handled. It hands the game back still running, so each test must dispose it.
 * Since the ad service stays silent, stamina can only come from the message itself.
 */
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.Tests.Platform.Ads;

namespace Deepgate.Game.Tests.Platform.Native;

public sealed class NativeMessageTests
{
    private const string Verified = """{"code":"1103","data":{"method":"onRewardVerify","rewardVerify":1,"rewardAmount":"1","rewardName":"体力","code":0,"msg":""}}""";
    private const string Unverified = """{"code":"1103","data":{"method":"onRewardVerify","rewardVerify":0,"rewardAmount":"0","rewardName":"","code":0,"msg":""}}""";
    private const string Trans = """{"code":"1111","data":{"type":"reward","GDT_TRANS_ID":"t-42"}}""";

    /// <summary>A stamina video asked for (the service never answers), then one message from the native layer.</summary>
    private static (AdGame Game, string Reply) Deliver(string? message, bool pending = true)
    {
        // Stamina starts at 0, so whatever Data.ph holds afterwards is exactly what the message
        // granted.
        var g = new AdGame(new ScriptedAdService(AdOutcome.None));
        g.Data.ph = 0;
        if (pending) g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        g.Native.Send(message!);
        g.Step(3);
        // Each reply becomes "code:data", so "1104:" is one reply with empty data and "" means no
        // reply at all.
        return (g, string.Join(",", g.Native.Replies.Select(r => r.Code + ":" + r.Data)));
    }

    /// <summary>
    /// An answered message gets its own code plus one, so 1103 is answered with 1104. Being
    /// answered and being granted are separate: Unverified is answered but pays nothing, while a
    /// rewardVerify of "2", sent as text, pays like 1. Data that is broken or lacks "method" gets
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"1102","data":"onRewardVideoCached"}""", false, "1103:")]
    [InlineData("""{"code":"1102","data":"onVideoCached"}""", false, "")]
    [InlineData("""{"code":"1110","data":"onVideoCached"}""", false, "1111:")]
    [InlineData(Verified, true, "1104:")]
    [InlineData("""{"code":"1103","data":{"method":"x","rewardVerify":"2"}}""", true, "1104:")]
    [InlineData(Unverified, false, "1104:")]
    [InlineData("""{"code":"1103","data":{"method":}}""", false, "")]
    [InlineData("""{"code":"1103","data":"method"}""", false, "")]
    [InlineData("""{"code":"1103","data":}""", false, "")]
    [InlineData("""{"code":"1103","data":{"rewardVerify":1}}""", false, "")]
    [InlineData(Trans, true, "1112:")]
    [InlineData("""{"code":"1111","data":[GDT_TRANS_ID]}""", false, "")]
    [InlineData("""{"code":"1112","data":{"GDT_TRANS_ID":"t"}}""", false, "")]
    [InlineData("""{"code":"9999","data":"onRewardVideoCached"}""", false, "")]
    public void Each_code_acts_as_its_table_row_says(string message, bool granted, string replies)
    {
        var (g, got) = Deliver(message);
        using (g)
        {
            Assert.Equal(granted ? 100 : 0, g.Data.ph);
            Assert.Equal(replies, got);
            // Even the rows with broken data must not log an error.
            Assert.Equal(0, Log.ErrorCount);
        }
    }

    /// <summary>
    /// Here the envelope itself is off: a space before or after, "Code" for "code", a letter or
    /// fifth digit in the code, or "body" for "data". Most rows carry a verified reward, so a
    /// lenient reader would show up as stamina.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"code":"1103"}""")]
    [InlineData(""" {"code":"1103","data":{"method":"m","rewardVerify":1}}""")]
    [InlineData("""{"Code":"1103","data":{"method":"m","rewardVerify":1}}""")]
    [InlineData("""{"code":"11a3","data":{"method":"m","rewardVerify":1}}""")]
    [InlineData("""{"code":"1103","body":{"method":"m","rewardVerify":1}}""")]
    [InlineData("""{"code":"1103","data":{"method":"m","rewardVerify":1}} """)]
    [InlineData("""{"code":"11030","data":{"method":"m","rewardVerify":1}}""")]
    public void A_message_not_of_the_fixed_form_is_ignored_with_a_log_line(string? message)
    {
        var (g, got) = Deliver(message);
        using (g)
        {
            Assert.Equal(0, g.Data.ph);
            Assert.Equal("", got);
            Assert.Equal(1, AdGame.Lines(0, "### native message ignored"));
        }
    }

    [Fact]
    public void A_repeated_or_stray_reward_report_grants_nothing_more_but_is_still_answered()
    {
        var (g, _) = Deliver(Verified);
        using (g)
        {
            Assert.Equal(100, g.Data.ph);
            // Clearing the first grant makes a second one visible. The two later reports find no
            // request open, which gives two log lines, yet both are answered.
            g.Data.ph = 0;
            g.Native.Send(Verified);
            g.Native.Send(Trans);
            g.Step();

            Assert.Equal(0, g.Data.ph);
            Assert.Equal(1, AdGame.Lines(0, AdGame.Granted));
            Assert.Equal(2, AdGame.Lines(0, "### video success report with no request pending"));
            Assert.Equal(new[] { 1104, 1104, 1112 }, g.Native.Replies.Select(r => r.Code));
        }
    }

    [Fact]
    public void A_reward_report_with_no_request_since_start_up_grants_nothing()
    {
        // The same message pays 100 when a request is open, so the missing request alone explains
        // the 0.
        var (g, got) = Deliver(Trans, pending: false);
        using (g)
        {
            Assert.Equal(0, g.Data.ph);
            Assert.Equal("1112:", got);
        }
    }
}

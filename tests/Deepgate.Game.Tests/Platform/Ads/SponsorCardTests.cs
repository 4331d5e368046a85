using Deepgate.Engine.Time;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.Tests.Platform.Ads;

public sealed class SponsorCardTests
{
    private static SponsorCard Open(AdGame g, AdVideoKind kind)
    {
        // The first two requests play full-screen videos, so a count of 2 makes the next one
        // rewarded.
        if (kind == AdVideoKind.Rewarded) g.Sdk.androidNumber = 2;
        g.Data.ph = 0;
        g.Sdk.AdvertisingShow(SDKManager.KindStamina);
        g.Menu.Harness.RunSeconds(0.6f);
        return g.Menu.Popup("SponsorCard")!.GetComponent<SponsorCard>()!;
    }

    [Theory]
    [InlineData(AdVideoKind.FullScreen, "end", true)]
    [InlineData(AdVideoKind.FullScreen, "skip", true)]
    [InlineData(AdVideoKind.FullScreen, "close", false)]
    [InlineData(AdVideoKind.Rewarded, "end", true)]
    [InlineData(AdVideoKind.Rewarded, "close", false)]
    public void The_card_counts_down_on_real_time_and_reports_how_it_ended(AdVideoKind kind, string how, bool granted)
    {
        using var g = new AdGame(new SponsorCardAdService());
        var card = Open(g, kind);
        Assert.Equal(kind, card.kind);
        // A frozen game (a defeat screen) does not stop the video.
        GameTime.TimeScale = 0f;
        // Open has already used 0.6 s, so this check falls 0.4 s before the skip time and the next
        // one 1.1 s after it.
        g.Menu.Harness.RunSeconds(SponsorCard.SkipAfterSeconds - 1f);
        Assert.False(card.skipBtn!.Owner.ActiveSelf);
        g.Menu.Harness.RunSeconds(1.5f);
        // A rewarded video has no skip button even after that time.
        Assert.Equal(kind == AdVideoKind.FullScreen, card.skipBtn.Owner.ActiveSelf);
        Assert.Equal("9", card.countdownText!.Text);

        switch (how)
        {
            case "skip": g.Menu.Tap(card.skipBtn); break;
            case "close": g.Menu.Tap(card.closeBtn!); break;
            // Part of the video has already run, so waiting its whole length again is sure to pass
            // the end.
            default: g.Menu.Harness.RunSeconds(SponsorCard.PlaySeconds); break;
        }
        g.Step(2);

        Assert.Null(g.Menu.Popup("SponsorCard"));
        Assert.Equal(granted ? 100 : 0, g.Data.ph);
        Assert.False(g.Sdk.rewardPending); // however the card ended, the request is over
    }
}

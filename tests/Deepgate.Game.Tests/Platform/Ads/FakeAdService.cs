using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Game.Tests.Platform.Ads;

/// <summary>A video service the test answers by hand: it keeps every load, and each video keeps the listener it plays to.</summary>
public sealed class FakeAdService : IAdService
{
    public readonly List<(AdSlot Slot, IAdLoadListener Listener)> Loads = new();

    public void Load(AdSlot slot, IAdLoadListener listener) => Loads.Add((slot, listener));

    public AdSlot LastSlot => Loads[^1].Slot;

    /// <summary>Answers the last load with a video and returns it (shown at once by the game when it is live).</summary>
    public FakeVideo Answer()
    {
        var (slot, listener) = Loads[^1];
        var video = new FakeVideo(slot.Kind);
        listener.OnLoaded(video);
        return video;
    }

    public void Fail() => Loads[^1].Listener.OnLoadFailed(40020, "no fill");
}

public sealed class FakeVideo : IAdVideo
{
    public FakeVideo(AdVideoKind kind) => Kind = kind;

    public AdVideoKind Kind { get; }
    public IAdPlayListener? Player { get; private set; }
    public bool Released { get; private set; }

    public void Show(IAdPlayListener listener) => Player = listener;

    public void Release() => Released = true;

    /// <summary>Plays a sequence of reports: shown, skipped, completed, verified, unverified, error, closed.</summary>
    public void Report(params string[] events)
    {
        var p = Player ?? throw new InvalidOperationException("the video was never shown");
        foreach (var e in events)
        {
            switch (e)
            {
                case "shown": p.OnShown(); break;
                case "skipped": p.OnSkipped(); break;
                case "completed": p.OnCompleted(); break;
                case "verified": p.OnRewardVerified(true, 1, "reward"); break;
                case "unverified": p.OnRewardVerified(false, 0, ""); break;
                case "error": p.OnVideoError(); break;
                case "closed": p.OnClosed(); break;
                default: throw new ArgumentException("unknown report " + e);
            }
        }
    }
}

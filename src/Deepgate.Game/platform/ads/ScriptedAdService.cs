using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// A video service whose every video ends the same scripted way, with no card shown: for headless runs,
/// the bot and tests. Each answer comes one frame later, through the frame loop's queue, as a service's would.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    public AdOutcome Outcome { get; }

    public ScriptedAdService(AdOutcome outcome) => Outcome = outcome;

    public void Load(AdSlot slot, IAdLoadListener listener)
    {
        Log.Info("video service (scripted: " + Outcome + ") loads a " + slot.Kind + " video");
        switch (Outcome)
        {
            case AdOutcome.None:
                return;
            case AdOutcome.Fail:
                Later(() => listener.OnLoadFailed(-1, "scripted failure"));
                return;
            default:
                Later(() => listener.OnLoaded(new Video(slot.Kind, Outcome)));
                return;
        }
    }

    private static void Later(Action a) => World.Current.MainThread.Post(a);

    private sealed class Video : IAdVideo
    {
        private readonly AdOutcome outcome;
        private bool released;

        public Video(AdVideoKind kind, AdOutcome outcome)
        {
            Kind = kind;
            this.outcome = outcome;
        }

        public AdVideoKind Kind { get; }

        public void Show(IAdPlayListener listener) => Later(() =>
        {
            if (released) return;
            listener.OnShown();
            switch (outcome)
            {
                case AdOutcome.Complete:
                    listener.OnCompleted();
                    if (Kind == AdVideoKind.Rewarded) listener.OnRewardVerified(true, 1, "reward");
                    break;
                case AdOutcome.Skip:
                    listener.OnSkipped();
                    break;
            }
            listener.OnClosed();
        });

        public void Release() => released = true;
    }
}

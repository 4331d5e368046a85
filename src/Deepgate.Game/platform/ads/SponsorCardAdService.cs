using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Ads;
using Deepgate.Game.Menu;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// The desktop's video service: a "video" is a sponsor card played in the window over everything else, with
/// a countdown, Skip for full-screen videos after a few seconds, and Close. Loading always succeeds, one frame later.
/// </summary>
public sealed class SponsorCardAdService : IAdService
{
    public void Load(AdSlot slot, IAdLoadListener listener)
    {
        Log.Info("sponsor card loads a " + slot.Kind + " video");
        World.Current.MainThread.Post(() => listener.OnLoaded(new CardVideo(slot.Kind)));
    }

    private sealed class CardVideo : IAdVideo
    {
        private SponsorCard? card;

        public CardVideo(AdVideoKind kind) => Kind = kind;

        public AdVideoKind Kind { get; }

        public void Show(IAdPlayListener listener)
        {
            var ui = UIManager.Instantiate;
            var popup = ui?.OpenPopup(SponsorCardTemplate.Path);
            card = popup?.GetComponent<SponsorCard>();
            if (card == null)
            {
                Log.Error("### the sponsor card cannot be shown");
                listener.OnVideoError();
                return;
            }
            card.Play(Kind, listener);
        }

        public void Release()
        {
            if (card != null && card.IsAlive) card.Dismiss();
            card = null;
        }
    }
}

using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Ads;

/// <summary>Resource paths of the video card's and the offer panels' art; each is drawn once, on first load.</summary>
public static class AdsSprites
{
    public static string Forge(int frame) => "Sprites/Ads/forge_" + frame;

    public static void Register()
    {
        for (int i = 0; i < SponsorArt.FrameCount; i++)
        {
            int frame = i;
            Resources.RegisterAsset(Forge(frame), () => SponsorArt.Frame(frame));
        }
    }
}

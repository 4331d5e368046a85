using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Ads;

/// <summary>Registers the video card and the two video offers (hero or pet unlock, stamina).</summary>
public static class AdsContent
{
    public static void Register()
    {
        AdsSprites.Register();
        Resources.Register(SponsorCardTemplate.Path, SponsorCardTemplate.Build);
        Resources.Register(VoidePanelTemplate.Path, VoidePanelTemplate.Build);
        Resources.Register(PHPanelTemplate.Path, PHPanelTemplate.Build);
    }
}

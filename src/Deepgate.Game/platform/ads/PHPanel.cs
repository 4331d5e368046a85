using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>The stamina offer, opened when there is too little stamina for a stage: a video for 100 stamina.</summary>
public sealed class PHPanel : FramedPopup
{
    public Button? voideBtn;

    protected override void Start()
    {
        base.Start();
        voideBtn?.onClick.AddListener(VoideBtnClick);
    }

    public void VoideBtnClick()
    {
        if (Leave()) SDKManager.Ensure().AdvertisingShow(SDKManager.KindStamina);
    }
}

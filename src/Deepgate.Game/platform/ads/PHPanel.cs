namespace Deepgate.Game.PlatformServices;

/// <summary>The stamina offer, opened when there is too little stamina for a stage: a video for 100 stamina.</summary>
public sealed class PHPanel : Behaviour
{
    public Button? shadow;
    public SceneObject? bg;
    public Button? voideBtn;

    /// <summary>The corner cross; closes like the backdrop.</summary>
    public Button? closeBtn;

    private bool left;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        shadow?.onClick.AddListener(BgClick);
        closeBtn?.onClick.AddListener(BgClick);
        voideBtn?.onClick.AddListener(VoideBtnClick);
    }

    public void BgClick()
    {
        if (left) return;
        left = true;
        SceneObject.Destroy(Owner);
    }

    public void VoideBtnClick()
    {
        if (left) return;
        left = true;
        SceneObject.Destroy(Owner);
        SDKManager.Ensure().AdvertisingShow(SDKManager.KindStamina);
    }
}

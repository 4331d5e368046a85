namespace Deepgate.Game.Menu;

/// <summary>The simple popup: its body grows in each time it is shown; a press on the backdrop closes it.</summary>
public sealed class PopupController : Behaviour
{
    public Button? shadow;
    public SceneObject? bg;

    /// <summary>The corner cross, when the popup has one; closes like the backdrop.</summary>
    public Button? closeBtn;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        shadow?.onClick.AddListener(BgClick);
        closeBtn?.onClick.AddListener(BgClick);
    }

    public void BgClick() => SceneObject.Destroy(Owner);
}

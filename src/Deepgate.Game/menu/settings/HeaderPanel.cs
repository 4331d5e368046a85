namespace Deepgate.Game.Menu;

/// <summary>The profile popup of the header button: who the player is, and a button that copies the id.</summary>
public sealed class HeaderPanel : Behaviour
{
    public const string CopiedMessage = "复制ID成功";

    public Button? shadow;
    public SceneObject? bg;

    /// <summary>Copies the id.</summary>
    public Button? enterBtn;

    public Label? text;

    /// <summary>The corner cross; closes like the backdrop.</summary>
    public Button? closeBtn;

    private PressGate gate;

    protected override void OnEnable()
    {
        PopupGrow.Play(bg);
        var data = LoadManager.Instantiate?.mainData;
        if (data != null && text != null) text.Text = SetPanelRules.ProfileText(data);
    }

    protected override void Start()
    {
        shadow?.onClick.AddListener(BgClick);
        closeBtn?.onClick.AddListener(BgClick);
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void EnterBtnClick()
    {
        if (!gate.TryPass()) return;
        Platform.Clipboard.SetText(LoadManager.Instantiate?.mainData.id ?? "");
        UIManager.Instantiate?.ShowPopupMessage(CopiedMessage, SetPanelRules.MessageSeconds);
        BgClick();
    }

    public void BgClick()
    {
        gate.Close();
        SceneObject.Destroy(Owner);
    }
}

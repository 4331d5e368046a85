namespace Deepgate.Game.Menu;

/// <summary>
/// The quit confirmation that Esc opens on the main menu: "确定" quits through the usual quit-time save,
/// "取消" or the backdrop closes it. One answer per popup.
/// </summary>
public sealed class QuitPanel : Behaviour
{
    public Button? shadow;
    public SceneObject? bg;
    public Button? enterBtn;
    public Button? cancelBtn;

    private bool answered;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        shadow?.onClick.AddListener(BgClick);
        cancelBtn?.onClick.AddListener(BgClick);
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void BgClick()
    {
        if (answered) return;
        answered = true;
        SceneObject.Destroy(Owner);
    }

    public void EnterBtnClick()
    {
        if (answered) return;
        answered = true;
        GameEntry.RequestQuit();
    }

    /// <summary>The open confirmation, if any.</summary>
    public static QuitPanel? FindOpen()
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return null;
        var ch = canvas.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var p = ch[i].Owner.GetComponent<QuitPanel>();
            if (p != null && !p.Owner.IsDestroyQueued) return p;
        }
        return null;
    }
}

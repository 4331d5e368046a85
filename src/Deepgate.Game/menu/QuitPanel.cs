using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>
/// The quit confirmation that Esc opens on the main menu: "确定" quits through the usual quit-time save,
/// "取消" (its close button) or the backdrop closes it. One answer per popup.
/// </summary>
public sealed class QuitPanel : FramedPopup
{
    public Button? enterBtn;

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void EnterBtnClick()
    {
        if (Answer()) GameEntry.RequestQuit();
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

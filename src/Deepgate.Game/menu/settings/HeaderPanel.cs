using Deepgate.Engine.Hosting;
using Deepgate.Engine.UI;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Settings;

/// <summary>The profile popup of the header button: who the player is, and a button that copies the id.</summary>
public sealed class HeaderPanel : FramedPopup
{
    public const string CopiedMessage = "复制ID成功";

    /// <summary>Copies the id.</summary>
    public Button? enterBtn;

    public Label? text;

    protected override void OnEnable()
    {
        base.OnEnable();
        var data = LoadManager.Instantiate?.mainData;
        if (data != null && text != null) text.Text = SetPanelRules.ProfileText(data);
    }

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void EnterBtnClick()
    {
        if (!gate.TryPass()) return;
        Platform.Clipboard.SetText(LoadManager.Instantiate?.mainData.id ?? "");
        UIManager.Instantiate?.ShowPopupMessage(CopiedMessage, SetPanelRules.MessageSeconds);
        BgClick();
    }
}

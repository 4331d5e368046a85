using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Hud;

/// <summary>
/// What closing the window asks during a battle: "退出" quits (the stamina paid for the battle is gone), "继续",
/// the backdrop or Esc go back to the battle. The battle stands still meanwhile and runs on as it was. A second
/// close while the question is up quits at once.
/// </summary>
public sealed class CloseBattlePanel : FramedPopup
{
    public const string Title = "退出战斗?";

    public Button? enterBtn;

    // The time scale the question found (a choice under it keeps its battle still).
    private float heldScale = 1f;
    private bool holding;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (holding) return;
        heldScale = GameTime.TimeScale;
        holding = true;
        GameTime.TimeScale = 0f;
    }

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
    }

    public void EnterBtnClick()
    {
        if (Answer()) GameEntry.RequestQuit();
    }

    public override void BgClick()
    {
        if (!Leave()) return;
        GameTime.TimeScale = heldScale;
        holding = false;
    }

    /// <summary>
    /// The window's close button (or the system's close) was used: true when the game may end now, false when
    /// the question has been put instead (a battle is on and it is not up yet).
    /// </summary>
    public static bool MayClose()
    {
        var ui = UIManager.Instantiate;
        if (ui?.battleUI == null || !ui.battleUI.ActiveInHierarchy) return true;
        if (FindOpen() != null) return true;
        ui.OpenPopup(CloseBattlePanelTemplate.Path);
        return false;
    }

    /// <summary>The question, if it is up.</summary>
    public static CloseBattlePanel? FindOpen()
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return null;
        var ch = canvas.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var p = ch[i].Owner.GetComponent<CloseBattlePanel>();
            if (p != null && !p.Owner.IsDestroyQueued) return p;
        }
        return null;
    }
}

using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Map;

/// <summary>
/// Desktop Esc (and a gamepad's B and Start): closes the topmost closable popup; in a battle opens the exit
/// menu, unless another screen holds the battle still (a choice, a scroll); on the main menu asks to quit.
/// </summary>
public sealed class EscapeKey : Behaviour
{
    public static EscapeKey? Instantiate;

    protected override void Awake() => Instantiate ??= this;

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
    }

    /// <summary>Puts the key on the scene once; safe to call again.</summary>
    public static EscapeKey Attach()
    {
        if (Instantiate != null && Instantiate.IsAlive) return Instantiate;
        var key = new SceneObject("EscapeKey").AddComponent<EscapeKey>();
        Instantiate = key;
        return key;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Press();
    }

    /// <summary>
    /// Closes the topmost popup that can be closed, as its backdrop or close button would; otherwise, in a
    /// running battle, opens the exit menu, and on the main menu asks whether to quit.
    /// </summary>
    public static void Press()
    {
        var ui = UIManager.Instantiate;
        var top = ClosablePopup.FindTopmost(ui?.canvas);
        if (top != null)
        {
            top.Close();
            return;
        }
        if (ui == null) return;
        if (ui.battleUI != null && ui.battleUI.ActiveInHierarchy)
        {
            if (GameTime.TimeScale <= 0f) return;
            ui.BattelUIExitBtnClick();
            return;
        }
        if (ui.mainUI != null && ui.mainUI.ActiveInHierarchy && QuitPanel.FindOpen() == null)
            ui.OpenPopup(QuitPanelTemplate.Path);
    }
}

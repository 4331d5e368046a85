using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Time;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Hud;

/// <summary>The window lost focus: a running battle stops under its in-battle menu, as the pause button would.</summary>
public static class FocusPause
{
    /// <summary>Opens the in-battle menu when a battle runs and nothing else holds it still; true when it opened.</summary>
    public static bool OnFocusLost()
    {
        var ui = UIManager.Instantiate;
        if (ui?.battleUI == null || !ui.battleUI.ActiveInHierarchy) return false;
        if (GameTime.TimeScale <= 0f || ExitPanel.FindOpen() != null) return false;
        Log.Info("window lost focus: battle paused");
        ui.BattelUIExitBtnClick();
        return true;
    }
}

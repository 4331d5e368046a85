using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;
using Deepgate.Game.Guide;
using Deepgate.Game.Hud;
using Deepgate.Game.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.PlatformServices.Ads;

/// <summary>
/// The screens that stop the game while they are up: the result screens, the in-battle menu, the level-up
/// choice, the scroll popup and a tutorial step. The end of a video lets time run again only when none of
/// them holds it still.
/// </summary>
public static class PauseHolders
{
    public static bool Any()
    {
        if (GuideManager.Instantiate is { StepShown: true }) return true;
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return false;
        var children = canvas.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var o = children[i].Owner;
            if (o.IsDestroyQueued || !o.ActiveInHierarchy) continue;
            if (o.GetComponent<GameOver>() != null || o.GetComponent<WinPanel>() != null || o.GetComponent<ExitPanel>() != null
                || o.GetComponent<UpPanel>() != null || o.GetComponent<JuanzhouPopup>() != null) return true;
        }
        return false;
    }

    /// <summary>Time runs again after a video, unless a screen that stopped it is still up.</summary>
    public static void ResumeTime()
    {
        if (Any()) Log.Info("video over: the screen on top keeps the game paused");
        else GameTime.TimeScale = 1f;
    }
}

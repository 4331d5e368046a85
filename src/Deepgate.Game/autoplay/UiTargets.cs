using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Hud;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// What the bot presses, read from the views and controllers the templates filled (the same widgets the panels
/// wire), and the check that a press would really land there.
/// </summary>
public static class UiTargets
{
    /// <summary>Object names of the popups the bot reacts to (popups open as direct children of the canvas).</summary>
    public const string ChoicePanel = "UpPanel(Clone)", NoticePanel = "NoticePanel(Clone)", ScrollPopup = "JuanzhouPopup(Clone)";
    public const string WinPanel = "WinPanel(Clone)", GameOver = "GameOver(Clone)", NamePanel = "NamePanel(Clone)", ExitPanel = "ExitPanel(Clone)";

    private static UIManager? Ui => UIManager.Instantiate;

    public static SceneObject? NameInput() => Open<NamePanel>()?.input?.Owner;
    public static SceneObject? NameEnter() => Open<NamePanel>()?.enterBtn?.Owner;
    public static SceneObject? MapTab() => Ui?.mapBtn?.Owner;
    public static SceneObject? WinEnter() => Open<WinPanel>()?.enterBtn?.Owner;
    public static SceneObject? GameOverEnter() => Open<GameOver>()?.enterBtn?.Owner;
    public static SceneObject? PauseButton() => Ui?.BattleWidgets.battelUIExitBtn?.Owner;
    public static SceneObject? ExitLeave() => Open<ExitPanel>()?.enterBtn?.Owner;
    public static SceneObject? ExitResume() => Open<ExitPanel>()?.closeBtn?.Owner;
    public static SceneObject? NoticeClose() => Open<NoticePanel>()?.GetComponent<FramedPopup>()?.closeBtn?.Owner;
    public static SceneObject? ScrollListButton() => Ui?.BattleWidgets.juanzhouBtn?.Owner;
    public static SceneObject? WeaponListButton() => Ui?.BattleWidgets.zhuangbeiBtn?.Owner;
    public static SceneObject? ScrollPopupEnter() => Open<JuanzhouPopup>()?.enterBtn?.Owner;
    public static SceneObject? ChoiceButton() => Ui?.BattleWidgets.choice?.button?.Owner;

    /// <summary>The cell of scroll number <paramref name="scroll"/> ("1" to "7") in the battle's scroll list.</summary>
    public static SceneObject? ScrollCell(string scroll)
    {
        var list = Ui?.BattleWidgets.juanzhouPanel?.GetComponent<JuanzhouPanel>();
        return list?.content == null ? null : Child(list.content, scroll);
    }

    private static MapPanelController? Map => Ui?.mapPanel?.GetComponent<MapPanelController>();

    /// <summary>The start button of stage cell <paramref name="stage"/> in the map tab's column.</summary>
    public static SceneObject? StageEnter(int stage)
    {
        var content = Map?.content;
        var cell = content == null ? null : Child(content, stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return cell?.GetComponent<MapPanelCell>()?.button?.Owner;
    }

    /// <summary>The map tab's scrolling stage column.</summary>
    public static SceneObject? MapScroll() => Map?.scroll?.Owner;

    private static SceneObject? Child(SceneObject parent, string name)
    {
        var children = parent.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].Owner.Name == name) return children[i].Owner;
        return null;
    }

    /// <summary>The topmost shown popup on the canvas that carries <typeparamref name="T"/>, not one on its way out.</summary>
    public static T? Open<T>() where T : class
    {
        var canvas = Ui?.canvas;
        if (canvas == null) return null;
        var children = canvas.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var o = children[i].Owner;
            if (!o.ActiveSelf || o.IsDestroyQueued) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Whether a popup of this object name is shown on the canvas (popups open as its direct children).
    /// A plain walk over the children, cheap enough for every frame.
    /// </summary>
    public static bool PopupShown(string name)
    {
        var canvas = Ui?.canvas;
        if (canvas == null) return false;
        var children = canvas.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].Owner;
            if (o.ActiveSelf && !o.IsDestroyQueued && o.Name == name) return true;
        }
        return false;
    }

    /// <summary>The centre of a UI element shown on screen (active all the way up).</summary>
    public static bool TryCentre(SceneObject? target, out Vector2 point)
    {
        point = default;
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy || target.Transform is not RectTransform rt) return false;
        point = UIUtil.GetScreenCenter(rt);
        return true;
    }

    /// <summary>
    /// The centre of the element when a press there would reach it (it is the topmost hit, or holds it) and,
    /// for a button, the button takes clicks.
    /// </summary>
    public static bool TryClickPoint(SceneObject? target, out Vector2 point) =>
        TryCentre(target, out point) && Reaches(point, target!);

    public static bool Reaches(Vector2 point, SceneObject target) => PressReach.Reaches(point, target);

    /// <summary>The screen rectangle of an element (top-left origin).</summary>
    public static bool TryScreenRect(SceneObject obj, out Rect rect)
    {
        rect = default;
        if (obj.Transform is not RectTransform rt) return false;
        rect = UIUtil.GetScreenRect(rt);
        return true;
    }
}

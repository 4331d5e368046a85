namespace Deepgate.Game.Autoplay;

/// <summary>Scene-path patterns of what the bot presses, and the check that a press would really land there.</summary>
public static class UiTargets
{
    public const string NameInput = "NamePanel(Clone)/**/InputField";
    public const string NameEnter = "NamePanel(Clone)/**/enterBtn";
    public const string MapTab = "mainUI/**/mapBtn";
    public const string MapPanel = "3.MapPanel(Clone)";
    public const string MapScroll = "3.MapPanel(Clone)/**/Scroll";
    public const string WinEnter = "WinPanel(Clone)/**/enterBtn";
    public const string GameOverEnter = "GameOver(Clone)/**/enterBtn";
    public const string PauseButton = "BattleUI/**/battelUIExitBtn";
    public const string ExitLeave = "ExitPanel(Clone)/**/enterBtn";
    public const string ExitResume = "ExitPanel(Clone)/**/continueBtn";
    public const string ChoicePanel = "UpPanel(Clone)";
    public const string NoticePanel = "NoticePanel(Clone)", NoticeClose = "NoticePanel(Clone)/**/enterBtn";
    public const string ScrollListButton = "BattleUI/**/juanzhouBtn";
    public const string WeaponListButton = "BattleUI/**/zhuangbeiBtn";
    public const string ScrollPopup = "JuanzhouPopup(Clone)";
    public const string ScrollPopupEnter = "JuanzhouPopup(Clone)/**/enterBtn";

    /// <summary>The cell of scroll number <paramref name="scroll"/> ("1" to "7") in the open scroll list.</summary>
    public static string ScrollCell(string scroll) => "BattleUI/**/juanzhouPanel/content/" + scroll;
    public const string ChoiceButton = "BattleUI/upChoice/**/upBtn";
    public const string WinPanel = "WinPanel(Clone)", GameOver = "GameOver(Clone)", NamePanel = "NamePanel(Clone)", ExitPanel = "ExitPanel(Clone)";

    /// <summary>The start button of stage cell <paramref name="stage"/> in the map tab's column.</summary>
    public static string StageEnter(int stage) => MapPanel + "/**/content/" + stage + "/*EnterBtn*";

    /// <summary>
    /// Whether a popup of this object name is shown on the canvas (popups open as its direct children).
    /// A plain walk over the children, cheap enough for every frame.
    /// </summary>
    public static bool PopupShown(string name)
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return false;
        var children = canvas.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].Owner;
            if (o.ActiveSelf && !o.IsDestroyQueued && o.Name == name) return true;
        }
        return false;
    }

    /// <summary>
    /// The centre of the element when a press there would reach it (it is the topmost hit, or holds it) and,
    /// for a button, the button takes clicks.
    /// </summary>
    public static bool TryClickPoint(string pattern, out Vector2 point, out SceneObject? target)
    {
        if (!UiLocator.TryFindClickPoint(pattern, out point, out target) || target == null) return false;
        return Reaches(point, target);
    }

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

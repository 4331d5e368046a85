using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Menu;

/// <summary>
/// A notice the player must read: a title, a few lines (a file path may be among them) and a button to
/// close it. Closing is the <see cref="PopupController"/>'s on the same popup.
/// </summary>
public sealed class NoticePanel : Behaviour
{
    public Label? titleText;
    public Label? messageText;

    /// <summary>Opens a notice on top of the menu; null when the menu cannot show one (logged).</summary>
    public static NoticePanel? Show(UIManager ui, string title, string message)
    {
        var panel = ui.OpenPopup(NoticeTemplate.Path)?.GetComponent<NoticePanel>();
        if (panel == null)
        {
            Log.Info("notice: " + title + ": " + message);
            return null;
        }
        if (panel.titleText != null) panel.titleText.Text = title;
        if (panel.messageText != null) panel.messageText.Text = message;
        return panel;
    }
}

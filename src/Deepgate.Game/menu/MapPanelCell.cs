/*
 * Copies one stage's plain fields onto its labels, start button and lock when UpdateUI runs.
 * MapPanelController.CreateCell fills the fields first and calls it last; a field changed later
 * shows nothing until UpdateUI runs again.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Menu;

/// <summary>One stage of the map tab's column: its title, boss, goal text, state badge and start button.</summary>
public sealed class MapPanelCell : Behaviour
{
    public const string DoneCaption = "已完成";
    public const string NewCaption = "新关卡";
    public const string LockedCaption = "未解锁";
    public const string StartCaption = "开始";

    public bool isDone;
    /// <summary>
    /// True for the first stage, or when the stage before it is done; it does not depend on this
    /// cell's own isDone.
    /// </summary>
    public bool canClick;
    public string name = "";
    public string messageTitle = "";
    public string message = "";
    public Label? nameText;
    public Label? doneText;
    public Label? messageTitleText;
    public Label? messageText;
    public Label? beginText;
    public Button? button;

    /// <summary>Lock shown over the portrait while the stage cannot be entered.</summary>
    public SceneObject? lockIcon;

    public void UpdateUI()
    {
        if (doneText != null)
        {
            doneText.Text = isDone ? DoneCaption : NewCaption;
            doneText.Color = isDone ? Color.White : MenuPalette.NewStage;
        }
        if (nameText != null) nameText.Text = name;
        if (messageTitleText != null) messageTitleText.Text = messageTitle;
        if (messageText != null) messageText.Text = message;
        if (button != null) button.Interactable = canClick;
        // Lock and button are driven by the same flag, so the lock shows exactly when the button
        // refuses presses.
        lockIcon?.SetActive(!canClick);
        if (canClick)
        {
            if (beginText != null) beginText.Text = StartCaption;
            return;
        }
        // Being locked overrides the badge written above, so even a done stage reads as locked
        // here; the colour is reset too, or an unfinished one would keep the NewStage tint.
        if (doneText != null)
        {
            doneText.Text = LockedCaption;
            doneText.Color = Color.White;
        }
        if (beginText != null) beginText.Text = LockedCaption;
    }
}

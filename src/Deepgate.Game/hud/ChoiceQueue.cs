using Deepgate.Game.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Hud;

/// <summary>Level-up choices: those earned and not yet asked for, and the queue of choice panels.</summary>
public sealed class ChoiceQueue
{
    /// <summary>Level-up choices earned and not yet asked for; the battle's choice button shows them.</summary>
    public int PendingChoices;

    /// <summary>Choice panels queued; the first is open, the rest follow one by one.</summary>
    public int ShowUpPanelNumber;

    private readonly UIManager ui;

    public ChoiceQueue(UIManager ui) => this.ui = ui;

    /// <summary>Queues one choice panel per pending choice; the first opens now, the rest follow one by one.</summary>
    public void ShowPendingChoices()
    {
        int n = PendingChoices;
        PendingChoices = 0;
        for (int i = 0; i < n; i++) ShowUpPanel();
    }

    /// <summary>Queues a level-up choice: only the first of a queue opens the panel at once.</summary>
    public void ShowUpPanel()
    {
        if (ShowUpPanelNumber <= 0)
        {
            ShowUpPanelNumber = 1;
            ui.OpenPopup(UpPanel.Path);
        }
        else ShowUpPanelNumber++;
    }

    /// <summary>The battle is torn down: no choice is pending or queued, and open choice panels go.</summary>
    public void ClearChoices()
    {
        PendingChoices = 0;
        ShowUpPanelNumber = 0;
        UpPanel.DestroyAll(ui.canvas);
    }
}

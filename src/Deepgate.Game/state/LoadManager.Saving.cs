namespace Deepgate.Game.State;

// Every save point goes through SaveData: one file, the one the boot reads; a save that cannot be
// read is never written over; a spell of failed saves is told to the player once.
public sealed partial class LoadManager
{
    private string saveFileName = JsonFileSystem.DefaultFileName;
    private bool quitSaved;
    private bool savesHeld;
    private bool saveFailing;
    private string? warnedJsonFile;
    private readonly Queue<(string Title, string Text)> notices = new();

    /// <summary>True when the latest save point could not write the file.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>True when this run found a save it could not read and so never writes the file.</summary>
    public bool SavesHeld => savesHeld;

    /// <summary>Writes the record to the save file; false when nothing was written.</summary>
    public bool SaveData()
    {
        if (mainData == null) return false;
        if (savesHeld) return false;
        if (mainData.jsonFile != saveFileName && mainData.jsonFile != warnedJsonFile)
        {
            warnedJsonFile = mainData.jsonFile;
            Log.Warn("### the record names the save file \"" + mainData.jsonFile + "\"; it is ignored and saves go to " + JsonFileSystem.PathOf(saveFileName));
        }
        bool ok = JsonFileSystem.SaveByJson(saveFileName, mainData);
        LastSaveFailed = !ok;
        if (ok)
        {
            if (saveFailing) Log.Info("saving works again");
            saveFailing = false;
            return true;
        }
        if (!saveFailing)
        {
            saveFailing = true;
            Log.Warn("### the save could not be written to " + JsonFileSystem.PathOf(saveFileName) + "; the next save point tries again");
            Notify(SaveNotices.SaveFailedTitle, SaveNotices.SaveFailed(JsonFileSystem.PathOf(saveFileName)));
        }
        return false;
    }

    /// <summary>The quit-time save point (window close, Ctrl+C, a counted run's end).</summary>
    public void OnApplicationQuit()
    {
        if (quitSaved) return;
        quitSaved = true;
        // Closing with the defeat screen up (or its revive video playing) still pays the defeat.
        if (mainData != null) Battle.DefeatPayout.Pay(mainData, UIManager.Instantiate, "at quit");
        SaveData();
    }

    /// <summary>From now on no save point writes: the file at <paramref name="path"/> is the player's and unread.</summary>
    private void HoldSaves(UnreadableReason reason, string path)
    {
        savesHeld = true;
        Notify(SaveNotices.UnreadableTitle, SaveNotices.Unreadable(reason, path));
    }

    /// <summary>Queues a notice for the player; it opens once the menu is on screen.</summary>
    private void Notify(string title, string text) => notices.Enqueue((title, text));

    private void ShowPendingNotices()
    {
        if (notices.Count == 0) return;
        var ui = UIManager.Instantiate;
        // Never over a running battle: the backdrop would take the joystick from the player.
        if (ui == null || ui.canvas == null || (ui.battleUI != null && ui.battleUI.ActiveInHierarchy)) return;
        while (notices.Count > 0)
        {
            var (title, text) = notices.Dequeue();
            NoticePanel.Show(ui, title, text);
        }
    }
}

using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;

namespace Deepgate.Game.State;

// Every save goes through SaveData: one file, the one the boot reads; a save that cannot be read is never
// written over; a spell of failed saves is told to the player once. Whatever changes the record (the coin and
// stamina counters, the rules classes, a battle's entry and results) marks it changed, and the record is saved
// once at the end of every frame in which it was marked; besides that only the start of a network-time fetch
// and the quit save it directly. The clock's minute tick marks nothing: the fetch right after it saves.
public sealed partial class LoadManager
{
    private bool recordChanged;
    private Action? saveAtEndOfFrame;

    /// <summary>How many times this run wrote (or tried to write) the save; the bench counts saves per minute of battle.</summary>
    public int SaveCount { get; private set; }

    /// <summary>True between a change of the record and the end-of-frame save that keeps it.</summary>
    public bool RecordChanged => recordChanged;

    /// <summary>The game's record changed: it is saved once at the end of this frame. A record that is not the game's is left alone.</summary>
    public static void MarkChanged(MainData? data)
    {
        var load = Instantiate;
        if (load != null && data != null && ReferenceEquals(load.mainData, data)) load.MarkChanged();
    }

    /// <summary>A hero of the game's record changed (see <see cref="MarkChanged(MainData?)"/>).</summary>
    public static void MarkChanged(PlayerData? hero)
    {
        var load = Instantiate;
        if (load != null && hero != null && load.mainData.playerDataList.Contains(hero)) load.MarkChanged();
    }

    /// <summary>The record changed: it is saved once at the end of this frame.</summary>
    public void MarkChanged()
    {
        if (recordChanged) return;
        recordChanged = true;
        World.Current.AtEndOfFrame(saveAtEndOfFrame ??= SaveIfChanged);
    }

    private void SaveIfChanged()
    {
        if (recordChanged) SaveData();
    }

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
        // Whatever this writes (or fails to write) covers every change made so far.
        recordChanged = false;
        if (mainData == null) return false;
        if (savesHeld) return false;
        if (mainData.jsonFile != saveFileName && mainData.jsonFile != warnedJsonFile)
        {
            warnedJsonFile = mainData.jsonFile;
            Log.Warn("### the record names the save file \"" + mainData.jsonFile + "\"; it is ignored and saves go to " + JsonFileSystem.PathOf(saveFileName));
        }
        bool ok = JsonFileSystem.SaveByJson(saveFileName, mainData);
        SaveCount++;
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

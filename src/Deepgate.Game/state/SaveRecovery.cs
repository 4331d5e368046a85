using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.State;

/// <summary>
/// Boot-time reading of the save. A file that was read but does not parse, or whose lists are not the
/// shape every panel indexes into, is moved aside (never deleted) so the player's data can still be
/// looked at, and the boot is told to build a new game. A file that cannot be read at all is left
/// exactly as it is: the fault is the disk's or the permissions', not the save's.
/// </summary>
public static class SaveRecovery
{
    /// <summary>Reads <paramref name="fileName"/>; <paramref name="utcNow"/> stamps the name of a file moved aside.</summary>
    public static SaveLoadResult LoadOrRecover(string fileName, DateTime? utcNow = null)
    {
        fileName = JsonFileSystem.SafeFileName(fileName);
        string path = JsonFileSystem.PathOf(fileName);
        SaveFileRead read = SaveFileReader.Read(path);
        if (read.State == SaveFileState.Missing) return SaveLoadResult.Missing();

        if (string.IsNullOrEmpty(JsonFileSystem.key))
        {
            // Without the key every file looks broken; leave it alone. Saving refuses too.
            Log.Error("### save store has no key; " + path + " is left untouched");
            return SaveLoadResult.Missing();
        }

        if (read.State == SaveFileState.Unreadable)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "failed to load data from {0}. \n {1}", path, read.Problem));
            Log.Error("### save file cannot be read (" + read.Problem + "); " + path + " is left untouched and this run will not save");
            return SaveLoadResult.Unreadable(read.Reason, read.Problem ?? "");
        }

        MainData? data = JsonFileSystem.TryDecode<MainData>(read.Bytes!, path, out string? parseProblem);
        string? problem = data == null ? "it does not parse: " + parseProblem : ShapeProblem(data);
        if (problem != null)
        {
            string? keptAs = MoveAside(path, utcNow ?? GameEntry.Services.WallClock.GetUtcNow().UtcDateTime, problem);
            // A broken save that cannot be kept aside is still the player's: a new game must not replace it.
            return keptAs != null ? SaveLoadResult.Recovered(keptAs) : SaveLoadResult.Unreadable(UnreadableReason.BrokenAndStuck, problem);
        }

        if (data!.jsonFile != fileName)
        {
            // Saves always go where the boot looks; another name would be a save never read again.
            Log.Warn("### the save names the file \"" + data.jsonFile + "\"; it is ignored and saves go to " + path);
            data.jsonFile = fileName;
        }
        RecordRanges.Normalize(data);
        return SaveLoadResult.Loaded(data);
    }

    /// <summary>Why a loaded record cannot be played, or null when its lists have a new game's shape.</summary>
    public static string? ShapeProblem(MainData data)
    {
        return ListProblem(data.cdkeyDataList, NewGameTables.CDKeyCount, nameof(MainData.cdkeyDataList))
            ?? ListProblem(data.playerDataList, NewGameTables.HeroCount, nameof(MainData.playerDataList))
            ?? ListProblem(data.trialDataList, NewGameTables.TrialCount, nameof(MainData.trialDataList))
            ?? ListProblem(data.bossDataList, NewGameTables.BossCount, nameof(MainData.bossDataList))
            ?? ListProblem(data.towerDataList, NewGameTables.TowerCount, nameof(MainData.towerDataList))
            ?? ListProblem(data.chongwuDataList, NewGameTables.PetCount, nameof(MainData.chongwuDataList))
            ?? ListProblem(data.specialtyDataList, NewGameTables.SpecialtyCount, nameof(MainData.specialtyDataList))
            ?? ListProblem(data.talentDataList, NewGameTables.TalentCount, nameof(MainData.talentDataList));
    }

    private static string? ListProblem<T>(List<T>? list, int expected, string name) where T : class
    {
        if (list == null) return name + " is missing";
        if (list.Count != expected) return name + " holds " + list.Count + " entries instead of " + expected;
        for (int i = 0; i < list.Count; i++)
            if (list[i] == null) return name + " entry " + i + " is empty";
        return null;
    }

    private static string? MoveAside(string path, DateTime utcNow, string problem)
    {
        string stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + ".unreadable-" + stamp;
        try
        {
            for (int n = 1; File.Exists(target) || Directory.Exists(target); n++)
                target = path + ".unreadable-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            File.Move(path, target, overwrite: false);
            Log.Warn("### save file unreadable (" + problem + "), kept as " + target + "; starting a new game");
            return target;
        }
        catch (Exception e)
        {
            Log.Error("### save file unreadable (" + problem + ") and could not be kept aside: " + e.Message + "; it is left untouched and this run will not save");
            return null;
        }
    }
}

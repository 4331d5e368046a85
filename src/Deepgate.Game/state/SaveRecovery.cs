using System.Globalization;
using Deepgate.Engine;

namespace Deepgate.Game.State;

/// <summary>
/// Boot-time reading of the save. A file that cannot be read, or whose lists are not the shape
/// every panel indexes into, is moved aside (never deleted) so the player's data can still be
/// looked at, and the boot is told to build a new game.
/// </summary>
public static class SaveRecovery
{
    /// <summary>Reads <paramref name="fileName"/>; <paramref name="utcNow"/> stamps the name of a file moved aside.</summary>
    public static SaveLoadResult LoadOrRecover(string fileName, DateTime? utcNow = null)
    {
        fileName = JsonFileSystem.SafeFileName(fileName);
        if (!JsonFileSystem.ExistsJson(fileName)) return SaveLoadResult.Missing();

        if (string.IsNullOrEmpty(JsonFileSystem.key))
        {
            // Without the key every file looks broken; leave it alone. Saving refuses too.
            Log.Error("### save store has no key; " + JsonFileSystem.PathOf(fileName) + " is left untouched");
            return SaveLoadResult.Missing();
        }

        MainData? data = JsonFileSystem.LoadFromJson<MainData>(fileName);
        string? problem = data == null ? "it cannot be read" : ShapeProblem(data);
        if (problem != null)
        {
            string? keptAs = MoveAside(JsonFileSystem.PathOf(fileName), utcNow ?? DateTime.UtcNow, problem);
            return SaveLoadResult.Recovered(keptAs);
        }

        data!.jsonFile = JsonFileSystem.SafeFileName(data.jsonFile);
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
            Log.Error("### save file unreadable (" + problem + ") and could not be kept aside: " + e.Message);
            return null;
        }
    }
}

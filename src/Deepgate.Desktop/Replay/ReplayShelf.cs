using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.PlatformServices.Ads;

namespace Deepgate.Desktop.Replay;

/// <summary>
/// F9 in a window: the run's recording up to the end of the last battle (or up to now, in a battle or before
/// the first) is kept in the data directory's replays/ folder with the save it started from, newest
/// <see cref="Kept"/> kept. Names are made here, so nothing is written outside that folder.
/// </summary>
public sealed class ReplayShelf(string dataDirectory)
{
    public const string Folder = "replays";
    public const string SessionFile = "session.txt";
    public const string Prefix = "replay-";
    public const int Kept = 20;
    public const string KeptText = "回放已保存";

    private bool inBattle;
    private int? lastBattleEnd;

    public string Directory => Path.Combine(dataDirectory, Folder);

    /// <summary>Where a window run records itself.</summary>
    public static string SessionPath(string dataDirectory) => Path.Combine(dataDirectory, Folder, SessionFile);

    /// <summary>After every frame: notes when a battle was left.</summary>
    public void Frame(int frame)
    {
        bool now = AdRewards.InBattle();
        if (inBattle && !now) lastBattleEnd = frame;
        inBattle = now;
    }

    /// <summary>The frame a kept replay ends at: now while a battle runs or before any ended, else where the last one ended.</summary>
    public int CutFrame(int frame) => inBattle || lastBattleEnd == null ? frame : lastBattleEnd.Value;

    /// <summary>Writes the replay; the file's path, or null (logged) when there is nothing to keep or it cannot be written.</summary>
    public string? Keep(RunRecorder? recorder, int frame, DateTime? utcNow = null)
    {
        if (recorder == null)
        {
            Log.Warn("replay: this run is not being recorded; F9 keeps nothing");
            return null;
        }
        try
        {
            recorder.Flush();
            System.IO.Directory.CreateDirectory(Directory);
            int cut = CutFrame(frame);
            var stamp = (utcNow ?? DateTime.UtcNow).ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string target = Path.Combine(Directory, Prefix + stamp + ".txt");
            File.WriteAllLines(target, Cut(ReadShared(recorder.Path), cut));
            foreach (var suffix in new[] { RunRecorder.SaveSuffix, RunRecorder.AgeAnswersSuffix })
                if (File.Exists(recorder.Path + suffix)) File.Copy(recorder.Path + suffix, target + suffix, overwrite: true);
            Prune();
            Log.Info($"replay: frames 1 to {cut} kept as {target}");
            Deepgate.Game.Menu.UIManager.Instantiate?.ShowPopupMessage(KeptText, 1.2f);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("### replay: cannot keep the replay in " + Directory + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The recording's lines up to <paramref name="cut"/>, ending there.</summary>
    public static List<string> Cut(IEnumerable<string> lines, int cut)
    {
        var kept = new List<string>();
        foreach (var l in lines)
        {
            var t = l.TrimStart();
            int space = t.IndexOf(' ');
            if (space > 0 && int.TryParse(t.AsSpan(0, space), NumberStyles.None, CultureInfo.InvariantCulture, out int f))
            {
                if (f > cut) break;
                if (t.AsSpan(space + 1).Trim().SequenceEqual("end")) continue;
            }
            kept.Add(l);
        }
        kept.Add(cut.ToString(CultureInfo.InvariantCulture) + " end");
        return kept;
    }

    /// <summary>Removes all but the newest <see cref="Kept"/> replays (names sort by time) with their data files.</summary>
    public void Prune()
    {
        var replays = System.IO.Directory.GetFiles(Directory, Prefix + "*.txt").OrderDescending(StringComparer.Ordinal).Skip(Kept);
        foreach (var old in replays)
        {
            File.Delete(old);
            foreach (var suffix in new[] { RunRecorder.SaveSuffix, RunRecorder.AgeAnswersSuffix })
                if (File.Exists(old + suffix)) File.Delete(old + suffix);
        }
    }

    // The recorder still holds the file open for writing.
    private static IEnumerable<string> ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } l) lines.Add(l);
        return lines;
    }
}

/*
 * Checks how a recorded run is trimmed and kept on disk. The theory passes plain line arrays to
 * the cut and needs no files. The fact records a short run into a temporary data folder, keeps it
 * more often than the shelf holds, then reads the surviving files back. The recorder is closed
 * when the fact ends, before Dispose deletes that folder.
 */
using Deepgate.Desktop.Replay;

namespace Deepgate.Desktop.Tests.Replay;

public class ReplayShelfTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("deepgate-shelf-").FullName;

    [Theory]
    // The lines of later frames go, an earlier end goes, and the kept part ends at the cut.
    [InlineData(new[] { "# c", "0 seed 1", "5 down 1 2", "9 up 1 2", "12 key down left" }, 10, new[] { "# c", "0 seed 1", "5 down 1 2", "9 up 1 2", "10 end" })]
    [InlineData(new[] { "0 seed 1", "3 step 0.02", "10 end" }, 10, new[] { "0 seed 1", "3 step 0.02", "10 end" })]
    [InlineData(new[] { "0 seed 1", "8 native {\"code\":\"1110\"}" }, 8, new[] { "0 seed 1", "8 native {\"code\":\"1110\"}", "8 end" })]
    public void A_kept_replay_ends_at_its_cut(string[] lines, int cut, string[] expected) =>
        Assert.Equal(expected, ReplayShelf.Cut(lines, cut));

    [Fact]
    public void F9_keeps_the_recording_with_its_save_and_only_the_newest_twenty_stay()
    {
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Written before the recorder opens, since the kept replay is expected to carry this text
        // beside it under SaveSuffix.
        File.WriteAllText(Path.Combine(data, "mainData"), "save at the start");
        using var recorder = RunRecorder.Open(ReplayShelf.SessionPath(data), new RunSettings { Seed = 3, Width = 10, Height = 20 }, data)!;
        recorder.BeginFrame(4);
        recorder.Native("{\"code\":\"1110\"}");
        recorder.BeginFrame(9);
        recorder.Native("{\"code\":\"1103\"}");

        var shelf = new ReplayShelf(data);
        var start = new DateTime(2027, 1, 5, 6, 0, 0, DateTimeKind.Utc);
        string? first = null, last = null;
        // Two keeps past the limit, stamped one second apart, so the very first replay has to be
        // among those pruned.
        for (int i = 0; i < ReplayShelf.Kept + 2; i++)
        {
            last = shelf.Keep(recorder, 6, start.AddSeconds(i));
            first ??= last;
        }

        Assert.NotNull(last);
        Assert.StartsWith(Path.Combine(data, "replays", "replay-"), last);
        var kept = Directory.GetFiles(shelf.Directory, "replay-*.txt");
        Assert.Equal(ReplayShelf.Kept, kept.Length);
        Assert.DoesNotContain(first, kept);
        Assert.False(File.Exists(first + RunRecorder.SaveSuffix), "a pruned replay left its save behind");
        Assert.Equal("save at the start", File.ReadAllText(last + RunRecorder.SaveSuffix));
        var lines = File.ReadAllLines(last!);
        Assert.Contains("4 native {\"code\":\"1110\"}", lines);
        // Frame 9 lies past the cut at 6, so its line goes while frame 4 stays, and the end line
        // names the cut rather than the last recorded frame.
        Assert.DoesNotContain(lines, l => l.StartsWith("9 ", StringComparison.Ordinal));
        Assert.Equal("6 end", lines[^1]);
        Assert.Equal(3, RunRecording.Parse(lines).Settings.Seed);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { /* left for the OS */ }
        GC.SuppressFinalize(this);
    }
}

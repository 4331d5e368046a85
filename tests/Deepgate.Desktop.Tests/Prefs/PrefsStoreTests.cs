/*
 * Checks that desktop preferences survive damaged, hand-edited and unreadable files.
 * PrefsStore.Parse turns text into preferences, while Load and Save add the file access; none of
 * them may throw for a bad file, and what went wrong shows only in the log. PrefsStoreTests covers
 * single bad values and the round trip through a file, PrefsFileFaultTests files that are rejected
 * as a whole. The log is shared by the process, so tests reset it just before the step whose lines
 * they count, and the collection at the end keeps them from running in parallel.
 */
using Deepgate.Desktop.Prefs;
using Deepgate.Engine.Diagnostics;
using Raylib_cs;

namespace Deepgate.Desktop.Tests.Prefs;

/// <summary>
/// Without this collection, lines logged by a test running at the same time could end up in the
/// counts here.
/// </summary>
[Collection("Log")]
public class PrefsStoreTests
{
    /// <summary>
    /// Filters the log by level, so it covers everything since the last Log.Reset and ignores lines
    /// that are not warnings.
    /// </summary>
    private static string[] Warnings() =>
        Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();

    // A file, what must be kept from it, and a word the warning names (null: no warning).
    public static TheoryData<string, Func<DesktopPrefs, bool>, string?> Files => new()
    {
        { "", p => p == new DesktopPrefs() || p.Keys == DesktopPrefs.DefaultKeys, "not valid JSON" },
        { "{ not json", p => p.PauseOnFocusLoss && p.WindowSize == null, "not valid JSON" },
        { "[1, 2]", p => p.PauseOnFocusLoss, "no JSON object" },
        { "null", p => p.PauseOnFocusLoss, "no JSON object" },
        { "{}", p => p.PauseOnFocusLoss && !p.ReduceFlashing && !p.FullScreen && p.WindowSize == null, null },
        {
            """{ "windowWidth": 540, "windowHeight": 1168, "windowX": -20, "windowY": 40, "fullScreen": true, "pauseOnFocusLoss": false, "reduceFlashing": true }""",
            p => p.WindowSize == (540, 1168) && p.WindowPosition == (-20, 40) && p.FullScreen && !p.PauseOnFocusLoss && p.ReduceFlashing,
            null
        },
        // One bad value falls back alone; the rest is kept.
        { """{ "windowWidth": "wide", "windowHeight": 900, "reduceFlashing": true }""", p => p.WindowSize == null && p.ReduceFlashing, "windowWidth" },
        { """{ "windowWidth": 50, "windowHeight": 900 }""", p => p.WindowSize == null, "windowWidth" },
        { """{ "windowWidth": 600.5, "windowHeight": 900 }""", p => p.WindowSize == null, "windowWidth" },
        { """{ "pauseOnFocusLoss": "no", "fullScreen": true }""", p => p.PauseOnFocusLoss && p.FullScreen, "pauseOnFocusLoss" },
        { """{ "windowWidth": 600 }""", p => p.WindowSize == null, null },
        // Comments and a trailing comma are forgiven, hand-edited files have them.
        { "{ // mine\n \"reduceFlashing\": true, }", p => p.ReduceFlashing, null },
        {
            """{ "keys": { "left": ["Q", "Left"], "up": ["z"], "choice1": ["7"], "escape": "Backspace" } }""",
            p => p.Keys[KeyAction.Left].SequenceEqual([KeyboardKey.Q, KeyboardKey.Left]) && p.Keys[KeyAction.Up].SequenceEqual([KeyboardKey.Z])
                && p.Keys[KeyAction.Choice1].SequenceEqual([KeyboardKey.Seven]) && p.Keys[KeyAction.Escape].SequenceEqual([KeyboardKey.Backspace])
                && p.Keys[KeyAction.Down] == DesktopPrefs.DefaultKeys[KeyAction.Down],
            null
        },
        { """{ "keys": { "left": ["Q", "NoSuchKey"] } }""", p => p.Keys[KeyAction.Left] == DesktopPrefs.DefaultKeys[KeyAction.Left], "keys.left" },
        { """{ "keys": { "left": ["65"] } }""", p => p.Keys[KeyAction.Left] == DesktopPrefs.DefaultKeys[KeyAction.Left], "keys.left" },
        { """{ "keys": { "left": [] } }""", p => p.Keys[KeyAction.Left] == DesktopPrefs.DefaultKeys[KeyAction.Left], "keys.left" },
        { """{ "keys": { "jump": ["J"], "right": ["L"] } }""", p => p.Keys[KeyAction.Right].SequenceEqual([KeyboardKey.L]), "jump" },
        { """{ "keys": 5 }""", p => p.Keys[KeyAction.Left] == DesktopPrefs.DefaultKeys[KeyAction.Left], "keys" },
    };

    /// <summary>
    /// Some rows look alike but differ. A width of 50 is refused with a warning, while a width with
    /// no height merely leaves the size unset. One unknown name discards the whole key list, so Q
    /// is not kept beside NoSuchKey. "7" names the digit key, but "65" is refused, although .NET's
    /// enum parsing would take it as the number of a key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_gives_its_good_values_and_defaults_for_the_rest_with_a_log_line_for_each_bad_one(
        string text, Func<DesktopPrefs, bool> check, string? warned)
    {
        Log.Reset();
        var p = PrefsStore.Parse(text);
        // The text is passed as the message, so a failure shows which file it was.
        Assert.True(check(p), text);
        var warnings = Warnings();
        // The warning must name the bad entry, so that someone editing the file by hand can find
        // it. For a good file no warning at all is allowed.
        if (warned == null) Assert.Empty(warnings);
        else Assert.Contains(warnings, w => w.Contains(warned, StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_preferences_read_back_the_same_and_a_missing_or_unreadable_file_gives_the_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("deepgate-prefs-");
        try
        {
            Log.Reset();
            var path = PrefsStore.PathIn(dir.FullName);
            // No file exists yet: this is an ordinary first start, and the check for no warnings
            // further down covers it too.
            var loaded = PrefsStore.Load(path);
            Assert.True(loaded.PauseOnFocusLoss);
            Assert.Null(loaded.WindowSize);

            var keys = new Dictionary<KeyAction, KeyboardKey[]>(DesktopPrefs.DefaultKeys) { [KeyAction.Left] = [KeyboardKey.Q] };
            // FullScreen and PauseOnFocusLoss keep their defaults, so the round trip covers values
            // that were set and values left alone.
            var p = new DesktopPrefs { WindowSize = (585, 1266), WindowPosition = (3, 4), ReduceFlashing = true, Keys = keys };
            Assert.True(PrefsStore.Save(path, p));
            var back = PrefsStore.Load(path);
            // Keys are left out of the tuple because the loaded arrays are different objects, and
            // a tuple would compare them by reference.
            Assert.Equal((p.WindowSize, p.WindowPosition, p.FullScreen, p.PauseOnFocusLoss, p.ReduceFlashing),
                (back.WindowSize, back.WindowPosition, back.FullScreen, back.PauseOnFocusLoss, back.ReduceFlashing));
            // Here Assert.Equal compares the arrays element by element and in order, for changed
            // and default actions alike.
            foreach (var a in KeyActions.All) Assert.Equal(keys[a], back.Keys[a]);
            Assert.Empty(Warnings());

            // A directory where the file should be: reading gives the defaults, writing fails with a log line.
            var blocked = Path.Combine(dir.FullName, "blocked");
            // One call creates both the folder and, inside it, a directory with the name of the
            // preferences file.
            Directory.CreateDirectory(Path.Combine(blocked, PrefsStore.FileName));
            Assert.True(PrefsStore.Load(PrefsStore.PathIn(blocked)).PauseOnFocusLoss);
            // Save reports failure through its result and does not throw, so a caller can carry on
            // without saved preferences.
            Assert.False(PrefsStore.Save(PrefsStore.PathIn(blocked), p));
            // The log was not reset after the failed load, so the text is needed to tell the write
            // warning from the read warning.
            Assert.Contains(Warnings(), w => w.Contains("cannot write", StringComparison.Ordinal));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}

/// <summary>
/// Covers files refused as a whole. xUnit builds a new instance for each case, so each fault gets
/// an empty directory of its own and Dispose removes it.
/// </summary>
[Collection("Log")]
public class PrefsFileFaultTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("deepgate-prefs-").FullName;

    private string PrefsPath => PrefsStore.PathIn(dir);

    // A hand-edited file whose keys repeat has no one meaning: all of it gives way to the defaults.
    [Theory]
    [InlineData("""{ "fullScreen": true, "fullScreen": false }""")]
    [InlineData("""{ "reduceFlashing": true, "keys": { "left": ["Q"], "left": ["A"] } }""")]
    [InlineData("""{ "keys": { "left": ["Q"] }, "keys": { "right": ["D"] } }""")]
    public void A_file_with_a_repeated_key_gives_the_defaults_with_one_log_line(string text)
    {
        // The reset has to come right before Parse, because the check below counts log lines of
        // every level.
        Log.Reset();
        var p = PrefsStore.Parse(text);
        // These are the plain defaults. In the second case reduceFlashing is true in the file and
        // valid by itself, yet it is dropped along with the repeated key.
        Assert.Equal((false, false, true), (p.FullScreen, p.ReduceFlashing, p.PauseOnFocusLoss));
        Assert.Equal(DesktopPrefs.DefaultKeys, p.Keys);
        Assert.Contains("default preferences", Assert.Single(Log.Recent).Text);
    }

    public static TheoryData<string> Faults => new() { "fifo", "link to /dev/zero", "directory", "file past the cap" };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Something_other_than_a_small_regular_file_gives_the_defaults_at_once_with_one_log_line(string fault)
    {
        switch (fault)
        {
            case "fifo":
                // A fifo without a writer blocks whoever opens it for reading, which is the hang
                // that the time limit below would catch.
                using (var mk = System.Diagnostics.Process.Start("mkfifo", PrefsPath)) mk.WaitForExit();
                break;
            case "link to /dev/zero": File.CreateSymbolicLink(PrefsPath, "/dev/zero"); break;
            case "directory": Directory.CreateDirectory(PrefsPath); break;
            // The spaces alone fill the cap and the JSON around them adds 20 bytes. The text is
            // still valid JSON with fullScreen true, so a loader that ignored the cap would be
            // found out by the value as well as by the missing log line.
            case "file past the cap": File.WriteAllText(PrefsPath, "{\"fullScreen\": true" + new string(' ', (int)PrefsStore.MaxBytes) + "}"); break;
        }
        Log.Reset();

        // Loading runs on another thread so that a blocked or endless read fails this test after
        // ten seconds instead of hanging the whole run.
        var loading = Task.Run(() => PrefsStore.Load(PrefsPath));
        // WhenAny returns whichever task ends first; getting the delay back means that Load did
        // not finish in time.
        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(10))));

        Assert.False((await loading).FullScreen);
        var line = Assert.Single(Log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The path in the message tells the player which file was passed over.
        Assert.StartsWith("### cannot read " + PrefsPath + ": ", line.Text);
    }

    public void Dispose()
    {
        // Deleting recursively removes the link itself and not /dev/zero. A directory that cannot
        // be removed must not fail a test that has already passed.
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

/// <summary>Tests that read the process-wide log run one at a time.</summary>
[CollectionDefinition("Log", DisableParallelization = true)]
public sealed class LogCollection;

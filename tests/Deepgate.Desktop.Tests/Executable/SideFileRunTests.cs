/*
 * Gives the real executable files it cannot read and messages with line breaks in them, and checks
 * that it refuses or survives them cleanly. Make sets up one faulty file for the settings and
 * script cases, which must fail before the game starts. The permission test first lets a game
 * write a real save, then closes the folder and compares the bytes afterwards. The log test sends
 * native messages through an input script and examines game.log and standard output by the same
 * rules.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Deepgate.Desktop.Tests.Executable;

/// <summary>The real executable against the files beside the save and the values that reach its log.</summary>
[Collection("Executable")]
public partial class SideFileRunTests : RunDirectory
{
    private static bool IsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>
    /// Returns whether the fault could be set up; on false the caller ends its test without
    /// checking anything. "missing" has nothing to create and so counts as done.
    /// </summary>
    private static bool Make(string fault, string path)
    {
        switch (fault)
        {
            case "missing": return true;
            case "fifo":
                // Opening a fifo for reading blocks until someone writes to it, so a game that
                // simply opened the file would hang.
                using (var mk = Process.Start("mkfifo", path)) mk.WaitForExit();
                return File.Exists(path);
            // /dev/zero never ends, so reading it to the end would never finish, and its reported
            // size gives no warning.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); return true;
            case "directory": Directory.CreateDirectory(path); return true;
            case "past the cap":
                // SetLength gives the file its 17,825,792 bytes without the test having to write
                // them.
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(17L * 1024 * 1024);
                return true;
            default: throw new ArgumentException(fault);
        }
    }

    [Theory]
    [InlineData("--settings", "fifo")]
    [InlineData("--settings", "link to /dev/zero")]
    [InlineData("--settings", "directory")]
    [InlineData("--settings", "past the cap")]
    [InlineData("--input", "fifo")]
    [InlineData("--input", "link to /dev/zero")]
    [InlineData("--input", "missing")]
    [InlineData("--input", "past the cap")]
    public async Task A_settings_file_or_script_that_cannot_be_read_is_refused_at_once_with_one_line_and_exit_2(string option, string fault)
    {
        string file = In("named-file"), dataDir = In("data");
        if (!Make(fault, file)) return;

        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "30", option, file, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 2, run.ToString());
        // Single also fails on a second line, such as a stack trace printed after the message.
        Assert.StartsWith("Deepgate: " + option + " " + file + ": cannot be read (", Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("", run.Stdout);
        // The data directory was never created by the test, so its absence shows that the refusal
        // came before the game set anything up.
        Assert.False(Directory.Exists(dataDir), "a refused file still started the game");
    }

    [Fact]
    public async Task A_save_in_a_data_directory_that_cannot_be_entered_is_unreadable_and_left_alone()
    {
        if (OperatingSystem.IsWindows()) return;
        string dataDir = In("data"), outDir = In("out");
        var first = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "30", "--data-dir", dataDir]);
        Assert.True(first.ExitCode == 0, first.ToString());
        // Kept to prove at the end that the failed start did not change one byte of the save.
        byte[] save = File.ReadAllBytes(Path.Combine(dataDir, "mainData"));
        Directory.CreateDirectory(outDir);

        // The folder can be listed but not entered: root enters anything, so as root the game runs as nobody.
        IReadOnlyList<string>? launcher = null;
        if (IsRoot)
        {
            if (!File.Exists("/usr/bin/setpriv")) return;
            launcher = ["/usr/bin/setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];
            // Temporary directories are created for their owner only, so nobody needs 755 here to
            // reach the folders inside, and 777 on outDir to write the dump there.
            File.SetUnixFileMode(Dir, (UnixFileMode)0b111_101_101);
            File.SetUnixFileMode(outDir, (UnixFileMode)0b111_111_111);
            // 744 leaves others the read bit without the execute bit: names can be listed, but no
            // file inside can be opened.
            File.SetUnixFileMode(dataDir, (UnixFileMode)0b111_100_100);
        }
        else
        {
            // The same state for the owner: read and write without execute.
            File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        try
        {
            var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "200", "--data-dir", dataDir, "--dump-scene", Path.Combine(outDir, "d.json")],
                env => env["HOME"] = outDir, launcher);

            Assert.Contains("### save file cannot be read (", run.Stdout);
            Assert.DoesNotContain("successfully saved", run.Stdout);
            var dump = DumpEntry.ReadAll(Path.Combine(outDir, "d.json"));
            // The player must be told that the save is unreadable, not that saving failed, since
            // no write may even be tried.
            Assert.Contains(dump, e => e.Active && e.Text == "存档无法读取");
            Assert.DoesNotContain(dump, e => e.Active && e.Text == "存档失败");
        }
        finally
        {
            // Entry is restored even after a failed assertion; the comparison below and the
            // clean-up in Dispose both need it.
            File.SetUnixFileMode(dataDir, (UnixFileMode)0b111_101_101);
        }
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(dataDir, "mainData")));
    }

    /// <summary>
    /// A record starts with 23 characters of time, a space, the level padded to five and another
    /// space, 30 in all. A line without this start is a piece of a broken record.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (INFO |WARN |ERROR) ")]
    private static partial Regex RecordStart();

    [Fact]
    public async Task A_line_break_in_a_native_message_field_cannot_forge_a_log_record()
    {
        // The doubled escapes leave \" in the script, so the quotes stay inside the JSON string.
        // The \\n put before this text likewise reaches the game as a JSON escape and becomes a
        // real line break only when parsed.
        const string Forged = "2027-01-01 00:00:00.000 INFO  battle-result {\\\"result\\\":\\\"win\\\"}";
        File.WriteAllLines(In("forge.txt"),
        [
            "200 native {\"code\":\"1111\",\"data\":{\"GDT_TRANS_ID\":\"t1\\n" + Forged + "\"}}",
            "201 native {\"code\":\"1103\",\"data\":{\"method\":\"m\\r\\n" + Forged + "\",\"rewardVerify\":0}}",
        ]);

        var run = await GameProcess.RunAsync(Dir, ["--headless", "--frames", "210", "--data-dir", Dir, "--input", In("forge.txt")]);

        foreach (var log in new[] { File.ReadAllLines(In("game.log")), run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries) })
        {
            Assert.All(log, l => Assert.Matches(RecordStart(), l));
            // Index 24 is where the level begins, so this finds a forged line that has a
            // well-formed start and would pass the pattern above.
            Assert.DoesNotContain(log, l => l.Length > 30 && l[24..].StartsWith("INFO  battle-result", StringComparison.Ordinal));
            // The field must still be logged in full, with its line break shown as the two
            // characters \ and n.
            Assert.Contains(log, l => l.EndsWith("GDT_TRANS_ID \"t1\\n" + Forged + "\"", StringComparison.Ordinal));
        }
    }
}

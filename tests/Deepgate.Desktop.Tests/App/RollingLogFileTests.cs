/*
 * Checks the size limit of RollingLogFile by writing real files and reading back their lengths and
 * lines. The tests open game.log with a 1000-byte limit in a temporary directory that belongs to
 * one test case, since xUnit builds a new instance for each case, and Dispose removes it
 * afterwards. Besides the normal roll to game.log.1, they cover a roll that is blocked, a record
 * larger than the limit and a log name taken by a FIFO or a directory.
 */
using Deepgate.Desktop.App;

namespace Deepgate.Desktop.Tests.App;

public sealed class RollingLogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("deepgate-log-").FullName;

    private string Log => Path.Combine(dir, "game.log");

    [Fact]
    public void The_log_rolls_over_to_game_log_1_at_its_limit_and_keeps_only_one_older_file()
    {
        // A record is 48 characters plus its line ending, so with a one-byte ending 20 of them
        // make 980 bytes and a 21st would pass 1000. The 100 records fill the log five times over,
        // which leaves 060 to 079 in the older file and 080 to 099 in the current one.
        using (var log = new RollingLogFile(Log, maxBytes: 1000))
            for (int i = 0; i < 100; i++) log.WriteLine("line " + i.ToString("D3") + new string('x', 40));

        Assert.True(new FileInfo(Log).Length < 1000);
        // Rolled before the line that would have taken it past the limit.
        Assert.InRange(new FileInfo(Log + ".1").Length, 1000 - 50, 1000);
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        // Nothing is lost across a roll: the last line of the older file is followed by the first of the new one.
        var older = File.ReadAllLines(Log + ".1");
        var newer = File.ReadAllLines(Log);
        Assert.Equal("line 099", newer[^1][..8]);
        Assert.Equal(int.Parse(older[^1][5..8]) + 1, int.Parse(newer[0][5..8]));
    }

    [Fact]
    public void A_log_already_past_its_limit_is_rolled_when_opened()
    {
        // Written without a line ending, so the file is exactly 2000 bytes; the same length under
        // .1 shows that it was moved whole.
        File.WriteAllText(Log, new string('o', 2000));
        using (var log = new RollingLogFile(Log, maxBytes: 1000)) log.WriteLine("fresh");

        Assert.Equal(["fresh"], File.ReadAllLines(Log));
        Assert.Equal(2000, new FileInfo(Log + ".1").Length);
    }

    [Theory]
    [InlineData("older file is a directory")]
    [InlineData("one huge record")]
    public void The_log_never_grows_past_its_limit_even_when_it_cannot_roll_over(string fault)
    {
        if (fault == "older file is a directory") Directory.CreateDirectory(Log + ".1");
        using (var log = new RollingLogFile(Log, maxBytes: 1000))
        {
            if (fault == "one huge record") log.WriteLine(new string('y', 100_000));
            for (int i = 0; i < 100; i++)
            {
                log.WriteLine("line " + i.ToString("D3") + new string('x', 40));
                // Measured after each record while the log is still open, so a brief overshoot
                // fails too.
                Assert.InRange(new FileInfo(Log).Length, 0, 1000);
            }
        }

        var lines = File.ReadAllLines(Log);
        Assert.StartsWith("line 099", lines[^1]);
        if (fault == "older file is a directory")
        {
            Assert.StartsWith("WARN  cannot roll " + Log + " over to " + Log + ".1 (", lines[0]);
            Assert.EndsWith("emptied it to stay under 1000 bytes", lines[0]);
            Assert.True(Directory.Exists(Log + ".1"));
        }
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    public async Task Something_other_than_a_file_at_the_log_name_is_refused_at_once(string what)
    {
        if (what == "directory") Directory.CreateDirectory(Log);
        else using (var mk = System.Diagnostics.Process.Start("mkfifo", Log)) mk.WaitForExit();

        // Opening a FIFO to write would wait for a reader for ever.
        var opening = Task.Run(() => new RollingLogFile(Log, maxBytes: 1000));
        // WhenAny hands back whichever task ends first, so a constructor that hangs fails here
        // after ten seconds instead of stalling the test run.
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))));
        var e = await Assert.ThrowsAnyAsync<IOException>(() => opening);
        Assert.Contains("is not a regular file", e.Message);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}

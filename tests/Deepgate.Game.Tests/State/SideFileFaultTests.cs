/*
 * Puts fifos, links, directories, oversized files and leftovers where the game expects its small
 * side files, and checks that it refuses them, saves around them or keeps its lock. Tests work in
 * a TempSaveDirectory and create the obstacle first, then call AgeAnswerStore, GameSettings,
 * JsonFileSystem or DataDirectoryLock. The lock tests rely on lifetime: a lock is held until its
 * object is disposed, so the first one must stay in scope while the second is tried.
 */
using Deepgate.Engine.Files;
using Deepgate.Game.PlatformServices.Age;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

/// <summary>The files beside the save (age answers, build settings, the temporary file, the lock) under the save's rules.</summary>
public class SideFileFaultTests
{
    /// <summary>Puts the fault at <paramref name="path"/>; false when this machine cannot make it.</summary>
    private static bool Make(string fault, string path)
    {
        switch (fault)
        {
            // Opening a fifo for reading normally blocks until something opens it for writing, so
            // a careless read would hang.
            case "fifo": return FileFaults.MakeFifo(path);
            // /dev/zero never reaches an end, so reading until the end of the file would not
            // finish.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); return true;
            case "directory": Directory.CreateDirectory(path); return true;
            case "file past the cap":
                // Setting the length is enough: one byte past the cap, without writing the
                // content.
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(BoundedFileReader.SmallFileBytes + 1);
                return true;
            default: throw new ArgumentException(fault);
        }
    }

    public static TheoryData<string> Faults => new() { "fifo", "link to /dev/zero", "directory", "file past the cap" };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Age_answers_and_settings_that_are_no_small_regular_file_are_refused_at_once_with_a_log_line(string fault)
    {
        using var dir = new TempSaveDirectory();
        string answers = dir.File(AgeAnswerStore.FileName), settings = dir.File("settings.json");
        // Where the machine cannot make the fault, the test ends here without checking anything.
        if (!Make(fault, answers) || !Make(fault, settings)) return;

        // Runs on another thread, so a read that hangs turns into a failure after 10 s instead of
        // stopping the whole test run.
        var reading = Task.Run(() => (new AgeAnswerStore(answers).BirthYear("p1"), GameSettings.Load(settings)));
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10))));

        // Both readers answer null for a file they refuse; neither throws.
        Assert.Equal((null, null), await reading);
        Assert.True(TempSaveDirectory.Logged("age answers in " + answers + " cannot be read and start over: "));
        Assert.True(TempSaveDirectory.Logged("settings " + settings + " could not be read: "));
    }

    // What may stand at the temporary file's name when a save starts.
    public static TheoryData<string> InTheWay => new() { "link to a file elsewhere", "dangling link", "leftover file", "fifo" };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void A_save_never_writes_through_what_stands_at_the_temporary_name(string what)
    {
        using var dir = new TempSaveDirectory();
        using var outside = new TempSaveDirectory();
        string temp = dir.File("mainData.tmp"), victim = outside.File("precious.txt");
        File.WriteAllText(victim, "not the game's");
        switch (what)
        {
            case "link to a file elsewhere": File.CreateSymbolicLink(temp, victim); break;
            case "dangling link": File.CreateSymbolicLink(temp, outside.File("gone")); break;
            case "leftover file": File.WriteAllText(temp, new string('x', 100_000)); break;
            case "fifo": if (!FileFaults.MakeFifo(temp)) return; break;
        }
        // Two temporary directories exist by now, so the save is pointed explicitly at the one
        // that holds the obstacle.
        JsonFileSystem.Configure(dir.Path, TempSaveDirectory.TestKey);

        Assert.True(JsonFileSystem.SaveByJson("mainData", new MainData { coin = 4321 }));

        Assert.Equal("not the game's", File.ReadAllText(victim));
        // Writing through the dangling link would have created its target.
        Assert.False(File.Exists(outside.File("gone")));
        // The temporary name must be free after the save, whatever stood there before.
        Assert.Equal("nothing", FileFaults.Describe(temp));
        Assert.Equal(4321, JsonFileSystem.LoadFromJson<MainData>("mainData")!.coin);
    }

    [Fact]
    public void A_directory_at_the_temporary_name_fails_the_save_and_is_left_alone()
    {
        using var dir = new TempSaveDirectory();
        // The inner directory makes the outer one non-empty, so a plain delete cannot clear it out
        // of the way.
        Directory.CreateDirectory(Path.Combine(dir.File("mainData.tmp"), "inside"));
        Assert.False(JsonFileSystem.SaveByJson("mainData", new MainData()));
        Assert.True(Directory.Exists(Path.Combine(dir.File("mainData.tmp"), "inside")));
        Assert.False(File.Exists(dir.File("mainData")));
    }

    // What happens to deepgate.lock while the first game runs, or stood there before it.
    public static TheoryData<string, bool> LockPaths => new()
    {
        { "lock file deleted", true },
        { "lock file replaced", true },
        { "directory at the lock path", false },
        { "link at the lock path", false },
        { "fifo at the lock path", false },
    };

    [Theory]
    [MemberData(nameof(LockPaths))]
    public void Nothing_done_to_the_lock_file_lets_a_second_game_in(string what, bool firstRuns)
    {
        using var dir = new TempSaveDirectory();
        string lockPath = dir.File(DataDirectoryLock.FileName);
        if (!firstRuns)
        {
            if (what == "directory at the lock path") Directory.CreateDirectory(lockPath);
            else if (what == "link at the lock path") File.CreateSymbolicLink(lockPath, dir.File("elsewhere"));
            else if (!FileFaults.MakeFifo(lockPath)) return;
        }

        using var first = DataDirectoryLock.TryAcquire(dir.Path);
        // Where something other than a lock file stands at the path, even the first game gets no
        // lock.
        Assert.Equal(firstRuns, first != null);
        if (what == "lock file deleted") File.Delete(lockPath);
        if (what == "lock file replaced")
        {
            File.Delete(lockPath);
            // The new file has the same name but is a different file, so a lock that hangs on the
            // old file alone would let a second game take this one.
            File.WriteAllText(lockPath, "");
        }

        using var second = DataDirectoryLock.TryAcquire(dir.Path);
        Assert.Null(second);
        // Holds in all five rows, even in those where no game has the lock, because a path that
        // cannot be locked counts as in use.
        Assert.True(DataDirectoryLock.InUse(dir.Path));
        Assert.StartsWith("### the data directory " + dir.Path + " is in use", DataDirectoryLock.InUseMessage(dir.Path));
        if (!firstRuns) Assert.Contains("not a lock file", DataDirectoryLock.InUseMessage(dir.Path));
    }

    [Fact]
    public void A_lock_let_go_lets_the_next_game_in()
    {
        using var dir = new TempSaveDirectory();
        DataDirectoryLock.TryAcquire(dir.Path)!.Dispose();
        // Asking must not take the lock and keep it, or the attempt that follows would fail.
        Assert.False(DataDirectoryLock.InUse(dir.Path));
        using var next = DataDirectoryLock.TryAcquire(dir.Path);
        Assert.NotNull(next);
    }
}

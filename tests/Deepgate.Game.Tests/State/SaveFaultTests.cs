/*
 * Puts real file system faults where the save should be and checks that recovery tells an
 * unreadable save from a corrupt one. A file that was read but holds rubbish is moved aside and
 * reported as Recovered; one that could not be read, or could not be moved, is Unreadable with a
 * reason and stays in place. The distinction protects progress, because a save that cannot be read
 * now may still be good. Faults the machine or user cannot produce end the test early.
 */
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

/// <summary>The save store against files that cannot be read: nothing may be moved, replaced or hung on.</summary>
public class SaveFaultTests
{
    private static readonly DateTime When = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    /// <summary>Puts the fault in place of the save; false when this machine cannot make it.</summary>
    internal static bool MakeUnreadable(string fault, string path)
    {
        // Opening a fifo for reading can block until a writer appears, so it must be recognised
        // before it is opened. The dangling link points at a name that is never created, and the
        // looping link points at itself.
        switch (fault)
        {
            case "fifo": return FileFaults.MakeFifo(path);
            case "directory": Directory.CreateDirectory(path); return true;
            case "oversize": FileFaults.MakeOversize(path); return true;
            case "dangling link": File.CreateSymbolicLink(path, path + ".elsewhere"); return true;
            case "link loop": File.CreateSymbolicLink(path, path); return true;
            case "no permission":
                if (FileFaults.IsRoot) return false; // root reads it anyway; the link faults cover a failed open
                File.WriteAllText(path, "a save we may not read");
                FileFaults.SetMode(path, UnixFileMode.None);
                return true;
            default: throw new ArgumentException(fault);
        }
    }

    public static TheoryData<string, UnreadableReason> Unreadable => new()
    {
        { "fifo", UnreadableReason.NotRegularFile },
        { "directory", UnreadableReason.NotRegularFile },
        { "oversize", UnreadableReason.TooLarge },
        { "dangling link", UnreadableReason.IoError },
        { "link loop", UnreadableReason.IoError },
        { "no permission", UnreadableReason.NoPermission },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_save_that_cannot_be_read_is_reported_as_such_and_left_exactly_where_it_is(string fault, UnreadableReason reason)
    {
        using var dir = new TempSaveDirectory();
        string path = dir.File("mainData");
        // Returning here counts as a pass, so a green run does not prove that every fault was
        // tried on this machine.
        if (!MakeUnreadable(fault, path)) return;
        string before = FileFaults.Describe(path);

        SaveLoadResult result = SaveRecovery.LoadOrRecover("mainData", When);

        Assert.Equal(SaveLoadKind.Unreadable, result.Kind);
        Assert.Equal(reason, result.Reason);
        Assert.Null(result.Data);
        Assert.Equal(before, FileFaults.Describe(path));
        // A corrupt save would be renamed to this pattern; an unreadable one must leave no such
        // copy.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path, "mainData.unreadable-*"));
        Assert.True(TempSaveDirectory.Logged("failed to load data from " + path + ". \n "));
        Assert.True(TempSaveDirectory.Logged("is left untouched and this run will not save"));
        Assert.Null(JsonFileSystem.LoadFromJson<MainData>("mainData"));
    }

    [Fact]
    public void A_save_just_under_the_size_limit_is_still_read_and_judged_on_its_content()
    {
        using var dir = new TempSaveDirectory();
        // The length is exactly MaxBytes, so the limit itself is still allowed and only larger
        // files count as TooLarge.
        using (var f = new FileStream(dir.File("mainData"), FileMode.Create)) f.SetLength(SaveFileReader.MaxBytes);

        // Sixteen megabytes of NULs: read, then found broken, so moved aside like any corrupt save.
        Assert.Equal(SaveLoadKind.Recovered, SaveRecovery.LoadOrRecover("mainData", When).Kind);
    }

    [Fact]
    public void A_broken_save_that_cannot_be_moved_aside_is_not_given_up_for_a_new_game()
    {
        if (FileFaults.IsRoot) return; // a read-only directory does not stop root from renaming
        using var dir = new TempSaveDirectory();
        File.WriteAllText(dir.File("mainData"), "not a save");
        // Renaming needs write permission on the directory, not on the file, so the save can still
        // be read and judged broken but not moved.
        FileFaults.SetMode(dir.Path, FileFaults.ReadOnlyDirectory);
        try
        {
            SaveLoadResult result = SaveRecovery.LoadOrRecover("mainData", When);
            Assert.Equal(SaveLoadKind.Unreadable, result.Kind);
            // Reporting Recovered here would let a new game overwrite the only copy.
            Assert.Equal(UnreadableReason.BrokenAndStuck, result.Reason);
            Assert.Equal("not a save", File.ReadAllText(dir.File("mainData")));
        }
        finally
        {
            // Write permission has to come back before the temporary directory is disposed, or its
            // contents could not be deleted.
            FileFaults.SetMode(dir.Path, FileFaults.Open);
        }
    }
}

/*
 * Puts different things at a path and checks what the bounded reader reports for them. Make builds
 * the wanted object inside a temporary folder, Cases pairs it with the expected state and problem,
 * and the theory reads it under a time limit. Separate tests cover a folder without search
 * permission and the decoding of text. Dispose removes the folder after each test, so permissions
 * changed by a test must be restored first.
 */
using System.Diagnostics;
using Deepgate.Engine.Files;

namespace Deepgate.Engine.Tests.Files;

/// <summary>The one file reader against what can stand at a path: it must answer at once, within its cap, and say what it found.</summary>
public sealed class BoundedFileReaderTests : IDisposable
{
    private const long Cap = 4096;
    private readonly string dir = Directory.CreateTempSubdirectory("deepgate-read-").FullName;

    private string At => Path.Combine(dir, "file");

    private static bool IsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>Puts <paramref name="what"/> at <paramref name="path"/>; false where this machine cannot make it.</summary>
    internal static bool Make(string what, string path)
    {
        switch (what)
        {
            case "regular file": File.WriteAllText(path, "{\"a\":1}"); return true;
            case "nothing": return true;
            // Opening a pipe for reading normally waits for a writer, and none ever comes here, so
            // a reader that simply opened the path would hang.
            case "fifo": return Run("mkfifo", path);
            // The device yields zeros without end, so reading until the end of the file would
            // never finish.
            case "link to /dev/zero": return File.Exists("/dev/zero") && File.CreateSymbolicLink(path, "/dev/zero") != null;
            case "directory": Directory.CreateDirectory(path); return true;
            case "file past the cap":
                // Sets the length to 4097 bytes, one past the cap, without writing any content.
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(Cap + 1);
                return true;
            // The link itself exists though its target does not, so the reader must report an
            // error rather than a missing file.
            case "dangling link": File.CreateSymbolicLink(path, path + ".gone"); return true;
            case "link loop": File.CreateSymbolicLink(path, path); return true;
            default: throw new ArgumentException(what);
        }
    }

    private static bool Run(string tool, string arg)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, [arg]) { UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public static TheoryData<string, FileReadState, FileReadProblem> Cases => new()
    {
        { "regular file", FileReadState.Read, FileReadProblem.None },
        { "nothing", FileReadState.Missing, FileReadProblem.None },
        { "fifo", FileReadState.Unreadable, FileReadProblem.NotRegularFile },
        { "link to /dev/zero", FileReadState.Unreadable, FileReadProblem.NotRegularFile },
        { "directory", FileReadState.Unreadable, FileReadProblem.NotRegularFile },
        { "file past the cap", FileReadState.Unreadable, FileReadProblem.TooLarge },
        { "dangling link", FileReadState.Unreadable, FileReadProblem.IoError },
        { "link loop", FileReadState.Unreadable, FileReadProblem.IoError },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Only_a_regular_file_within_its_cap_is_read_and_nothing_blocks(string what, FileReadState state, FileReadProblem problem)
    {
        if (!Make(what, At)) return;

        // The read runs on another thread so that a blocked one fails the test after ten seconds
        // instead of hanging the run.
        var reading = Task.Run(() => BoundedFileReader.Read(At, Cap));
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10))));
        FileRead read = await reading;

        Assert.Equal((state, problem), (read.State, read.Problem));
        Assert.Equal(state == FileReadState.Read, read.Bytes != null);
        if (state == FileReadState.Unreadable) Assert.False(string.IsNullOrEmpty(read.Reason));
    }

    [Fact]
    public void A_file_in_a_folder_that_cannot_be_entered_is_unreadable_not_missing()
    {
        if (IsRoot || OperatingSystem.IsWindows()) return; // root enters any folder; the executable test runs this as another user
        string inner = Path.Combine(dir, "closed");
        Directory.CreateDirectory(inner);
        File.WriteAllText(Path.Combine(inner, "file"), "x");
        // Without the execute bit a folder cannot be entered, so the file inside exists but cannot
        // be reached.
        File.SetUnixFileMode(inner, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        try
        {
            FileRead read = BoundedFileReader.Read(Path.Combine(inner, "file"), Cap);
            Assert.Equal((FileReadState.Unreadable, FileReadProblem.NoPermission), (read.State, read.Problem));
        }
        finally
        {
            // Gives the execute bit back even after a failed assertion, since Dispose has to enter
            // the folder to delete it.
            File.SetUnixFileMode(inner, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// The three bytes EF BB BF are the UTF-8 mark and vanish from the text. FF can never occur in
    /// UTF-8, so it becomes one U+FFFD between the intact letters.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' }, "hi")]
    [InlineData(new byte[] { (byte)'a', 0xFF, (byte)'b' }, "a\uFFFDb")]
    public void Text_drops_a_byte_order_mark_and_replaces_broken_bytes(byte[] bytes, string text)
    {
        File.WriteAllBytes(At, bytes);
        Assert.Equal(text, BoundedFileReader.ReadText(At, Cap, out var read));
        Assert.Equal(FileReadState.Read, read.State);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}

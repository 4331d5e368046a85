using Deepgate.Engine.Files;

namespace Deepgate.Game.State;

/// <summary>
/// Reads the save's bytes through the one file reader and tells a file that is not there from one that is
/// there but cannot be read (no permission, a folder that cannot be entered, an I/O error, a pipe or folder
/// in its place, an absurd size). Only the caller decides what a read but broken file means.
/// </summary>
public static class SaveFileReader
{
    /// <summary>No save of the game comes near this; anything larger is not one.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    public static SaveFileRead Read(string path)
    {
        FileRead read = BoundedFileReader.Read(path, MaxBytes);
        return read.State switch
        {
            FileReadState.Missing => SaveFileRead.Missing(),
            FileReadState.Read => SaveFileRead.Ok(read.Bytes!),
            _ => SaveFileRead.Failed(ReasonOf(read.Problem), read.Reason ?? ""),
        };
    }

    private static UnreadableReason ReasonOf(FileReadProblem problem) => problem switch
    {
        FileReadProblem.NoPermission => UnreadableReason.NoPermission,
        FileReadProblem.NotRegularFile => UnreadableReason.NotRegularFile,
        FileReadProblem.TooLarge => UnreadableReason.TooLarge,
        _ => UnreadableReason.IoError,
    };
}

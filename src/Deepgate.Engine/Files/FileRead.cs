namespace Deepgate.Engine.Files;

/// <summary>What stood at a path that was read.</summary>
public enum FileReadState
{
    /// <summary>Nothing.</summary>
    Missing,

    /// <summary>A regular file, read whole.</summary>
    Read,

    /// <summary>Something that could not be read; it is left as it is.</summary>
    Unreadable,
}

/// <summary>Why a file could not be read.</summary>
public enum FileReadProblem
{
    None,
    NoPermission,
    NotRegularFile,
    TooLarge,
    IoError,
}

/// <summary>The outcome of <see cref="BoundedFileReader.Read"/>: the bytes, or why there are none.</summary>
public readonly record struct FileRead(FileReadState State, byte[]? Bytes, FileReadProblem Problem, string? Reason)
{
    public static FileRead Missing() => new(FileReadState.Missing, null, FileReadProblem.None, null);

    public static FileRead Ok(byte[] bytes) => new(FileReadState.Read, bytes, FileReadProblem.None, null);

    public static FileRead Failed(FileReadProblem problem, string reason) => new(FileReadState.Unreadable, null, problem, reason);
}

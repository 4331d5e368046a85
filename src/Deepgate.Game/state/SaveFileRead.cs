namespace Deepgate.Game.State;

/// <summary>What stands at the save path.</summary>
public enum SaveFileState
{
    /// <summary>Nothing: a first start.</summary>
    Missing,

    /// <summary>A regular file, read whole.</summary>
    Read,

    /// <summary>Something that could not be read; it must be left as it is.</summary>
    Unreadable,
}

/// <summary>Why a save could not be read, for the player's notice.</summary>
public enum UnreadableReason
{
    None,
    NoPermission,
    NotRegularFile,
    TooLarge,
    IoError,

    /// <summary>Read but broken, and it could not be moved aside either.</summary>
    BrokenAndStuck,
}

/// <summary>The outcome of reading the save's bytes, before any decoding.</summary>
public readonly record struct SaveFileRead(SaveFileState State, byte[]? Bytes, UnreadableReason Reason, string? Problem)
{
    public static SaveFileRead Missing() => new(SaveFileState.Missing, null, UnreadableReason.None, null);

    public static SaveFileRead Ok(byte[] bytes) => new(SaveFileState.Read, bytes, UnreadableReason.None, null);

    public static SaveFileRead Failed(UnreadableReason reason, string problem) => new(SaveFileState.Unreadable, null, reason, problem);
}

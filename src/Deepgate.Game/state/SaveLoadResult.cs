namespace Deepgate.Game.State;

/// <summary>Outcome of <see cref="SaveRecovery.LoadOrRecover"/>.</summary>
public readonly record struct SaveLoadResult(SaveLoadKind Kind, MainData? Data, string? KeptAs,
    UnreadableReason Reason = UnreadableReason.None, string? Problem = null)
{
    public static SaveLoadResult Loaded(MainData data) => new(SaveLoadKind.Loaded, data, null);

    public static SaveLoadResult Missing() => new(SaveLoadKind.Missing, null, null);

    /// <summary><paramref name="keptAs"/> is where the bad file now lives; null if it could not be moved.</summary>
    public static SaveLoadResult Recovered(string? keptAs) => new(SaveLoadKind.Recovered, null, keptAs);

    /// <summary>The file that could not be read, and why.</summary>
    public static SaveLoadResult Unreadable(UnreadableReason reason, string problem) =>
        new(SaveLoadKind.Unreadable, null, null, reason, problem);
}

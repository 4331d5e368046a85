namespace Deepgate.Game.State;

/// <summary>Outcome of <see cref="SaveRecovery.LoadOrRecover"/>.</summary>
public readonly record struct SaveLoadResult(SaveLoadKind Kind, MainData? Data, string? KeptAs)
{
    public static SaveLoadResult Loaded(MainData data) => new(SaveLoadKind.Loaded, data, null);

    public static SaveLoadResult Missing() => new(SaveLoadKind.Missing, null, null);

    /// <summary><paramref name="keptAs"/> is where the bad file now lives; null if it could not be moved.</summary>
    public static SaveLoadResult Recovered(string? keptAs) => new(SaveLoadKind.Recovered, null, keptAs);
}

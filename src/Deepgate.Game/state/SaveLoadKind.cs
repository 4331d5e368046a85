namespace Deepgate.Game.State;

/// <summary>What the boot found in the save store.</summary>
public enum SaveLoadKind
{
    /// <summary>A usable record was read.</summary>
    Loaded,

    /// <summary>No save file: build a new game.</summary>
    Missing,

    /// <summary>The save file was unusable and has been moved aside: build a new game.</summary>
    Recovered,
}

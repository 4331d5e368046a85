namespace Deepgate.Game.State;

/// <summary>What the boot found in the save store.</summary>
public enum SaveLoadKind
{
    /// <summary>A usable record was read.</summary>
    Loaded,

    /// <summary>No save file: build a new game.</summary>
    Missing,

    /// <summary>The save file was read but is not a usable record; it has been moved aside: build a new game.</summary>
    Recovered,

    /// <summary>The save file is there but cannot be read; it stays as it is and this run must not write over it.</summary>
    Unreadable,
}

using Deepgate.Engine.Diagnostics;

namespace Deepgate.Game.State;

/// <summary>
/// Values of a loaded record that would load fine and then misbehave: a selected hero that is not in
/// the roster, a frame rate the settings never offer. They are put back in range, and counters only
/// ever grow through <see cref="Add"/>, which stops at the top instead of wrapping to a negative.
/// </summary>
public static class RecordRanges
{
    public static readonly int[] FrameRates = { 30, 45, 60 };
    public const int DefaultFrameRate = 60;

    /// <summary>Puts out-of-range fields back in range, logging each change.</summary>
    public static void Normalize(MainData data)
    {
        var heroes = data.playerDataList;
        if (heroes != null && heroes.Count > 0 && (data.playerNumber < 0 || data.playerNumber >= heroes.Count))
        {
            int hero = FirstUnlockedHero(heroes);
            Log.Warn("### selected hero " + data.playerNumber + " is not in the roster; hero " + hero + " is selected instead");
            data.playerNumber = hero;
        }
        if (Array.IndexOf(FrameRates, data.zhenlv) < 0)
        {
            Log.Warn("### frame rate " + data.zhenlv + " is not one of 30, 45, 60; using " + DefaultFrameRate);
            data.zhenlv = DefaultFrameRate;
        }
    }

    /// <summary>The first hero the player owns; hero 0 when the roster says none (a new game owns it).</summary>
    public static int FirstUnlockedHero(List<PlayerData> heroes)
    {
        for (int i = 0; i < heroes.Count; i++)
            if (heroes[i] != null && heroes[i].islock == 0) return i;
        return 0;
    }

    /// <summary>A counter plus an amount, held at the int limits rather than wrapping past them.</summary>
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}

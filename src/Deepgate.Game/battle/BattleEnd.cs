using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>How a battle ended.</summary>
public enum BattleEndKind { None, Victory, Defeat, Leave }

/// <summary>
/// The one latch every battle end goes through, so a battle ends once: one result screen, one payment.
/// Victory takes it when the boss dies or the exit is reached; defeat only when the player leaves the
/// defeat screen (that screen may still be undone by a revive); leaving through the pause menu takes it
/// too. Whatever comes second, in the same frame or later, is ignored. Cleared when a battle starts.
/// </summary>
public static class BattleEnd
{
    /// <summary>How the battle in play ended; <see cref="BattleEndKind.None"/> while it goes on.</summary>
    public static BattleEndKind Kind { get; private set; }

    public static bool Ended => Kind != BattleEndKind.None;

    private static bool victoryShown;

    static BattleEnd()
    {
        World.StaticResets.Add(Reset);
    }

    /// <summary>Ends the battle as <paramref name="kind"/>; false, changing nothing, when it has already ended.</summary>
    public static bool TryEnd(BattleEndKind kind)
    {
        if (Ended || kind == BattleEndKind.None) return false;
        Kind = kind;
        Log.Info("battle end: " + kind);
        return true;
    }

    /// <summary>A new battle starts with nothing ended.</summary>
    public static void Reset()
    {
        Kind = BattleEndKind.None;
        victoryShown = false;
    }

    /// <summary>
    /// The victory screen asks as it opens: true for the first screen of a victory. A screen opened while
    /// nothing has ended yet takes the latch itself; after a defeat or a leave it is refused.
    /// </summary>
    public static bool ClaimVictoryScreen()
    {
        if (!Ended) TryEnd(BattleEndKind.Victory);
        if (Kind != BattleEndKind.Victory || victoryShown) return false;
        victoryShown = true;
        return true;
    }

    /// <summary>
    /// The boss died or the hero reached the exit: opens the victory screen once. Nothing happens while the
    /// hero is down (the defeat screen is up, or a revive failed) or after the battle has ended.
    /// </summary>
    public static bool Win()
    {
        if (LoadManager.Instantiate?.battle_gameOver == true) return false;
        if (!TryEnd(BattleEndKind.Victory)) return false;
        var ui = UIManager.Instantiate;
        if (ui != null) ui.ShowWinPanel();
        else Log.Error("### victory without a menu to show it");
        return true;
    }
}

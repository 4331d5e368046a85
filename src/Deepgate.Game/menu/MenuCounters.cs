using Deepgate.Engine.Diagnostics;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu;

/// <summary>The coin and stamina counters of the title bar: the only way the game changes either.</summary>
public sealed class MenuCounters
{
    /// <summary>Seconds a counter takes to run to its new value.</summary>
    public const float CounterSeconds = 2f;

    public const int MaxPh = 100;

    public readonly CounterRun Coin = new(d => d.coin, (d, v) => d.coin = v, int.MaxValue, "");
    public readonly CounterRun Ph = new(d => d.ph, (d, v) => d.ph = v, MaxPh, "/100");

    /// <summary>The stored values, as the menu opens.</summary>
    public void ShowStored(MainData? data)
    {
        if (Coin.Text != null) Coin.Text.Text = (data?.coin ?? 0).ToString();
        if (Ph.Text != null) Ph.Text.Text = (data?.ph ?? 0) + "/100";
    }

    /// <summary>Adds <paramref name="number"/> coins (negative to spend) and runs the counter to the new total over 2 s.</summary>
    public void ChangeCoinNumber(int number) => Change(Coin, number, "### coins changed without a save record");

    /// <summary>Adds <paramref name="number"/> stamina (negative to spend), never above 100, and runs the counter over 2 s.</summary>
    public void ChangePhNumber(int number) => Change(Ph, number, "### stamina changed without a save record");

    /// <summary>
    /// Adds coins to the game's record: through the title bar's counter when the menu exists, else to the
    /// record alone, with the same capped add.
    /// </summary>
    public static void AddCoins(int number) => Add(static c => c.Coin, number, "### coins changed without a save record");

    /// <summary>Adds stamina, never above 100, like <see cref="AddCoins"/>.</summary>
    public static void AddStamina(int number) => Add(static c => c.Ph, number, "### stamina changed without a save record");

    // The record alone when there is no menu: a counter of its own, never shown.
    private static readonly MenuCounters Unshown = new();

    private static void Add(Func<MenuCounters, CounterRun> which, int number, string noRecord)
    {
        var ui = UIManager.Instantiate;
        if (ui != null)
        {
            Change(which(ui.Counters), number, noRecord);
            return;
        }
        var data = LoadManager.Instantiate?.mainData;
        if (data == null) Log.Error(noRecord);
        else which(Unshown).Add(data, number);
    }

    private static void Change(CounterRun counter, int number, string noRecord)
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null)
        {
            Log.Error(noRecord);
            return;
        }
        counter.Change(data, number, CounterSeconds);
    }
}

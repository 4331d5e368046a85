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

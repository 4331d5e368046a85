using System.Globalization;

namespace Deepgate.Game.Menu;

// The coin and stamina counters: the only way the game changes either.
public sealed partial class UIManager
{
    /// <summary>Seconds a counter takes to run to its new value.</summary>
    public const float CounterSeconds = 2f;

    public const int MaxPh = 100;

    // Each counter animates what it shows from the last shown value to the record's value.
    private Tween? coinTween, phTween;
    private float coinProgress, phProgress;
    private int coinFrom, phFrom, coinShown, phShown;

    /// <summary>Adds <paramref name="number"/> coins (negative to spend) and runs the counter to the new total over 2 s.</summary>
    public void ChangeCoinNumber(int number)
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null)
        {
            Log.Error("### coins changed without a save record");
            return;
        }
        // The record takes the change at once, so a second change or a save mid-animation never loses any.
        coinFrom = IsRunning(coinTween) ? coinShown : data.coin;
        data.coin = SaturatingAdd(data.coin, number);
        coinTween?.Kill();
        coinProgress = 0f;
        coinTween = Tweens.To(() => coinProgress, p =>
        {
            coinProgress = p;
            coinShown = Step(coinFrom, LoadManager.Instantiate?.mainData.coin ?? coinFrom, p);
            if (coinText != null) coinText.Text = coinShown.ToString(CultureInfo.InvariantCulture);
        }, 1f, CounterSeconds);
    }

    /// <summary>Adds <paramref name="number"/> stamina (negative to spend), never above 100, and runs the counter over 2 s.</summary>
    public void ChangePhNumber(int number)
    {
        var data = LoadManager.Instantiate?.mainData;
        if (data == null)
        {
            Log.Error("### stamina changed without a save record");
            return;
        }
        phFrom = IsRunning(phTween) ? phShown : data.ph;
        data.ph = Math.Min(MaxPh, SaturatingAdd(data.ph, number));
        phTween?.Kill();
        phProgress = 0f;
        phTween = Tweens.To(() => phProgress, p =>
        {
            phProgress = p;
            phShown = Math.Min(MaxPh, Step(phFrom, LoadManager.Instantiate?.mainData.ph ?? phFrom, p));
            if (phText != null) phText.Text = phShown.ToString(CultureInfo.InvariantCulture) + "/100";
        }, 1f, CounterSeconds);
    }

    private static bool IsRunning(Tween? t) => t != null && t.IsActive;

    private static int Step(int from, int to, float p) =>
        p >= 1f ? to : (int)Math.Round(from + ((double)to - from) * p, MidpointRounding.AwayFromZero);

    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}

using System.Globalization;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu;

/// <summary>
/// One title-bar counter: the record takes a change at once, so a second change or a save mid-animation
/// never loses any; the label runs from the last shown value to the record's value.
/// </summary>
public sealed class CounterRun
{
    public Label? Text;

    private readonly Func<MainData, int> read;
    private readonly Action<MainData, int> write;
    private readonly int cap;
    private readonly string suffix;

    private Tween? tween;
    private float progress;
    private int from, shown;

    /// <param name="cap">The highest value the record and the label take.</param>
    /// <param name="suffix">Shown after the number.</param>
    public CounterRun(Func<MainData, int> read, Action<MainData, int> write, int cap, string suffix)
    {
        this.read = read;
        this.write = write;
        this.cap = cap;
        this.suffix = suffix;
    }

    /// <summary>
    /// Adds <paramref name="number"/> to the record (negative to spend), never past the cap nor the int limits,
    /// and marks the record changed when the value moved; false when it did not.
    /// </summary>
    public bool Add(MainData data, int number)
    {
        int before = read(data);
        write(data, Math.Min(cap, RecordRanges.Add(before, number)));
        if (read(data) == before) return false;
        LoadManager.MarkChanged(data);
        return true;
    }

    /// <summary>Adds <paramref name="number"/> to the record (see <see cref="Add"/>) and runs the label over <paramref name="seconds"/>.</summary>
    public void Change(MainData data, int number, float seconds)
    {
        from = tween != null && tween.IsActive ? shown : read(data);
        Add(data, number);
        tween?.Kill();
        progress = 0f;
        tween = Tweens.To(() => progress, p =>
        {
            progress = p;
            var now = LoadManager.Instantiate?.mainData;
            shown = Math.Min(cap, Step(from, now != null ? read(now) : from, p));
            if (Text != null) Text.Text = shown.ToString(CultureInfo.InvariantCulture) + suffix;
        }, 1f, seconds);
    }

    private static int Step(int from, int to, float p) =>
        p >= 1f ? to : (int)Math.Round(from + ((double)to - from) * p, MidpointRounding.AwayFromZero);
}

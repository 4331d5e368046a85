using System.Globalization;

namespace Deepgate.Game.Hud;

/// <summary>The battle clock's text: mm:ss below an hour, hh:mm:ss from an hour on.</summary>
public static class ClockText
{
    // The clock is redrawn every battle second; each text below an hour is made once.
    private static readonly string?[] minutes = new string?[3600];

    public static string FormatSToHMS(float time)
    {
        int t = float.IsFinite(time) ? (int)Math.Max(0f, Math.Min(time, 1e9f)) : 0;
        var c = CultureInfo.InvariantCulture;
        if (t < 3600) return minutes[t] ??= (t / 60).ToString("00", c) + ":" + (t % 60).ToString("00", c);
        return (t / 3600).ToString("00", c) + ":" + (t % 3600 / 60).ToString("00", c) + ":" + (t % 60).ToString("00", c);
    }
}

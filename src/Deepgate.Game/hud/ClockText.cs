using System.Globalization;

namespace Deepgate.Game.Hud;

/// <summary>The battle clock's text: mm:ss below an hour, hh:mm:ss from an hour on.</summary>
public static class ClockText
{
    public static string FormatSToHMS(float time)
    {
        int t = float.IsFinite(time) ? (int)Math.Max(0f, time) : 0;
        var c = CultureInfo.InvariantCulture;
        if (t < 3600) return (t / 60).ToString("00", c) + ":" + (t % 60).ToString("00", c);
        return (t / 3600).ToString("00", c) + ":" + (t % 3600 / 60).ToString("00", c) + ":" + (t % 60).ToString("00", c);
    }
}

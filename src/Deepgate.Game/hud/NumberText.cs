using System.Globalization;

namespace Deepgate.Game.Hud;

/// <summary>Decimal texts of small non-negative integers, made once and reused (damage numbers come every frame).</summary>
public static class NumberText
{
    public const int CacheSize = 20000;

    private static readonly string?[] cache = new string?[CacheSize];

    public static string Of(int n)
    {
        if ((uint)n >= CacheSize) return n.ToString(CultureInfo.InvariantCulture);
        return cache[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}

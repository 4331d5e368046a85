using System.Globalization;

namespace Deepgate.Game.Hud;

/// <summary>
/// Decimal texts of non-negative integers up to <see cref="CacheSize"/>, each made once and reused: damage
/// numbers, counters and life bars change every frame. The table fills in chunks, as numbers are asked for.
/// </summary>
public static class NumberText
{
    private const int Chunk = 1024, Chunks = 128;

    public const int CacheSize = Chunk * Chunks;

    private static readonly string?[]?[] cache = new string?[Chunks][];

    public static string Of(int n)
    {
        if ((uint)n >= CacheSize) return n.ToString(CultureInfo.InvariantCulture);
        var chunk = cache[n / Chunk] ??= new string?[Chunk];
        return chunk[n % Chunk] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}

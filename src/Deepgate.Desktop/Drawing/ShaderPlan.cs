namespace Deepgate.Desktop.Drawing;

/// <summary>
/// Picks the sprite shader variant for each command of a frame. Every switch costs a flush, and a
/// variant that carries more than a stretch needs costs fill time, so a variant grows the moment a
/// command needs more and shrinks only once nothing in the next <see cref="Window"/> commands needs
/// what it carries; whatever the window does need comes along when it grows.
/// </summary>
public sealed class ShaderPlan
{
    public const int Window = 256, Bits = 4;

    private int[] ahead = new int[1024];
    private readonly int[] counts = new int[Bits];

    /// <summary>Fills <paramref name="chosen"/> with a variant (bit set) covering each command's need.</summary>
    public void Plan(ReadOnlySpan<int> need, Span<int> chosen, int window = Window)
    {
        int n = need.Length;
        if (ahead.Length < n) ahead = new int[Math.Max(n, ahead.Length * 2)];
        Array.Clear(counts);
        // ahead[i]: every need in [i, i + window).
        for (int i = n - 1; i >= 0; i--)
        {
            Count(need[i], 1);
            if (i + window < n) Count(need[i + window], -1);
            int or = 0;
            for (int b = 0; b < Bits; b++)
                if (counts[b] > 0) or |= 1 << b;
            ahead[i] = or;
        }
        int current = 0;
        for (int i = 0; i < n; i++)
        {
            if ((need[i] & ~current) != 0 || (current & ~ahead[i]) != 0) current = ahead[i];
            chosen[i] = current;
        }
    }

    private void Count(int bits, int delta)
    {
        for (int b = 0; b < Bits; b++)
            if ((bits & (1 << b)) != 0) counts[b] += delta;
    }
}

using Deepgate.Engine.Mathematics;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// The order a frame's commands are drawn in: each command joins the last one drawn from the same kind of
/// texture (sprite pages, small glyphs, large glyphs) when it overlaps none of the commands it would move
/// before, so a row of icons with labels draws as one run of sprites and one of text. Only overlapping
/// commands can tell their order apart on the screen; clips are never crossed.
/// </summary>
public sealed class DrawOrder
{
    /// <summary>How many commands a command may move before.</summary>
    public const int Reach = 24;

    public const int KindBarrier = -1, KindSprite = 0;

    private int[] prev = new int[1024], next = new int[1024];
    private int[] kinds = new int[1024];
    private Rect[] bounds = new Rect[1024];
    private bool[] known = new bool[1024];

    /// <summary>
    /// Fills <paramref name="order"/> with the drawing order of <paramref name="n"/> commands; <paramref name="kind"/>
    /// gives each command's texture kind (<see cref="KindBarrier"/> for clips) and <paramref name="bound"/> the
    /// screen rectangle it may touch, asked only when needed.
    /// </summary>
    public void Arrange(int n, Func<int, int> kind, Func<int, Rect> bound, Span<int> order)
    {
        if (prev.Length < n)
        {
            int size = Math.Max(n, prev.Length * 2);
            prev = new int[size]; next = new int[size]; kinds = new int[size];
            bounds = new Rect[size]; known = new bool[size];
        }
        Array.Clear(known, 0, n);
        int head = -1, tail = -1;
        for (int i = 0; i < n; i++)
        {
            int k = kinds[i] = kind(i);
            int after = tail;
            if (k != KindBarrier && tail >= 0 && kinds[tail] != k)
            {
                // Walk back over the commands of other kinds; join the nearest of the same kind.
                int p = tail, steps = 0;
                after = tail;
                while (p >= 0 && steps < Reach)
                {
                    if (kinds[p] == k) { after = p; break; }
                    if (kinds[p] == KindBarrier || Overlaps(p, i, bound)) break;
                    p = prev[p];
                    steps++;
                }
                if (p < 0 || steps == Reach || kinds[p] != k) after = tail;
            }
            // Insert i after 'after' (the tail when it stays in place).
            prev[i] = after;
            if (after < 0)
            {
                next[i] = head;
                head = i;
            }
            else
            {
                next[i] = next[after];
                next[after] = i;
            }
            if (next[i] >= 0) prev[next[i]] = i;
            else tail = i;
        }
        int at = 0;
        for (int c = head; c >= 0; c = next[c]) order[at++] = c;
    }

    private bool Overlaps(int a, int b, Func<int, Rect> bound)
    {
        var ra = Bound(a, bound);
        var rb = Bound(b, bound);
        return ra.X < rb.XMax && rb.X < ra.XMax && ra.Y < rb.YMax && rb.Y < ra.YMax;
    }

    private Rect Bound(int i, Func<int, Rect> bound)
    {
        if (!known[i])
        {
            bounds[i] = bound(i);
            known[i] = true;
        }
        return bounds[i];
    }
}

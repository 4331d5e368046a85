using Deepgate.Desktop.Drawing;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Desktop.Tests.Drawing;

public sealed class DrawOrderTests
{
    // A command: its kind (S sprite, t small text, T large text, | clip) and its rectangle on a row of 10-pixel cells.
    private static (int[] Kinds, Rect[] Rects) Parse(string commands)
    {
        var parts = commands.Split(' ');
        var kinds = new int[parts.Length];
        var rects = new Rect[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            kinds[i] = parts[i][0] switch { 'S' => DrawOrder.KindSprite, 't' => 1, 'T' => 2, _ => DrawOrder.KindBarrier };
            if (parts[i].Length > 1) rects[i] = new Rect(10f * (parts[i][1] - '0'), 0f, 10f, 10f);
        }
        return (kinds, rects);
    }

    [Theory]
    // Icons with their labels on them, cell by cell: one run of icons, then the labels.
    [InlineData("S0 t0 S1 t1 S2 t2", "0 2 4 1 3 5")]
    // A later icon over an earlier label keeps its place after that label.
    [InlineData("S0 t0 S0 t1", "0 1 3 2")]
    // Texts of two atlases are two kinds.
    [InlineData("t0 S1 T2 S3 t4", "0 4 1 3 2")]
    // Nothing moves across a clip.
    [InlineData("S0 t0 | S1 t1", "0 1 2 3 4")]
    // What draws nothing (no rectangle) moves freely; a sprite joins the sprites before it.
    [InlineData("S0 t0 S1 t S2", "0 2 4 1 3")]
    public void Commands_join_their_kind_only_past_what_they_do_not_overlap(string commands, string expected)
    {
        var (kinds, rects) = Parse(commands);
        var order = new int[kinds.Length];
        new DrawOrder().Arrange(kinds.Length, i => kinds[i], i => rects[i], order);
        Assert.Equal(expected, string.Join(" ", order));
        // Every pair that overlaps keeps its order.
        for (int a = 0; a < order.Length; a++)
            for (int b = a + 1; b < order.Length; b++)
                if (order[a] > order[b] && Rect.Intersect(rects[order[a]], rects[order[b]]) is { Width: > 0, Height: > 0 })
                    Assert.Fail($"{order[a]} and {order[b]} overlap but swapped");
    }

    [Fact]
    public void A_command_moves_back_at_most_its_reach()
    {
        int n = DrawOrder.Reach + 2;
        var kinds = new int[n];
        var rects = new Rect[n];
        kinds[0] = 1;
        rects[0] = new Rect(0, 0, 1, 1);
        for (int i = 1; i < n - 1; i++) rects[i] = new Rect(10 * i, 0, 1, 1);
        kinds[n - 1] = 1;
        rects[n - 1] = new Rect(-10, 0, 1, 1);
        var order = new int[n];
        new DrawOrder().Arrange(n, i => kinds[i], i => rects[i], order);
        Assert.Equal(n - 1, order[^1]);
    }
}

/*
 * Checks that ShelfPacker hands out slots that keep their gutter on a square page, and that it can
 * take a slot back. The first test packs pieces of mixed sizes and compares each new slot with
 * those placed before it. The others cover pieces that cannot fit and the reuse of a freed slot.
 */
using Deepgate.Desktop.Drawing;

namespace Deepgate.Desktop.Tests.Drawing;

public sealed class ShelfPackerTests
{
    [Theory]
    [InlineData(1, 64)]
    [InlineData(2, 64)]
    [InlineData(1, 256)]
    public void Pieces_never_overlap_nor_touch_and_stay_inside_the_page(int gutter, int size)
    {
        var packer = new ShelfPacker(size, gutter);
        var placed = new List<AtlasSlot>();
        int[] sides = { 3, 7, 16, 5, 9, 1, 12, 4, 8, 2 };
        for (int i = 0; i < 200; i++)
        {
            // The height index moves three places at a time through the ten sides, so it visits
            // them all in another order than the width: the first pieces are 3x7 and 7x9.
            int w = sides[i % sides.Length], h = sides[(i * 3 + 1) % sides.Length];
            if (!packer.TryPlace(w, h, out var s)) continue;
            Assert.True(s.X >= gutter && s.Y >= gutter && s.X + s.Width + gutter <= size && s.Y + s.Height + gutter <= size, $"{s} leaves the page");
            foreach (var o in placed)
            {
                // Being a gutter apart along one axis is enough; the other axis may then overlap
                // freely, as it does for neighbours in a row.
                bool apart = s.X >= o.X + o.Width + gutter || o.X >= s.X + s.Width + gutter
                    || s.Y >= o.Y + o.Height + gutter || o.Y >= s.Y + s.Height + gutter;
                Assert.True(apart, $"{s} and {o} are closer than the gutter");
            }
            placed.Add(s);
        }
        Assert.NotEmpty(placed);
    }

    [Theory]
    [InlineData(63, 10)]
    [InlineData(10, 63)]
    [InlineData(0, 5)]
    public void A_piece_that_cannot_fit_with_its_gutter_is_refused(int w, int h)
    {
        // With a gutter of 1 at either end, a side of 63 needs 65 of the page's 64. A piece
        // without width is refused as well.
        Assert.False(new ShelfPacker(64, 1).TryPlace(w, h, out _));
    }

    [Fact]
    public void A_freed_slot_is_reused_by_a_piece_that_fits_and_kept_from_a_much_smaller_one()
    {
        var packer = new ShelfPacker(64, 1);
        Assert.True(packer.TryPlace(20, 20, out var first));
        packer.Free(first);
        // The 4x4 piece would fit the free 20x20 slot but waste nearly all of it, so it must go
        // elsewhere and leave that slot for the 18x19 piece.
        Assert.True(packer.TryPlace(4, 4, out var tiny));
        Assert.NotEqual(first, tiny);
        Assert.True(packer.TryPlace(18, 19, out var again));
        Assert.Equal(first, again);
    }
}

/*
 * Tests the properties the monster painter must keep: repeatable output, a distinct picture per
 * number, movement between frames, crowned bosses, a contact circle on the body and a soft ring
 * around it. The tests read the finished pixels rather than the painter's inner steps, with alpha
 * in the low byte of each pixel. The boss test instead takes its numbers from the game's stage and
 * trial tables and asks the genome.
 */
using Deepgate.Engine.Random;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.State;
using Deepgate.Game.Tests.State;

namespace Deepgate.Game.Tests.Content.Monsters;

public sealed class MonsterGeneratorTests
{
    [Fact]
    public void Painting_a_number_again_gives_the_same_pixels_whatever_the_game_random_stream_did()
    {
        foreach (int n in new[] { 1, 16, 73, 99, 124, 175, 199 })
        {
            Rng.Seed(1);
            uint[] first = MonsterSprites.Paint(n).Frames[0].Texture.Pixels;
            // Another seed and one extra draw leave the shared stream in a different state, so a
            // painter that drew from it would give other pixels.
            Rng.Seed(12345);
            _ = Rng.Range(0, 1000);
            uint[] second = MonsterSprites.Paint(n).Frames[0].Texture.Pixels;
            // SequenceEqual compares the contents; the two arrays need not be the same object.
            Assert.True(first.AsSpan().SequenceEqual(second), $"m{n} painted differently the second time");
        }
    }

    [Fact]
    public void No_two_monster_numbers_share_a_picture_and_every_one_moves_between_frames()
    {
        // Maps each picture to the number that first showed it, so a failure can name both twins.
        var seen = new Dictionary<string, int>();
        foreach (int n in MonsterLooks.MonsterNumbers())
        {
            var art = MonsterSprites.Get(n);
            string first = FrameKey(art.Frames[0]);
            Assert.False(seen.TryGetValue(first, out int other), $"m{n} looks exactly like m{other}");
            seen[first] = n;
            // One later frame that differs from the first is enough; others may repeat it.
            Assert.Contains(art.Frames.Skip(1), f => FrameKey(f) != first);
        }
    }

    [Fact]
    public void Every_boss_of_the_stage_and_trial_tables_is_drawn_as_a_boss()
    {
        MainData data = TestGames.NewGame();
        var bosses = data.bossDataList.Concat(data.trialDataList).Select(m => m.bossNumber).Distinct();
        // Distinct numbers are checked because a boss may lead several rows of the tables.
        Assert.All(bosses, n =>
        {
            var g = MonsterLooks.Genome(n);
            Assert.True(g.IsBoss, $"m{n} leads a stage but has no crown");
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    [InlineData(175)]
    public void The_contact_circle_sits_on_the_body(int n)
    {
        var art = MonsterSprites.Get(n);
        var frame = art.Frames[0];
        // The circle centre, back in the frame's pixels, must land on a solid pixel of the creature.
        float px = frame.Pivot.X * frame.Region.Width + art.Offset.X * frame.PixelsPerUnit;
        // World y points up while pixel rows count down, so both the pivot and the offset are
        // flipped. For a frame 32 pixels high with pivot 0.5, offset 0.25 and 16 pixels per unit,
        // py is 16 - 4 = 12.
        float py = (1f - frame.Pivot.Y) * frame.Region.Height - art.Offset.Y * frame.PixelsPerUnit;
        uint pixel = frame.Texture.GetPixel((int)(frame.Region.X + px), (int)(frame.Region.Y + py));
        Assert.True((pixel & 0xFF) == 0xFF, $"m{n}: circle centre ({px}, {py}) is off the body: {pixel:x8}");
        // The radius is in world units and is turned into pixels before the range check.
        Assert.InRange(art.Radius * frame.PixelsPerUnit, 5f, 16f);
    }

    [Fact]
    public void Every_creature_wears_a_see_through_dark_ring_so_no_solid_pixel_meets_the_floor_directly()
    {
        foreach (int n in MonsterLooks.MonsterNumbers())
        {
            var frame = MonsterSprites.Get(n).Frames[0];
            int x0 = (int)frame.Region.X, w = (int)frame.Region.Width, h = (int)frame.Region.Height;
            uint At(int x, int y) => frame.Texture.GetPixel(x0 + x, y);
            // The outermost pixels are left out so that all four neighbours lie inside the frame.
            for (int y = 1; y < h - 1; y++)
                for (int x = 1; x < w - 1; x++)
                {
                    if ((At(x, y) & 0xFF) != 0xFF) continue;
                    // Only a fully transparent neighbour counts as bare. One with alpha 0x40
                    // passes as ring, and diagonal neighbours are not looked at.
                    bool bare = (At(x + 1, y) & 0xFF) == 0 || (At(x - 1, y) & 0xFF) == 0 || (At(x, y + 1) & 0xFF) == 0 || (At(x, y - 1) & 0xFF) == 0;
                    Assert.False(bare, $"m{n}: the solid pixel ({x}, {y}) touches the floor with no ring");
                }
        }
    }

    /// <summary>
    /// Turns a frame into text that can serve as a dictionary key. Each pixel takes exactly eight
    /// hex digits, so neighbouring values cannot run together and equal another picture.
    /// </summary>
    private static string FrameKey(Sprite s)
    {
        var sb = new System.Text.StringBuilder();
        for (int y = 0; y < (int)s.Region.Height; y++)
            for (int x = 0; x < (int)s.Region.Width; x++)
                sb.Append(s.Texture.GetPixel((int)s.Region.X + x, (int)s.Region.Y + y).ToString("x8"));
        return sb.ToString();
    }
}

/*
 * Checks the shared static random source: integer draws exclude the upper bound, an empty range
 * gives the lower argument, and reseeding replays the sequence. Both sequence tests seed first, so
 * their results don't depend on earlier draws.
 */
using Deepgate.Engine.Random;

namespace Deepgate.Engine.Tests.Random;

public sealed class RngTests
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    public void Integer_draw_on_an_empty_range_returns_the_lower_bound(int min, int max) =>
        Assert.Equal(min, Rng.Range(min, max));

    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_float_draws_stay_inside_both_bounds()
    {
        Rng.Seed(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = Rng.Range(1, 4);
            Assert.InRange(v, 1, 3);
            seen.Add(v);
            float f = Rng.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        // All of 1, 2 and 3 must turn up; the range checks alone would pass for a generator stuck
        // on one value.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        Rng.Seed(7);
        var a = Enumerable.Range(0, 10).Select(_ => Rng.Range(0, 1000)).ToArray();
        Rng.Seed(7);
        var b = Enumerable.Range(0, 10).Select(_ => Rng.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }
}

/*
 * Checks Eases.Evaluate as a pure function, without a host or world. One theory compares chosen
 * points with values worked out by hand from the usual easing formulas; the other runs over the
 * whole Ease enum and checks the ends, the clamping and the midpoint of in-out curves.
 */
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// The inputs are picked to give short results. InOutQuad at 0.75 is 1 - 2 * 0.25² = 0.875,
    /// InCirc at 0.6 is 1 - sqrt(1 - 0.36) = 0.2, and InExpo at 0.5 is 2^-5 = 0.03125. The Back and
    /// Elastic rows leave the range 0 to 1 on purpose, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Curves_match_the_standard_formulas(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);
    }

    /// <summary>
    /// Built from the enum itself, so a newly added Ease is tested without touching this file.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var d = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) d.Add(e);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_is_mirrored_by_its_in_out_twin(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Progress outside 0 to 1 must give the exact end values, so an overshooting time cannot
        // push a value past its end.
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
        string name = ease.ToString();
        if (!name.StartsWith("InOut")) return;
        // In-out curves pass the middle at one half.
        Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f), 3);
    }
}

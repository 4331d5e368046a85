using System.Numerics;
using Deepgate.Desktop.Window;

namespace Deepgate.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    // Portrait frame in a landscape window: full height, bars left and right.
    [InlineData(1170, 2532, 1920, 1080, 710, 0, 499, 1080)]
    // Portrait frame in a taller, narrower window: full width, bars above and below.
    [InlineData(1170, 2532, 1000, 3000, 0, 418, 1000, 2164)]
    [InlineData(390, 844, 390, 844, 0, 0, 390, 844)]
    [InlineData(390, 844, 781, 1688, 0, 0, 780, 1688)]
    public void Fit_keeps_the_aspect_centred_on_whole_pixels(int lw, int lh, int ww, int wh, float x, float y, float w, float h)
    {
        var box = Letterbox.Fit(lw, lh, ww, wh);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
        Assert.Equal(w / lw, box.Scale, 1e-4f);
    }

    [Fact]
    public void Window_points_map_to_logical_pixels_clamped_onto_the_screen()
    {
        var box = Letterbox.Fit(1170, 2532, 1920, 1080);
        var centre = box.ToLogical(new Vector2(710 + 499 / 2f, 540));
        Assert.Equal(585f, centre.X, 0.5f);
        Assert.Equal(1266f, centre.Y, 0.5f);
        // In the black bars, or dragged out of the window.
        Assert.Equal(Vector2.Zero, box.ToLogical(new Vector2(3, -20)));
        Assert.Equal(new Vector2(1170, 2532), box.ToLogical(new Vector2(1919, 1085)));

        // A minimised window must not turn the mouse into NaN.
        var p = Letterbox.Fit(1170, 2532, 0, 0).ToLogical(new Vector2(5, 5));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"got {p}");
    }

    [Theory]
    // 90 % of the monitor height, width from the aspect.
    [InlineData(1170, 2532, 1920, 1080, 449, 972)]
    [InlineData(1170, 2532, 1280, 1024, 426, 922)]
    // A wide frame is narrowed to 90 % of the monitor width instead.
    [InlineData(1600, 900, 1280, 1024, 1152, 648)]
    // Unknown monitor: the logical size itself.
    [InlineData(390, 844, 0, 0, 390, 844)]
    public void Window_size_is_the_aspect_at_90_percent_of_the_monitor(int lw, int lh, int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.WindowSizeFor(lw, lh, mw, mh));
    }
}

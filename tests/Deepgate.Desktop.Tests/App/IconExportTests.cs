/*
 * Checks that the icon export matches the committed PNG pixel for pixel, and that an ICO built
 * from two PNGs has the right header, directory and contents. xUnit creates a new instance per
 * test, so each one works in its own temp directory, which Dispose removes.
 */
using Deepgate.Desktop.App;
using Deepgate.Desktop.Tests.Executable;
using Deepgate.Game.Content.Art;

namespace Deepgate.Desktop.Tests.App;

public class IconExportTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("deepgate-icon-").FullName;

    [Fact]
    public void The_committed_icon_is_what_the_art_code_draws_now()
    {
        string fresh = Path.Combine(dir, "fresh.png");
        Assert.Equal(0, IconExport.Run(fresh));
        var committed = PngImage.Read(Path.Combine(AppContext.BaseDirectory, "Assets", "Icon", "deepgate.png"));
        var drawn = PngImage.Read(fresh);

        Assert.Equal((IconExport.LargeSide, IconExport.LargeSide, 4), (drawn.Width, drawn.Height, drawn.Channels));
        // Decoded pixels are compared, not file bytes, so a PNG compressed differently still
        // passes; a committed image with another pixel count fails here too.
        Assert.True(drawn.Pixels.AsSpan().SequenceEqual(committed.Pixels),
            "the art code draws another icon than the committed one: run tools/export-icon.sh and commit the icons");
        Assert.True(drawn.DistinctColours() > 12, "the icon is nearly blank");
    }

    [Fact]
    public void An_ico_holds_the_large_and_the_small_image_as_png()
    {
        var art = IconArt.Build();
        byte[] large = IconExport.Png(IconExport.Scaled(art, 256)), small = IconExport.Png(IconExport.Scaled(art, 48));
        byte[] ico = IconExport.Ico([(256, large), (48, small)]);

        Assert.Equal(new byte[] { 0, 0, 1, 0, 2, 0 }, ico[..6]);
        // Each entry: side (0 for 256), size and offset of its PNG.
        Assert.Equal(0, ico[6]);
        Assert.Equal(48, ico[6 + 16]);
        // The header takes 6 bytes and each entry 16, with the image offset 12 bytes into its
        // entry, so the offsets are read at 18 and 34.
        int largeAt = BitConverter.ToInt32(ico, 6 + 12), smallAt = BitConverter.ToInt32(ico, 6 + 16 + 12);
        Assert.Equal(large, ico[largeAt..(largeAt + large.Length)]);
        Assert.Equal(small, ico[smallAt..(smallAt + small.Length)]);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { /* left for the OS */ }
        GC.SuppressFinalize(this);
    }
}

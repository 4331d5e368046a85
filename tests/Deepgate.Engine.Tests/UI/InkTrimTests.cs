using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

/// <summary>Sprites drawn over their ink only must show every texel they showed over their whole region.</summary>
[Collection("World")]
public class InkTrimTests
{
    private const uint Ink = 0x8040C0FFu, Clear = 0x11223300u;

    /// <summary>A texture from rows of '#' (ink) and '.' (transparent), top row first.</summary>
    private static Texture Art(params string[] rows)
    {
        var tex = new Texture(rows[0].Length, rows.Length);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                tex.SetPixel(x, y, rows[y][x] == '#' ? Ink + (uint)(x << 16) + (uint)(y << 8) : Clear);
        return tex;
    }

    private static readonly string[] Vignette = { "####", "####", "....", "....", "....", "....", "....", "....", "....", "....", "....", "....", "####", "####" };
    private static readonly string[] Framed = { "......", "..##..", ".###..", "...#..", "......" };

    public static TheoryData<string[], int, string> Pieces => new()
    {
        // Transparent margins are left out; a margin of a texel is kept where asked.
        { Framed, 0, "1,1,3,3" },
        { Framed, 1, "0,0,5,5" },
        // A wide empty band splits the ink in two; a narrow one does not.
        { Vignette, 0, "0,0,4,2 0,12,4,2" },
        { Vignette, 1, "0,0,4,3 0,11,4,3" },
        { new[] { "##", "..", "##", "##", "##", "##", "##", "##" }, 0, "0,0,2,8" },
        // Nothing to draw.
        { new[] { "...", "..." }, 0, "" },
        { new[] { "###", "###" }, 0, "0,0,3,2" },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Ink_pieces_cover_every_inked_texel_and_little_else(string[] rows, int margin, string expected)
    {
        var sprite = new Sprite(Art(rows));
        Span<Rect> pieces = stackalloc Rect[2];
        int n = sprite.InkPieces(margin, pieces);
        var got = new List<string>();
        for (int i = 0; i < n; i++) got.Add($"{pieces[i].X},{pieces[i].Y},{pieces[i].Width},{pieces[i].Height}");
        Assert.Equal(expected, string.Join(" ", got));
    }

    [Fact]
    public void A_region_between_texels_is_drawn_whole()
    {
        var sprite = new Sprite(Art(Framed), new Rect(0.5f, 0, 5, 5));
        Span<Rect> pieces = stackalloc Rect[2];
        Assert.Equal(1, sprite.InkPieces(0, pieces));
        Assert.Equal(new Rect(0, 0, 5, 5), pieces[0]);
    }

    public static TheoryData<string[], bool, bool, bool> Looks => new()
    {
        // UI image stretched over a screen-high rectangle, and world sprites, mirrored or not.
        { Vignette, true, false, false },
        { Framed, true, false, false },
        { Framed, false, false, false },
        { Framed, false, true, false },
        { Vignette, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Trimmed_quads_show_the_same_texel_at_every_pixel(string[] rows, bool ui, bool flipX, bool flipY)
    {
        var host = new HeadlessHost(200, 400);
        var tex = Art(rows);
        if (ui)
        {
            var canvas = new SceneObject("Canvas", null, ui: true);
            canvas.AddComponent<Canvas>();
            var rt = (RectTransform)SceneObject.CreateUI("Shade", canvas.Transform).Transform;
            rt.SizeDelta = new Vector2(150, 330);
            rt.Owner.AddComponent<Image>().Sprite = new Sprite(tex);
        }
        else
        {
            new SceneObject("Camera").AddComponent<Camera>();
            var o = new SceneObject("Thing");
            o.Transform.Position = new Vector3(0.3f, -0.2f, 0f);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = new Sprite(tex, pixelsPerUnit: 2f);
            sr.FlipX = flipX;
            sr.FlipY = flipY;
        }
        var whole = new DrawList { TrimToInk = false };
        var trimmed = new DrawList();
        SceneRenderer.Build(whole);
        SceneRenderer.Build(trimmed);

        int inked = 0;
        for (int y = 0; y < 400; y++)
            for (int x = 0; x < 200; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var before = TexelAt(whole, p);
                var after = TexelAt(trimmed, p);
                bool shown = before is { } b && (tex.GetPixel(b.X, b.Y) & 0xFF) != 0;
                if (shown) inked++;
                if (shown || after != null) Assert.True(before == after, $"pixel {x},{y}: texel {before} before, {after} trimmed");
            }
        Assert.True(inked > 100, "the fixture showed almost no ink");
    }

    /// <summary>The texel an axis-aligned quad of the list maps onto the point (the last quad drawn wins), if any.</summary>
    private static (int X, int Y)? TexelAt(DrawList list, Vector2 p)
    {
        (int, int)? hit = null;
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            if (c.Kind != DrawKind.Quad || c.Texture == null) continue;
            // P0 carries the source's top-left, P2 its bottom-right, whichever way a flip turned them.
            float u = (p.X - c.P0.X) / (c.P2.X - c.P0.X), v = (p.Y - c.P0.Y) / (c.P2.Y - c.P0.Y);
            if (u < 0f || u >= 1f || v < 0f || v >= 1f) continue;
            hit = ((int)MathF.Floor(c.Source.X + u * c.Source.Width + 1e-4f), (int)MathF.Floor(c.Source.Y + v * c.Source.Height + 1e-4f));
        }
        return hit;
    }
}

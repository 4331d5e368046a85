using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// Paints a sprite as material ids on a square grid, then turns them into coloured pixels with one
/// light from the upper left, a dark outline, and optionally a soft floor shadow or a glow. Shapes
/// drawn before <see cref="MirrorLeft"/> become symmetric; details drawn after it (pupils looking
/// left) do not. Creatures use the 32-pixel grid; items and effects pick their own size.
/// </summary>
public sealed class ShadedPainter
{
    /// <summary>Grid of a creature.</summary>
    public const int Size = 32;

    /// <summary>Shapes stay inside this margin so the outline and the elite outline still fit.</summary>
    public const int Margin = 2;

    /// <summary>Side of this painter's grid.</summary>
    public readonly int N;

    private readonly byte[] mat;

    /// <summary>A soft halo of this colour around the shape (alpha 0 for none), reaching GlowReach pixels.</summary>
    public Color Glow = Color.Clear;
    public int GlowReach = 3;
    private readonly MonsterPalette.Ramp[] ramps = new MonsterPalette.Ramp[Mat.Count];

    /// <summary>Strength of a second, see-through dark ring outside the outline (0 for none): it keeps a creature
    /// apart from a floor of its own colour. Under half alpha, so it never counts as body.</summary>
    public float HaloAlpha;

    /// <summary>Row of the floor shadow's centre, or -1 for none; its half width in pixels.</summary>
    public int ShadowY = -1;
    public int ShadowHalfWidth = 6;

    public ShadedPainter(int size = Size)
    {
        N = size;
        mat = new byte[size * size];
        for (int i = 0; i < ramps.Length; i++) ramps[i] = MonsterPalette.Flat(Palette.Outline);
        SetFlat(Mat.Mouth, MonsterPalette.Mouth);
        SetFlat(Mat.Tooth, MonsterPalette.Tooth);
        SetFlat(Mat.EyeWhite, MonsterPalette.EyeWhite);
        SetFlat(Mat.Pupil, MonsterPalette.Pupil);
        SetFlat(Mat.Blush, MonsterPalette.Blush);
        SetFlat(Mat.Tongue, MonsterPalette.Tongue);
        SetFlat(Mat.Shine, Color.FromHex("fffdf4"));
        SetFlat(Mat.Line, Palette.Outline);
        SetFlat(Mat.Gem, MonsterPalette.Gem);
        SetFlat(Mat.Glow, MonsterPalette.GlowYellow);
        SetRamp(Mat.Gold, MonsterPalette.RampOf(MonsterPalette.Crown));
        SetRamp(Mat.Leaf, MonsterPalette.RampOf(MonsterPalette.LeafGreen));
    }

    public void SetRamp(byte m, MonsterPalette.Ramp r) => ramps[m] = r;
    public void SetFlat(byte m, Color c) => ramps[m] = MonsterPalette.Flat(c);

    public void Clear()
    {
        Array.Clear(mat);
        ShadowY = -1;
        Glow = Color.Clear;
        HaloAlpha = 0f;
    }

    public byte Get(int x, int y) => (uint)x < N && (uint)y < N ? mat[y * N + x] : Mat.None;

    public void Set(int x, int y, byte m, PaintMode mode = PaintMode.Always)
    {
        if (x < Margin || y < Margin || x >= N - Margin || y >= N - Margin) return;
        ref byte p = ref mat[y * N + x];
        if (mode == PaintMode.Over && !Mat.IsShaded(p)) return;
        if (mode == PaintMode.Behind && p != Mat.None) return;
        p = m;
    }

    /// <summary>Sets a pixel and its mirror image across the vertical centre line.</summary>
    public void SetPair(int x, int y, byte m, PaintMode mode = PaintMode.Always)
    {
        Set(x, y, m, mode);
        Set(N - 1 - x, y, m, mode);
    }

    public void Rect(int x, int y, int w, int h, byte m, PaintMode mode = PaintMode.Always)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Set(i, j, m, mode);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, byte m, PaintMode mode = PaintMode.Always)
    {
        if (rx <= 0f || ry <= 0f) return;
        for (int j = (int)MathF.Floor(cy - ry - 1); j <= (int)(cy + ry + 1); j++)
            for (int i = (int)MathF.Floor(cx - rx - 1); i <= (int)(cx + rx + 1); i++)
            {
                float dx = (i + 0.5f - cx) / rx, dy = (j + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Set(i, j, m, mode);
            }
    }

    public void Circle(float cx, float cy, float r, byte m, PaintMode mode = PaintMode.Always) => Ellipse(cx, cy, r, r, m, mode);

    /// <summary>An ellipse cut off below a row (domes, caps, heads on a body).</summary>
    public void Dome(float cx, float cy, float rx, float ry, int bottomRow, byte m, PaintMode mode = PaintMode.Always)
    {
        for (int j = (int)MathF.Floor(cy - ry - 1); j <= Math.Min(bottomRow, (int)(cy + ry + 1)); j++)
            for (int i = (int)MathF.Floor(cx - rx - 1); i <= (int)(cx + rx + 1); i++)
            {
                float dx = (i + 0.5f - cx) / rx, dy = (j + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Set(i, j, m, mode);
            }
    }

    public void Line(int x0, int y0, int x1, int y1, byte m, PaintMode mode = PaintMode.Always)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            Set(x0, y0, m, mode);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A line of round brush strokes, tapering from r0 to r1.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float r0, float r1, byte m, PaintMode mode = PaintMode.Always)
    {
        float len = MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        int steps = Math.Max(1, (int)MathF.Ceiling(len * 2f));
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            float r = r0 + (r1 - r0) * t;
            float x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
            if (r < 0.75f) Set((int)MathF.Floor(x), (int)MathF.Floor(y), m, mode);
            else Circle(x, y, r, m, mode);
        }
    }

    /// <summary>A filled triangle (horns, spikes, ears, fins), tested at pixel centres.</summary>
    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, byte m, PaintMode mode = PaintMode.Always)
    {
        int x0 = (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx))), x1 = (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)));
        int y0 = (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy))), y1 = (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)));
        for (int j = y0; j <= y1; j++)
            for (int i = x0; i <= x1; i++)
            {
                float px = i + 0.5f, py = j + 0.5f;
                float d1 = (px - bx) * (ay - by) - (ax - bx) * (py - by);
                float d2 = (px - cx) * (by - cy) - (bx - cx) * (py - cy);
                float d3 = (px - ax) * (cy - ay) - (cx - ax) * (py - ay);
                bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
                if (!(neg && pos)) Set(i, j, m, mode);
            }
    }

    /// <summary>Copies the left half onto the right, mirrored.</summary>
    public void MirrorLeft()
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N / 2; x++)
                mat[y * N + N - 1 - x] = mat[y * N + x];
    }

    /// <summary>Replaces one material with another wherever it lies.</summary>
    public void Swap(byte from, byte to)
    {
        for (int i = 0; i < mat.Length; i++)
            if (mat[i] == from) mat[i] = to;
    }

    /// <summary>Colours the grid into the canvas at an offset, with shading, outline and shadow.</summary>
    public void Render(PixelCanvas canvas, int ox, int oy)
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                byte m = mat[y * N + x];
                if (m == Mat.None) continue;
                var ramp = ramps[m];
                canvas.Set(ox + x, oy + y, Mat.IsShaded(m) ? ramp[Tone(x, y)] : ramp.Mid);
            }
        OutlineFrame(canvas, ox, oy);
        if (HaloAlpha > 0f) HaloFrame(canvas, ox, oy);
        if (ShadowY >= 0) DrawShadow(canvas, ox, oy);
        if (Glow.A > 0f) DrawGlow(canvas, ox, oy);
    }

    private void DrawGlow(PixelCanvas canvas, int ox, int oy)
    {
        int reach = GlowReach + 1;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (!canvas.IsEmpty(ox + x, oy + y)) continue;
                int best = int.MaxValue;
                for (int j = Math.Max(0, y - reach); j <= Math.Min(N - 1, y + reach); j++)
                    for (int i = Math.Max(0, x - reach); i <= Math.Min(N - 1, x + reach); i++)
                    {
                        if (Get(i, j) == Mat.None) continue;
                        int d = (i - x) * (i - x) + (j - y) * (j - y);
                        if (d < best) best = d;
                    }
                if (best == int.MaxValue) continue;
                float dist = MathF.Sqrt(best) - 1f;
                float a = Glow.A * (1f - dist / reach);
                // Stepped, like hand-placed pixels.
                a = MathF.Round(a * 4f) / 4f;
                if (a > 0f) canvas.Set(ox + x, oy + y, Glow.WithAlpha(MathF.Min(a, 0.45f)));
            }
    }

    private int Tone(int x, int y)
    {
        int down = Run(x, y, 0, 1), downRight = Run(x, y, 1, 1);
        int up = Run(x, y, 0, -1), upLeft = Run(x, y, -1, -1), left = Run(x, y, -1, 0);
        if (down == 1 && downRight == 1) return 4;
        if (down == 1 || downRight == 1) return 3;
        if (up == 1 && (upLeft == 1 || left == 1)) return 0;
        if (up == 1 || upLeft == 1) return 1;
        if (down == 2 && ((x + y) & 1) == 0) return 3;
        return 2;
    }

    /// <summary>Steps (up to 4) from a pixel in a direction until the shape is left.</summary>
    private int Run(int x, int y, int dx, int dy)
    {
        for (int s = 1; s <= 4; s++)
            if (Get(x + dx * s, y + dy * s) == Mat.None) return s;
        return 5;
    }

    private void OutlineFrame(PixelCanvas canvas, int ox, int oy)
    {
        var outline = Palette.Outline;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (Get(x, y) != Mat.None) continue;
                if (Get(x + 1, y) != Mat.None || Get(x - 1, y) != Mat.None || Get(x, y + 1) != Mat.None || Get(x, y - 1) != Mat.None)
                    canvas.Set(ox + x, oy + y, outline);
            }
    }

    private bool Outlined(int x, int y) =>
        (uint)x < N && (uint)y < N && Get(x, y) == Mat.None
        && (Get(x + 1, y) != Mat.None || Get(x - 1, y) != Mat.None || Get(x, y + 1) != Mat.None || Get(x, y - 1) != Mat.None);

    private void HaloFrame(PixelCanvas canvas, int ox, int oy)
    {
        var halo = Palette.Outline.WithAlpha(Math.Min(HaloAlpha, 0.49f));
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (Get(x, y) != Mat.None || Outlined(x, y) || !canvas.IsEmpty(ox + x, oy + y)) continue;
                if (Outlined(x + 1, y) || Outlined(x - 1, y) || Outlined(x, y + 1) || Outlined(x, y - 1))
                    canvas.Set(ox + x, oy + y, halo);
            }
    }

    private void DrawShadow(PixelCanvas canvas, int ox, int oy)
    {
        var shade = Palette.Outline.WithAlpha(0.35f);
        float rx = ShadowHalfWidth + 0.5f, ry = 1.6f;
        for (int y = ShadowY - 2; y <= ShadowY + 2; y++)
            for (int x = 0; x < N; x++)
            {
                if (y < 1 || y >= N - 1) continue;
                float dx = (x + 0.5f - N / 2f) / rx, dy = (y + 0.5f - (ShadowY + 0.5f)) / ry;
                if (dx * dx + dy * dy > 1f) continue;
                if (canvas.IsEmpty(ox + x, oy + y)) canvas.Set(ox + x, oy + y, shade);
            }
    }
}

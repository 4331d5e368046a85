using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Weapons.Blades;

/// <summary>
/// The see-through rings: the aura that grows with the attack range ("weapon29", cyan), the aura of fixed
/// size ("weapon30", magenta) and the rune ring hung on the hero ("0/Circle_0", gold). Drawn pixel by pixel
/// with stepped alpha; each is one world unit of radius per <c>1 / scale</c> so that at the size it is used
/// at one pixel is about as big as a pixel of the other pieces.
/// </summary>
public static class AuraArt
{
    /// <summary>Aura by range: 2 units across at scale 1, used at the range (1.5 and up).</summary>
    public const int RangeAuraSize = 60;
    public const float RangeAuraPixelsPerUnit = 30f;

    /// <summary>Fixed aura: used at scale 3, so 1.2 units across at scale 1.</summary>
    public const int FixedAuraSize = 72;
    public const float FixedAuraPixelsPerUnit = 60f;

    /// <summary>Hero ring: scale 3 on the hero's 0.8.</summary>
    public const int RingSize = 52;
    public const float RingPixelsPerUnit = 48f;

    public static readonly Color AuraCyan = Color.FromHex("5fe0f0"), AuraMagenta = Color.FromHex("e05ad0");
    private static readonly Color RuneGold = Color.FromHex("ffd866");

    // The auras' rings come from their rows; only the hero ring is drawn from here.
    private static readonly ArtCache<Sprite[]> Cache = new(id =>
        id == AuraTemplates.RingId ? Build(id, RingSize, RingPixelsPerUnit, RuneGold, Palette.FlameCore, 0f, 10)
        : WeaponTable.Find(id)?.Art is RingArt a ? Build(id, a.Size, a.PixelsPerUnit, a.Main, a.Rune, a.Fill, a.Runes)
        : throw new InvalidOperationException("no ring art for " + id));

    public static Sprite[] Get(string id) => Cache.Get(id);

    private static Sprite[] Build(string id, int size, float ppu, Color main, Color rune, float fill, int runes) =>
        FrameStrip.Cells(id, size, size, 2, ppu, (canvas, ox, f) => Paint(canvas, ox, size, main, rune, fill, runes, f), id.Replace('/', '_'));

    private static void Paint(PixelCanvas c, int ox, int size, Color main, Color rune, float fill, int runes, int frame)
    {
        var ramp = MonsterPalette.RampOf(main);
        float centre = size / 2f;
        float outer = centre - 1f;
        float rimIn = outer - 3f;
        float runeR = outer * 0.66f;
        // The rune band turns half a rune between frames, so the ring shimmers as it circles.
        float runeShift = frame * MathF.PI / runes;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > outer + 1f) continue;
                // Light from the upper left, as on every other sprite.
                float light = -(dx + dy) / (outer * 1.414f);
                if (d > outer)
                {
                    c.Set(ox + x, y, Palette.Outline.WithAlpha(0.85f));
                    continue;
                }
                if (d >= rimIn)
                {
                    int tone = light > 0.45f ? 0 : light > 0.1f ? 1 : light > -0.35f ? 2 : 3;
                    if (d >= outer - 1f && tone < 3) tone++;
                    c.Set(ox + x, y, ramp[tone].WithAlpha(0.9f));
                    continue;
                }
                if (d >= rimIn - 1f)
                {
                    c.Set(ox + x, y, Palette.Outline.WithAlpha(0.5f));
                    continue;
                }
                float a = MathF.Atan2(dy, dx) + MathF.PI;
                if (MathF.Abs(d - runeR) <= 1.1f)
                {
                    // Dashes with gaps: one rune per step of the circle.
                    float step = MathF.Tau / runes;
                    float u = (a + runeShift) % step / step;
                    if (u < 0.55f)
                    {
                        c.Set(ox + x, y, (u < 0.12f ? Color.FromHex("ffffff") : rune).WithAlpha(0.85f));
                        continue;
                    }
                }
                if (fill <= 0f) continue;
                // Fill banded from a faint centre to a stronger edge.
                float band = MathF.Floor(d / rimIn * 4f) / 4f;
                c.Set(ox + x, y, main.WithAlpha(fill * (0.5f + band * 0.6f)));
            }
        // A few glints on the rim, moved between frames.
        for (int k = 0; k < 3; k++)
        {
            float a = MathF.PI * (1.15f + 0.22f * k) + frame * 0.35f;
            int gx = (int)(centre + MathF.Cos(a) * (outer - 1.5f)), gy = (int)(centre + MathF.Sin(a) * (outer - 1.5f));
            c.Set(ox + gx, gy, Color.FromHex("fffdf4"));
        }
    }
}

/*
 * Draws the daily tab's sprites pixel by pixel and lists the icon for each wheel prize. Register
 * ties each path to a private drawing function, which fills a PixelCanvas from back to front and
 * turns it into a sprite with MenuPaint.ToSprite. Later shapes cover earlier ones, so the order of
 * the calls is part of each picture. The wheel's wedges and PrizeIcons share one order of eight,
 * so a change to the number or order of prizes touches both.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Menu.Specialty;
using Deepgate.Game.Menu.Specialty;

namespace Deepgate.Game.Content.Menu.Daily;

/// <summary>The daily tab's art: the rank badge and its turning rune ring, the wheel, its needle, frame and prize icons.</summary>
public static class DailyArt
{
    /// <summary>
    /// Used twice: as the badge itself and as the third entry of PrizeIcons, so redrawing it
    /// changes both.
    /// </summary>
    public const string RankBadge = "Sprites/Menu/Daily/rank_badge";
    public const string RuneRing = "Sprites/Menu/Daily/rune_ring";
    public const string Wheel = "Sprites/Menu/Daily/wheel";
    public const string Needle = "Sprites/Menu/Daily/needle";
    public const string Hub = "Sprites/Menu/Daily/hub";
    public const string SegmentFrame = "Sprites/Menu/Daily/segment_frame";
    public const string Chest = "Sprites/Menu/Daily/chest";
    public const string RedDot = "Sprites/Menu/Daily/red_dot";

    /// <summary>The picture of each prize, in segment order.</summary>
    public static readonly string[] PrizeIcons =
    {
        GemIcons.Path(SpecialtyRules.Green), Chest, RankBadge, MenuSprites.IconStamina, MenuSprites.IconCoin,
        GemIcons.Path(SpecialtyRules.Purple), GemIcons.Path(SpecialtyRules.Blue), GemIcons.Path(SpecialtyRules.Red),
    };

    /// <summary>
    /// Covers only the paths declared here. PrizeIcons also uses MenuSprites and GemIcons paths,
    /// which must be registered elsewhere before the prizes are shown.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterAsset(RankBadge, Badge);
        Resources.RegisterAsset(RuneRing, Ring);
        Resources.RegisterAsset(Wheel, WheelDisc);
        Resources.RegisterAsset(Needle, NeedleArt);
        Resources.RegisterAsset(Hub, HubArt);
        Resources.RegisterAsset(SegmentFrame, FrameArt);
        Resources.RegisterAsset(Chest, ChestArt);
        Resources.RegisterAsset(RedDot, DotArt);
    }

    /// <summary>A gold medal on a red ribbon with a star: the adventurer's rank.</summary>
    private static Sprite Badge()
    {
        var c = new PixelCanvas(20, 22, "daily_rank_badge");
        // Ribbons go first so that the medal's circles cover their upper ends.
        MenuPaint.Polygon(c, MenuPalette.Blood, (4, 12), (8, 12), (6, 21), (3, 19));
        MenuPaint.Polygon(c, MenuPalette.Blood, (12, 12), (16, 12), (17, 19), (14, 21));
        c.Circle(10f, 8.5f, 8f, Palette.GoldDark);
        c.Circle(10f, 8f, 7f, Palette.Gold);
        c.Circle(9.5f, 7f, 4.5f, Palette.FlameCore);
        // Ten points, alternating between the five tips of the star and the five notches between
        // them.
        MenuPaint.Polygon(c, Palette.Text, (10, 3), (11.5f, 6.5f), (15, 7), (12.3f, 9.3f), (13, 13), (10, 11), (7, 13), (7.7f, 9.3f), (5, 7), (8.5f, 6.5f));
        c.Set(6, 4, Palette.Text);
        // Runs after all the shapes, so the outline follows the finished silhouette and not a
        // single part of it.
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>A ring of runes that turns behind the badge.</summary>
    private static Sprite Ring()
    {
        const int n = 48;
        var c = new PixelCanvas(n, n, "daily_rune_ring");
        float m = n / 2f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Distances are taken from pixel centres. With an even canvas size the middle
                // falls between pixels, so the ring is symmetrical.
                float dx = x + 0.5f - m, dy = y + 0.5f - m, r = MathF.Sqrt(dx * dx + dy * dy);
                // Turns the angle into units of 15°, from -12 to 12. Adding 24 below keeps the
                // number positive, and taking each third unit gives eight rune marks of 15° with
                // gaps of 30°.
                float ang = MathF.Atan2(dy, dx) / MathF.Tau * 24f;
                // Two gold bands, at radius 21 to 23.5 and 16 to 17.5, enclose the runes. Pixels
                // that match no case stay unset, which leaves the middle open for the badge.
                if (r > 21f && r < 23.5f) c.Set(x, y, Palette.GoldDark.WithAlpha(0.9f));
                else if (r > 17.5f && r < 21f && ((int)MathF.Floor(ang + 24f) % 3 == 0)) c.Set(x, y, Palette.Glow.WithAlpha(0.8f));
                else if (r > 16f && r < 17.5f) c.Set(x, y, Palette.GoldDark.WithAlpha(0.7f));
            }
        return MenuPaint.ToSprite(c);
    }

    /// <summary>Eight wedges in two stones with gold spokes and rim, wedge i centred on 45° × i.</summary>
    private static Sprite WheelDisc()
    {
        const int n = 96;
        var c = new PixelCanvas(n, n, "daily_wheel");
        float m = n / 2f;
        // Two stones are enough because eight is even: wedges 7 and 0, which meet, still differ.
        var a = Color.Lerp(Palette.Purple, Palette.Stone, 0.3f);
        var b = Color.Lerp(Palette.DeepPurple, Palette.Night, 0.2f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - m, dy = y + 0.5f - m, r = MathF.Sqrt(dx * dx + dy * dy);
                // The tests run from the outside in, so each needs only its inner radius: nothing
                // from 47.5, outline from 46.5, gold from 44, dark gold from 42.5, and wedges
                // inside that.
                if (r >= 47.5f) continue;
                if (r >= 44f) { c.Set(x, y, r >= 46.5f ? Palette.Outline : Palette.Gold); continue; }
                if (r >= 42.5f) { c.Set(x, y, Palette.GoldDark); continue; }
                // Atan2 takes dx first, so 0° lies on the +y axis and grows towards +x. Adding 360
                // removes negative angles, and 22.5 moves the borders to half steps so that wedge
                // 0 is centred on 0°. An angle of -10° becomes 12.5 and falls in wedge 0; 30°
                // becomes 52.5 and falls in wedge 1.
                float deg = (MathF.Atan2(dx, dy) * 180f / MathF.PI + 360f + 22.5f) % 360f;
                int wedge = (int)(deg / 45f);
                // The angle to the nearest wedge border, in radians, times the radius gives the
                // distance in pixels, so spokes keep their width all the way out. An angle of 3°
                // is about 1.05 pixels at radius 20, inside the 1.1 limit, but about 2.1 at radius
                // 40, outside it.
                float edge = MathF.Min(deg % 45f, 45f - deg % 45f) * MathF.PI / 180f * r;
                var col = wedge % 2 == 0 ? a : b;
                // Spokes stop 8 pixels from the centre. Beyond radius 38 the stone darkens towards
                // the rim, but a spoke pixel skips that and stays gold.
                if (edge < 1.1f && r > 8f) col = Palette.GoldDark;
                else if (r > 38f) col = Color.Lerp(col, Palette.Night, 0.25f);
                c.Set(x, y, col);
            }
        // Studs on the rim between the wedges.
        for (int k = 0; k < 8; k++)
        {
            // Uses the same half step and the same sine for x, cosine for y as the wedges, so the
            // studs sit on the spokes' ends. Radius 45 lies in the gold band; the first stud lands
            // near (64.7, 89.1).
            float ang = (k * 45f + 22.5f) * MathF.PI / 180f;
            c.Circle(m + MathF.Sin(ang) * 45f - 0.5f, m + MathF.Cos(ang) * 45f - 0.5f, 1.4f, Palette.FlameCore);
        }
        return MenuPaint.ToSprite(c);
    }

    /// <summary>The needle, drawn upwards from its foot.</summary>
    private static Sprite NeedleArt()
    {
        var c = new PixelCanvas(9, 34, "daily_needle");
        // Comes to a point at y = 0, is widest at y = 9 and narrows to 2 pixels at y = 33. The
        // bright core that follows keeps inside this shape.
        MenuPaint.Polygon(c, Palette.Ember, (4.5f, 0), (8, 9), (5.5f, 33), (3.5f, 33), (1, 9));
        MenuPaint.Polygon(c, Palette.FlameCore, (4.5f, 1), (6, 9), (4.5f, 30), (4, 9));
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    private static Sprite HubArt()
    {
        var c = new PixelCanvas(16, 16, "daily_hub");
        // The rim is this larger circle, one pixel wider than the next, so no Outline call
        // follows. The smaller circles move off centre to look lit from one side.
        c.Circle(8f, 8f, 7.5f, Palette.Outline);
        c.Circle(8f, 8f, 6.5f, Palette.GoldDark);
        c.Circle(7.5f, 7.5f, 5f, Palette.Gold);
        c.Circle(6.5f, 6.5f, 2f, Palette.FlameCore);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>The glowing frame that marks the prize the needle points at.</summary>
    private static Sprite FrameArt()
    {
        var c = new PixelCanvas(20, 20, "daily_segment_frame");
        // Each inner rectangle is inset evenly, so its size must shrink by twice its offset:
        // offset 4 leaves 20 - 8 = 12. Corner radii shrink too, which keeps the curves nested.
        MenuPaint.RoundRect(c, 0, 0, 20, 20, 6, Palette.FlameCore.WithAlpha(0.45f));
        MenuPaint.RoundRect(c, 1, 1, 18, 18, 5, Palette.FlameCore);
        MenuPaint.RoundRect(c, 2, 2, 16, 16, 4, Palette.Gold);
        MenuPaint.RoundRect(c, 4, 4, 12, 12, 3, Palette.Gold.WithAlpha(0.18f));
        return MenuPaint.ToSprite(c);
    }

    private static Sprite DotArt()
    {
        var c = new PixelCanvas(8, 8, "daily_red_dot");
        c.Circle(4f, 4f, 3.6f, MenuPalette.Blood);
        c.Circle(3.5f, 3.5f, 2.2f, MenuPalette.BloodLight);
        c.Set(3, 2, Palette.Text);
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }

    /// <summary>A small treasure chest, lid open on gold: everything at once.</summary>
    private static Sprite ChestArt()
    {
        var c = new PixelCanvas(16, 14, "daily_chest");
        // The body fills rows 6 to 12; the light band, clasp and gold strap are then painted over
        // it.
        c.FillRect(1, 6, 14, 7, Palette.Wood);
        c.FillRect(1, 6, 14, 2, Palette.WoodLight);
        c.FillRect(2, 2, 12, 4, Palette.Gold);
        c.Set(4, 2, Palette.FlameCore); c.Set(9, 3, Palette.FlameCore); c.Set(12, 2, Palette.Text);
        c.FillRect(1, 1, 14, 2, Palette.WoodLight);
        c.FillRect(7, 7, 2, 3, Palette.Gold);
        c.FillRect(1, 10, 14, 1, Palette.GoldDark);
        c.Outline(Palette.Outline);
        return MenuPaint.ToSprite(c);
    }
}

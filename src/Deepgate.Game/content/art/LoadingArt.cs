/*
 * Paints the loading background into one texture, from back to front. Build fills the cave, then
 * adds stalactites, wall, gate, torches and floor. The order matters because Torch and the last
 * part of Floor read pixels back and tint them, so what they light must already be drawn. Every
 * method works on the canvas it is given, and no other state is shared.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Game.Content.Art;

/// <summary>The loading screen: a dungeon gate in a torch-lit stone wall, drawn at one tenth of the reference size.</summary>
public static class LoadingArt
{
    public const int W = 130, H = 253;

    public static Texture Build()
    {
        var c = new PixelCanvas(W, H, "loading_bg");
        c.VerticalGradient(0, 0, W, 90, Palette.Night, Palette.DeepPurple, 10);
        Stalactites(c);
        BrickWall(c, 70, 185);
        // 92 + 93 = 185 puts the gate's foot where the wall ends and the floor begins, so these
        // three numbers have to change together.
        Gate(c, W / 2, 92, 30, 93);
        Torch(c, 28, 120);
        Torch(c, W - 29, 120);
        Floor(c, 185);
        return c.Texture;
    }

    private static void Stalactites(PixelCanvas c)
    {
        for (int x = 0; x < W; x += 7)
        {
            int len = 6 + (int)(PixelCanvas.Noise(x, 0, 3) * 20);
            for (int j = 0; j < len; j++)
            {
                // Whole-number division tapers each stalactite in steps: at length 6, half is 3,
                // 3, 2, 2, 1, 1. The base is 7 wide and they stand 7 apart, so the top two rows
                // join into an unbroken dark band.
                int half = Math.Max(0, 3 - j * 3 / len);
                for (int i = -half; i <= half; i++)
                    c.Set(x + i, j, j < 2 ? Palette.Outline : Palette.StoneDark);
            }
        }
    }

    private static void BrickWall(PixelCanvas c, int top, int bottom)
    {
        for (int y = top; y < bottom; y++)
        {
            int row = (y - top) / 6;
            // Every second course shifts by half a brick: the upright joints fall at x = 0, 12, 24
            // in even courses and at 6, 18, 30 in odd ones.
            int offset = row % 2 == 0 ? 0 : 6;
            for (int x = 0; x < W; x++)
            {
                bool mortarH = (y - top) % 6 == 0;
                bool mortarV = (x + offset) % 12 == 0;
                var col = mortarH || mortarV ? Palette.StoneDark : Palette.Stone;
                if (!mortarH && !mortarV)
                {
                    float n = PixelCanvas.Noise(x, y, 11);
                    if (n > 0.86f) col = Palette.StoneLight;
                    else if (n < 0.08f) col = Palette.StoneDark;
                    // The row just under each joint is lightened, which makes the brick's top edge
                    // look lit.
                    if ((y - top) % 6 == 1) col = Color.Lerp(col, Palette.StoneHighlight, 0.35f);
                }
                // Darken towards the top so the wall fades into the cave.
                float fade = Math.Clamp((y - top) / 30f, 0f, 1f);
                // At the wall's top row the brick colour has a weight of 0.35, after 15 rows
                // 0.675, and from row 30 on it is full.
                c.Set(x, y, Color.Lerp(Palette.DeepPurple, col, 0.35f + 0.65f * fade));
            }
        }
        // Moss patches along the bottom.
        for (int x = 0; x < W; x++)
        {
            int h = (int)(PixelCanvas.Noise(x, 1, 5) * 5);
            // The topmost pixel of each tuft is darker, and a height of 0 leaves the column bare.
            for (int j = 0; j < h; j++) c.Set(x, bottom - 1 - j, j == h - 1 ? Color.Lerp(Palette.Moss, Palette.StoneDark, 0.4f) : Palette.Moss);
        }
    }

    private static void Gate(PixelCanvas c, int cx, int top, int halfW, int height)
    {
        int bottom = top + height;
        // Arch of large stones.
        StoneArch.Frame(c, cx, top, halfW, bottom);
        // Light spilling from the opening.
        for (int y = top; y < bottom; y++)
            for (int x = cx - halfW; x <= cx + halfW; x++)
            {
                if (!StoneArch.Contains(x, y, cx, top, halfW, bottom)) continue;
                float d = MathF.Abs(x - cx) / halfW;
                c.Set(x, y, Color.Lerp(Palette.FlameCore, Palette.Glow, 0.4f + d * 0.6f));
            }
        // Two doors standing half open.
        DoorLeaf(c, cx - halfW, cx - 5, top, bottom, cx, halfW, false);
        // The leaves cover columns 35 to 60 and 70 to 95, so nine columns of light stay open
        // between them.
        DoorLeaf(c, cx + 5, cx + halfW, top, bottom, cx, halfW, true);
        // A keystone with a gem.
        c.FillRect(cx - 4, top - 9, 9, 8, Palette.StoneHighlight);
        c.FillRect(cx - 4, top - 9, 9, 1, Palette.Outline);
        c.Circle(cx + 0.5f, top - 5, 2.2f, Palette.Glow);
        c.Set(cx - 1, top - 6, Palette.Text);
    }

    private static void DoorLeaf(PixelCanvas c, int x0, int x1, int top, int bottom, int cx, int halfW, bool right)
    {
        for (int y = top; y < bottom; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!StoneArch.Contains(x, y, cx, top, halfW, bottom)) continue;
                // local counts from the jamb on either side, so the planks of the two leaves
                // mirror each other.
                int local = right ? x1 - x : x - x0;
                var col = local % 5 == 0 ? Palette.Wood : Palette.WoodLight;
                // Each iron band is two rows thick and repeats every 22 rows, which gives four
                // bands on the 93-row door. The outline test comes after it so that the bands stop
                // at the leaf's edges.
                if ((y - top) % 22 is 14 or 15) col = Palette.Iron;
                if (local == 0 || x == x0 || x == x1) col = Palette.Outline;
                c.Set(x, y, col);
            }
        int ringX = right ? x0 + 3 : x1 - 3;
        c.Circle(ringX + 0.5f, top + height(top, bottom) * 0.55f, 1.6f, Palette.Gold);
        static float height(int t, int b) => b - t;
    }

    private static void Torch(PixelCanvas c, int x, int y)
    {
        // Warm light pool on the wall.
        for (int j = -22; j <= 22; j++)
            for (int i = -22; i <= 22; i++)
            {
                float d = MathF.Sqrt(i * i + j * j) / 22f;
                if (d > 1f) continue;
                // The light is mixed into the pixel already there, from 0.35 at the centre to
                // nothing at radius 22. The pool reaches past the gate's edge and warms the stones
                // and door there too. A torch closer than 22 columns to the side would read
                // outside the texture.
                uint p = c.Texture.GetPixel(x + i, y - 6 + j);
                var old = Color.FromBytes((byte)(p >> 24), (byte)(p >> 16), (byte)(p >> 8), (byte)p);
                c.Set(x + i, y - 6 + j, Color.Lerp(old, Palette.Flame, (1f - d) * 0.35f));
            }
        c.FillRect(x - 1, y, 3, 12, Palette.Wood);
        c.FillRect(x - 3, y, 7, 2, Palette.Iron);
        c.Ellipse(x + 0.5f, y - 4, 3.5f, 5.5f, Palette.Flame);
        c.Ellipse(x + 0.5f, y - 3, 2f, 3.5f, Palette.FlameCore);
        c.Set(x, y - 10, Palette.Ember);
    }

    private static void Floor(PixelCanvas c, int top)
    {
        for (int y = top; y < H; y++)
        {
            int step = (y - top) / 9;
            for (int x = 0; x < W; x++)
            {
                bool edge = (y - top) % 9 == 0;
                // Dividing by 3 gives 3 by 3 patches of one shade, and adding step to the last
                // argument varies the pattern from one step to the next.
                float n = PixelCanvas.Noise(x / 3, y / 3, 31 + step);
                var col = edge ? Palette.StoneHighlight : n > 0.7f ? Palette.StoneLight : Palette.Stone;
                float dark = Math.Clamp((y - top) / (float)(H - top), 0f, 1f);
                col = Color.Lerp(col, Palette.Night, dark * 0.75f);
                c.Set(x, y, col);
            }
        }
        // The gate's light across the floor.
        for (int y = top; y < top + 40; y++)
            for (int x = W / 2 - 34; x < W / 2 + 34; x++)
            {
                float t = 1f - (y - top) / 40f;
                // The beam widens from a half-width of 20 at the gate to 35.6 in its last row,
                // while t fades it out. The loop's limit of 34 columns cuts in only in the last
                // rows, where the light is almost gone.
                float d = MathF.Abs(x - W / 2) / (20f + (y - top) * 0.4f);
                if (d > 1f) continue;
                uint p = c.Texture.GetPixel(x, y);
                var old = Color.FromBytes((byte)(p >> 24), (byte)(p >> 16), (byte)(p >> 8), (byte)p);
                c.Set(x, y, Color.Lerp(old, Palette.Glow, t * (1f - d) * 0.45f));
            }
    }
}

using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game.Map;

namespace Deepgate.Game.Content.Map;

/// <summary>
/// "Prefabs/Map/Door" + n: the maze exit, an arched doorway of the set's stone around a swirling portal in the
/// set's accent colour, standing on its cell with a glow on the floor in front of it.
/// </summary>
public static class DoorArt
{
    public const int Width = 16, Height = 24;

    /// <summary>Below the hero and pets, above the floor glow.</summary>
    public const int SortingOrder = 20;

    public static SceneObject BuildTemplate(int set)
    {
        var door = SceneObject.CreateTemplate("Door" + set);
        var glow = new SceneObject("glow", door.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var gr = glow.AddComponent<SpriteRenderer>();
        gr.Sprite = new Sprite(Glow(set), null, new Vector2(0.5f, 0.5f), 16f, default, "Door" + set + "_glow");
        gr.SortingOrder = SortingOrder - 1;

        var sr = door.AddComponent<SpriteRenderer>();
        // The pivot sits half a cell above the sprite's foot, so the door stands on the cell it is placed on.
        sr.Sprite = new Sprite(Arch(set), null, new Vector2(0.5f, 8f / Height), 16f, default, "Door" + set);
        sr.SortingOrder = SortingOrder;
        door.AddComponent<DoorController>();
        return door;
    }

    public static Texture Arch(int set)
    {
        var th = MapPalette.Theme(set);
        var c = new PixelCanvas(Width, Height, "Door" + set);
        const float cx = 8f, archY = 8f;

        // Stone frame: a round-topped slab.
        for (int y = 0; y < Height - 2; y++)
            for (int x = 1; x < Width - 1; x++)
            {
                if (y < archY && Dist(x, y, cx, archY) > 7f) continue;
                bool edgeLight = x <= 2 || (y < archY && Dist(x, y, cx, archY) > 6f);
                var px = edgeLight ? th.WallLight : x >= Width - 3 ? th.WallFace : th.WallTop;
                c.Set(x, y, px);
            }
        // Block joints on the jambs.
        for (int y = 10; y < Height - 2; y += 4)
        {
            c.Set(2, y, th.WallFace); c.Set(3, y, th.WallFace);
            c.Set(12, y, th.WallDark); c.Set(13, y, th.WallDark);
        }
        // Keystone.
        c.Set(7, 1, th.WallDark); c.Set(8, 1, th.WallLight); c.Set(7, 2, th.WallFace); c.Set(8, 2, th.WallFace);

        // Portal: dark rim, then a swirl brightening to a white core.
        var deep = MapPalette.Shade(th.Accent, 0.35f);
        var mid = MapPalette.Shade(th.Accent, 0.7f);
        var core = Color.Lerp(th.Accent, Color.White, 0.7f);
        for (int y = 3; y < Height - 3; y++)
            for (int x = 4; x < Width - 4; x++)
            {
                if (y < archY && Dist(x, y, cx, archY) > 4.6f) continue;
                float dx = x + 0.5f - cx, dy = y + 0.5f - 13f;
                float r = MathF.Sqrt(dx * dx + dy * dy * 0.5f);
                float a = MathF.Atan2(dy, dx);
                float swirl = MathF.Sin(a * 2f + r * 1.3f);
                Color px = r < 1.6f ? core : swirl > 0.35f ? th.Accent : swirl > -0.4f ? mid : deep;
                if (x == 4 || x == Width - 5) px = deep;
                c.Set(x, y, px);
            }
        // Threshold steps.
        for (int x = 0; x < Width; x++)
        {
            c.Set(x, Height - 3, x < 2 || x > 13 ? Color.Clear : th.WallLight);
            c.Set(x, Height - 2, th.WallFace);
            c.Set(x, Height - 1, th.WallDark);
        }
        c.Outline(Palette.Outline);
        return c.Texture;
    }

    private static Texture Glow(int set)
    {
        var th = MapPalette.Theme(set);
        var c = new PixelCanvas(28, 12, "Door" + set + "_glow");
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float dx = (x + 0.5f - 14f) / 14f, dy = (y + 0.5f - 6f) / 6f;
                float d = dx * dx + dy * dy;
                if (d > 1f) continue;
                // Three hard bands instead of a smooth falloff, like hand-placed pixels.
                float alpha = d < 0.3f ? 0.55f : d < 0.65f ? 0.35f : 0.18f;
                c.Set(x, y, th.Accent.WithAlpha(alpha));
            }
        return c.Texture;
    }

    private static float Dist(int x, int y, float cx, float cy)
    {
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}

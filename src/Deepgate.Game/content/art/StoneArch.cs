namespace Deepgate.Game.Content.Art;

/// <summary>The round-topped dungeon gate both the loading screen and the menu backdrop draw.</summary>
public static class StoneArch
{
    /// <summary>True inside an arch opening: a half circle of radius <paramref name="halfW"/> on top of a rectangle down to <paramref name="bottom"/>.</summary>
    public static bool Contains(int x, int y, int cx, int top, int halfW, int bottom)
    {
        if (y >= bottom || x < cx - halfW || x > cx + halfW) return false;
        int archCentreY = top + halfW;
        if (y >= archCentreY) return true;
        float dx = x - cx, dy = y - archCentreY;
        return dx * dx + dy * dy <= halfW * halfW;
    }

    /// <summary>The ring of mottled stones 8 pixels wide around the opening, outlined inside and out.</summary>
    public static void Frame(PixelCanvas c, int cx, int top, int halfW, int bottom)
    {
        for (int y = top - 8; y < bottom; y++)
            for (int x = cx - halfW - 8; x <= cx + halfW + 8; x++)
            {
                if (!Contains(x, y, cx, top, halfW + 8, bottom) || Contains(x, y, cx, top, halfW, bottom)) continue;
                float n = PixelCanvas.Noise(x / 4, y / 4, 21);
                var col = n > 0.5f ? Palette.StoneLight : Palette.Stone;
                if (!Contains(x, y, cx, top, halfW + 7, bottom) || Contains(x, y, cx, top, halfW + 1, bottom)) col = Palette.Outline;
                c.Set(x, y, col);
            }
    }
}

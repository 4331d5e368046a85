/*
 * Draws the battle screen's frames and bars in code and publishes them, with a few icons from
 * ItemIcons, under resource paths. Register ties each path to a function that draws its sprite;
 * HudUi later loads sprites by path, so Register has to run before those loads. The frames are
 * tiny canvases turned into nine-sliced sprites, whose border must cover the corner details so
 * that they don't stretch.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Content.Hud;

/// <summary>Resource paths and drawings of the battle screen's frames, bars and small icons.</summary>
public static class HudSprites
{
    public const string Panel = "Sprites/Hud/panel";
    public const string Cell = "Sprites/Hud/cell";
    public const string ItemCell = "Sprites/Hud/cell_item";
    public const string Track = "Sprites/Hud/track";
    public const string ExpFill = "Sprites/Hud/exp_fill";
    public const string Plaque = "Sprites/Hud/plaque";
    public const string IconKills = "Sprites/Hud/icon_kills";
    public const string IconPet = "Sprites/Hud/icon_pet";
    public const string IconScrolls = "Sprites/Hud/icon_scrolls";
    public const string IconWeapons = "Sprites/Hud/icon_weapons";
    public const string IconClock = "Sprites/Hud/icon_clock";

    /// <summary>Canvas pixels per art pixel of the HUD's frames.</summary>
    public const float Px = 5f;

    public static void Register()
    {
        Resources.RegisterAsset(Panel, PanelFrame);
        // Both cell variants share one drawing and differ in rim colours only; the lambda supplies
        // those arguments, since the registered function takes none.
        Resources.RegisterAsset(Cell, () => CellFrame("hud_cell", Palette.StoneLight, Palette.Stone, Palette.StoneDark));
        Resources.RegisterAsset(ItemCell, () => CellFrame("hud_cell_item", Palette.Purple, Palette.DeepPurple, Palette.Outline));
        Resources.RegisterAsset(Track, TrackFrame);
        Resources.RegisterAsset(ExpFill, ExpFillFrame);
        Resources.RegisterAsset(Plaque, PlaqueFrame);
        Resources.RegisterAsset(IconKills, () => ItemIcons.Skull("hud_kills"));
        Resources.RegisterAsset(IconPet, () => ItemIcons.Paw("hud_pet"));
        Resources.RegisterAsset(IconScrolls, () => ItemIcons.Scroll("hud_scrolls"));
        Resources.RegisterAsset(IconWeapons, () => ItemIcons.Sword("hud_weapons", HudPalette.Steel, Palette.Gold, Palette.Wood, 9));
        Resources.RegisterAsset(IconClock, () => ItemIcons.Hourglass("hud_clock"));
    }

    /// <summary>The dark, translucent slab under the HUD rows and the equipment bar.</summary>
    private static Sprite PanelFrame()
    {
        var c = new PixelCanvas(20, 20, "hud_panel");
        // Only the two fill colours are made translucent; the three rim colours keep their own
        // alpha, so the edge stays crisp over the scene.
        HudPaint.Frame(c, Palette.GoldDark, Palette.StoneDark, Palette.Outline,
            HudPalette.Panel.WithAlpha(0.86f), Palette.Night.WithAlpha(0.86f), corner: 4);
        // Gold studs in the corners, which the nine-slice keeps unstretched.
        foreach (var (x, y) in new[] { (3, 3), (16, 3), (3, 16), (16, 16) })
        {
            // Each stud gets a glint one pixel up and to the left, so the stud at (3, 3) is lit at
            // (2, 2).
            c.Set(x, y, Palette.Gold);
            c.Set(x - 1, y - 1, Palette.FlameCore);
        }
        // On 20 pixels a border of 6 fixes 0 to 5 and 14 to 19, which takes in the studs at 3 and
        // 16 and their glints.
        return HudPaint.ToSprite(c, 6);
    }

    private static Sprite CellFrame(string name, Color light, Color rim, Color dark)
    {
        var c = new PixelCanvas(16, 16, name);
        HudPaint.Frame(c, light, rim, dark, Palette.Iron, Palette.Night, corner: 3);
        // The two studs mirror each other across the 16-pixel width (15 - 2 = 13) and lie within
        // the border of 5.
        c.Set(2, 2, Palette.Gold);
        c.Set(13, 2, Palette.GoldDark);
        return HudPaint.ToSprite(c, 5);
    }

    private static Sprite TrackFrame()
    {
        var c = new PixelCanvas(10, 6, "hud_track");
        MenuPaint.RoundRect(c, 0, 0, 10, 6, 2, Palette.Outline);
        MenuPaint.RoundRect(c, 1, 1, 8, 4, 1, Palette.Night);
        // Lights the lowest row of the recess, leaving out its rounded corners at x = 1 and 8. Row
        // 4 belongs to the 2-pixel bottom border, so the strip lengthens with the bar but never
        // thickens.
        for (int x = 2; x < 8; x++) c.Set(x, 4, Palette.DeepPurple);
        return HudPaint.ToSprite(c, 2);
    }

    private static Sprite ExpFillFrame()
    {
        var c = new PixelCanvas(8, 4, "hud_exp_fill");
        c.FillRect(0, 0, 8, 4, HudPalette.Exp);
        // The highlight and shadow rows overpaint the base fill, so they come after it; the border
        // of 1 keeps both at one art pixel while the two middle rows stretch.
        c.FillRect(0, 0, 8, 1, Color.Lerp(HudPalette.Exp, Palette.Text, 0.6f));
        c.FillRect(0, 3, 8, 1, HudPalette.ExpDark);
        return HudPaint.ToSprite(c, 1);
    }

    private static Sprite PlaqueFrame()
    {
        var c = new PixelCanvas(20, 12, "hud_plaque");
        HudPaint.Frame(c, Palette.Gold, Palette.GoldDark, Palette.Wood, Palette.Purple, Palette.DeepPurple, corner: 3);
        return HudPaint.ToSprite(c, 5);
    }
}

/*
 * Ties the menu's resource paths to the code that draws each picture. The templates name a sprite
 * by its constant, and MenuUi.Sprite loads it through Resources. Register gives Resources one
 * drawing function per path, mostly from MenuFrames for frames and glows and from MenuIcons for
 * icons. It has to run before a menu template is built, because MenuUi.Img and MenuUi.Icon look
 * their sprite up at once while the template is being put together.
 */
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Menu;

/// <summary>Resource paths of the menu's sprites; each is drawn once, on first load.</summary>
public static class MenuSprites
{
    /// <summary>
    /// Frames and surfaces. MenuUi.Img nine-slices a sprite whose border is not zero, with
    /// MenuUi.Px as its multiplier, so the border set by the drawing function decides whether the
    /// art is sliced or not.
    /// </summary>
    public const string Background = "Sprites/Menu/bg_wide";
    public const string Vignette = "Sprites/Menu/vignette";
    public const string PanelFrame = "Sprites/Menu/frame_panel";
    public const string CellFrame = "Sprites/Menu/frame_cell";
    public const string Inset = "Sprites/Menu/frame_inset";
    public const string GoldButton = "Sprites/Menu/button_gold";
    public const string StoneButton = "Sprites/Menu/button_stone";
    public const string Badge = "Sprites/Menu/badge";
    public const string Bubble = "Sprites/Menu/bubble";
    public const string Banner = "Sprites/Menu/banner";
    public const string TabBar = "Sprites/Menu/tabbar";
    public const string TabSheen = "Sprites/Menu/tabsheen";
    public const string TabLight = "Sprites/Menu/tablight";
    public const string Plaque = "Sprites/Menu/plaque";
    public const string SelectRing = "Sprites/Menu/select_ring";
    public const string FocusFrame = "Sprites/Menu/focus_frame";
    public const string TitleGlow = "Sprites/Menu/title_glow";
    public const string SoftGlow = "Sprites/Menu/soft_glow";

    /// <summary>
    /// Icons. MenuUi.Icon sizes the element from the sprite's own region, so redrawing an icon on a
    /// larger canvas also enlarges it on screen: 16 art pixels at scale 7 give 112 canvas pixels.
    /// </summary>
    public const string IconHero = "Sprites/Menu/icon_hero";
    public const string IconSpecialty = "Sprites/Menu/icon_specialty";
    public const string IconMap = "Sprites/Menu/icon_map";
    public const string IconScroll = "Sprites/Menu/icon_scroll";
    public const string IconDaily = "Sprites/Menu/icon_daily";
    public const string IconSettings = "Sprites/Menu/icon_settings";
    public const string IconCoin = "Sprites/Menu/icon_coin";
    public const string IconStamina = "Sprites/Menu/icon_stamina";
    public const string IconAvatar = "Sprites/Menu/icon_avatar";
    public const string IconSkull = "Sprites/Menu/icon_skull";
    public const string IconMaze = "Sprites/Menu/icon_maze";
    public const string IconPet = "Sprites/Menu/icon_pet";
    public const string IconChallenge = "Sprites/Menu/icon_challenge";
    public const string IconLock = "Sprites/Menu/icon_lock";
    /// <summary>
    /// The path does not follow the constant's name, so code that uses a literal string must match
    /// the path.
    /// </summary>
    public const string IconExclamation = "Sprites/Menu/icon_gantanhao";
    public const string IconGoal = "Sprites/Menu/icon_goal";
    public const string IconClose = "Sprites/Menu/icon_close";

    /// <summary>
    /// A new sprite needs both a constant above and a line here under that same constant.
    /// </summary>
    public static void Register()
    {
        // MenuBackdrop.Build gives only what the Sprite is made from, so the lambda wraps it. It
        // also delays the drawing until the factory is called.
        Resources.RegisterAsset(Background, () => new Sprite(MenuBackdrop.Build(), pixelsPerUnit: 1f, name: "menu_bg_wide"));
        Resources.RegisterAsset(Vignette, MenuFrames.Vignette);
        Resources.RegisterAsset(PanelFrame, MenuFrames.Panel);
        Resources.RegisterAsset(CellFrame, MenuFrames.Cell);
        Resources.RegisterAsset(Inset, MenuFrames.Inset);
        Resources.RegisterAsset(GoldButton, MenuFrames.GoldButton);
        Resources.RegisterAsset(StoneButton, MenuFrames.StoneButton);
        Resources.RegisterAsset(Badge, MenuFrames.Badge);
        Resources.RegisterAsset(Bubble, MenuFrames.Bubble);
        Resources.RegisterAsset(Banner, MenuFrames.Banner);
        Resources.RegisterAsset(TabBar, MenuFrames.TabBar);
        Resources.RegisterAsset(TabSheen, MenuFrames.TabSheen);
        // Glow takes arguments, so it needs a lambda where the parameterless functions are passed
        // directly. This one sets its own size argument and turns soft off, while the soft glow
        // below keeps the defaults for both.
        Resources.RegisterAsset(TabLight, () => MenuFrames.Glow("menu_tablight", Palette.FlameCore.WithAlpha(0.7f), 24, soft: false));
        Resources.RegisterAsset(SoftGlow, () => MenuFrames.Glow("menu_soft_glow", Palette.Glow.WithAlpha(0.7f)));
        Resources.RegisterAsset(Plaque, MenuFrames.Plaque);
        Resources.RegisterAsset(SelectRing, MenuFrames.SelectRing);
        Resources.RegisterAsset(FocusFrame, MenuFrames.FocusFrame);
        Resources.RegisterAsset(TitleGlow, MenuFrames.TitleGlow);

        // Constants name the use and the functions name the shape, so the pairing here is the only
        // link between them: the specialty icon is a gem, the pet icon a paw.
        Resources.RegisterAsset(IconHero, MenuIcons.Helmet);
        Resources.RegisterAsset(IconSpecialty, MenuIcons.Gem);
        Resources.RegisterAsset(IconMap, MenuIcons.Map);
        Resources.RegisterAsset(IconScroll, MenuIcons.Scroll);
        Resources.RegisterAsset(IconDaily, MenuIcons.Calendar);
        Resources.RegisterAsset(IconSettings, MenuIcons.Gear);
        Resources.RegisterAsset(IconCoin, MenuIcons.Coin);
        Resources.RegisterAsset(IconStamina, MenuIcons.Bolt);
        Resources.RegisterAsset(IconAvatar, MenuIcons.Avatar);
        Resources.RegisterAsset(IconSkull, MenuIcons.Skull);
        Resources.RegisterAsset(IconMaze, MenuIcons.Maze);
        Resources.RegisterAsset(IconPet, MenuIcons.Paw);
        Resources.RegisterAsset(IconChallenge, MenuIcons.Swords);
        Resources.RegisterAsset(IconLock, MenuIcons.Lock);
        Resources.RegisterAsset(IconExclamation, MenuIcons.Exclamation);
        Resources.RegisterAsset(IconGoal, MenuIcons.Flag);
        Resources.RegisterAsset(IconClose, MenuIcons.Close);
    }
}

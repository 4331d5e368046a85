using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Content.Hud;

/// <summary>One battle scroll as its cell shows it: display name, description, seal colour and glyph.</summary>
public readonly record struct ScrollKind(string Name, string Message, Color Seal, string[] Glyph);

/// <summary>
/// The seven cells of the battle scroll list, named "1" to "7" (kind + 1) in kind order: a framed button whose
/// children are the scroll's icon and the count label, carrying the scroll's <see cref="JZData"/> texts and
/// an <see cref="ItemCellView"/> naming the count.
/// </summary>
public static class ScrollCells
{
    public static readonly ScrollKind[] Kinds =
    {
        new("回复卷轴", "立即恢复一半护盾", HudPalette.Venom, new[] { "..#..", "..#..", "#####", "..#..", "..#.." }),
        new("闪现卷轴", "瞬间传送到地图上的随机位置", Palette.Glow, new[] { "...#.", "..#..", ".###.", "..#..", ".#..." }),
        new("撼地卷轴", "震碎地图内部的墙壁", Palette.GoldDark, new[] { "#...#", ".#.#.", "..#..", ".#...", "#...." }),
        new("穿墙卷轴", "10秒内可以穿过墙壁", HudPalette.Arcane, new[] { "#.#..", "#.##.", "#.###", "#.##.", "#.#.." }),
        new("吸血卷轴", "20秒内每次击杀怪物恢复护盾", HudPalette.Blood, new[] { "..#..", ".###.", "#####", "#####", ".###." }),
        new("狂暴卷轴", "20秒内攻击造成双倍伤害", Palette.Flame, new[] { "#.#.#", "#####", "#####", ".###.", "..#.." }),
        new("清屏卷轴", "消灭场上除首领外的所有怪物", Palette.Gold, new[] { ".###.", "#.#.#", "#####", ".###.", ".#.#." }),
    };

    public static string IconPath(int kind) => "Sprites/Hud/scroll_" + (kind + 1);

    public static void Register()
    {
        for (int i = 0; i < Kinds.Length; i++)
        {
            int kind = i;
            Resources.RegisterAsset(IconPath(kind), () => Icon(kind));
        }
    }

    /// <summary>Fills the scroll list's content with one cell per kind, in kind order.</summary>
    public static void Build(Transform content)
    {
        for (int i = 0; i < Kinds.Length; i++) Cell(content, i);
    }

    private static SceneObject Cell(Transform content, int kind)
    {
        var k = Kinds[kind];
        var o = SceneObject.CreateUI((kind + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), content);
        var rt = MenuUi.Rect(o);
        rt.SetAnchors(MenuUi.Left);
        rt.Pivot = MenuUi.Center;
        rt.SizeDelta = new Vector2(EquipmentCells.CellSize, EquipmentCells.CellSize);

        var frame = HudUi.Img(o, HudSprites.ItemCell, 3f);
        frame.RaycastTarget = true;
        var button = o.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.PressedScale = 0.92f;

        var data = o.AddComponent<JZData>();
        data.name = k.Name;
        data.message = k.Message;
        data.number = kind;

        HudUi.Icon("icon", o.Transform, IconPath(kind), MenuUi.Center, new Vector2(0, 3), 60f);
        o.AddComponent<ItemCellView>().number = HudUi.Text("count", o.Transform, "0", 30, Palette.Text, MenuUi.BottomRight, new Vector2(-5, 1), new Vector2(56, 34), TextAlign.MiddleRight);
        return o;
    }

    /// <summary>An open parchment between two rollers with the scroll's seal: its glyph on a coloured disc.</summary>
    private static Sprite Icon(int kind)
    {
        var k = Kinds[kind];
        var c = new PixelCanvas(16, 16, "icon_scroll_" + (kind + 1));
        c.FillRect(3, 2, 10, 12, HudPalette.Bone);
        c.FillRect(3, 12, 10, 1, HudPalette.BoneDark);
        c.FillRect(1, 1, 2, 14, Palette.WoodLight);
        c.FillRect(13, 1, 2, 14, Palette.WoodLight);
        c.FillRect(1, 1, 1, 14, Palette.Wood);
        c.FillRect(14, 1, 1, 14, Palette.Wood);
        c.Circle(8f, 7.5f, 4.6f, Color.Lerp(k.Seal, Palette.Outline, 0.35f));
        c.Circle(8f, 7.5f, 3.9f, k.Seal);
        var ink = Color.Lerp(Palette.Text, k.Seal, 0.15f);
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                if (k.Glyph[y][x] == '#') c.Set(6 + x, 5 + y, ink);
        c.Outline(Palette.Outline);
        return HudPaint.ToSprite(c);
    }
}

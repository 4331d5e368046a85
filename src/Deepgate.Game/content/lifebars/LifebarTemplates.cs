using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Map;

using static Deepgate.Game.Content.Lifebars.FloatingBarUi;

namespace Deepgate.Game.Content.Lifebars;

/// <summary>
/// The three monster life bars, each a canvas object with a <see cref="UIFollow"/> pointing at its parts.
/// Sizes are bar units; the pool scales a bar by 0.6 × screen width ÷ 1170, so a world unit is about 234
/// units and each bar sits above the head of a monster of its kind (normal 0.7, elite 0.8, boss 1.3).
/// </summary>
public static class LifebarTemplates
{
    public const string MonsterBox = "Prefabs/UI/MonsterBox";
    public const string EliteBox = "Prefabs/UI/MonsterBox_E";
    public const string BossBox = "Prefabs/UI/MonsterBox_B";

    /// <summary>A normal monster's bar: a slim red slider only.</summary>
    public static SceneObject Normal()
    {
        var (box, follow) = Root("MonsterBox");
        follow.slider = Bar(box, new Vector2(0f, 122f), new Vector2(150f, 24f),
            LifebarArt.Trough("lifebar_trough", Palette.Iron, rows: 8),
            LifebarArt.Fill("lifebar_fill", LifebarPalette.Red, LifebarPalette.RedLight, LifebarPalette.RedDark), 3f);
        return box;
    }

    /// <summary>An elite's bar: gold frame, orange fill, hit points and the weakness badge.</summary>
    public static SceneObject Elite()
    {
        var (box, follow) = Root("MonsterBox_E");
        var slider = Bar(box, new Vector2(0f, 146f), new Vector2(200f, 30f),
            LifebarArt.Trough("lifebar_e_trough", Palette.GoldDark, rows: 10),
            LifebarArt.Fill("lifebar_e_fill", LifebarPalette.Orange, LifebarPalette.OrangeLight, LifebarPalette.OrangeDark), 3f);
        follow.slider = slider;
        follow.hp = Text("hp", slider.Transform, Vector2.Zero, new Vector2(200f, 30f), 24f, Palette.Text);
        follow.weaknesses = Icon(slider.Transform, new Vector2(-124f, 0f), 44f, LifebarArt.SwordIcon());
        return box;
    }

    /// <summary>The boss's bar: wide crimson slider in a gold frame, hit points, name and weakness badge.</summary>
    public static SceneObject Boss()
    {
        var (box, follow) = Root("MonsterBox_B");
        var slider = Bar(box, new Vector2(0f, 236f), new Vector2(340f, 40f),
            LifebarArt.Trough("lifebar_b_trough", Palette.Gold, rows: 10),
            LifebarArt.Fill("lifebar_b_fill", LifebarPalette.Crimson, LifebarPalette.CrimsonLight, LifebarPalette.CrimsonDark), 4f);
        follow.slider = slider;
        follow.hp = Text("hp", slider.Transform, Vector2.Zero, new Vector2(340f, 40f), 28f, Palette.Text);
        follow.name = Text("name", slider.Transform, new Vector2(0f, 48f), new Vector2(480f, 44f), 34f, Palette.Gold);
        follow.weaknesses = Icon(slider.Transform, new Vector2(-202f, 0f), 60f, LifebarArt.SwordIcon());
        return box;
    }

    private static (SceneObject Box, UIFollow Follow) Root(string name)
    {
        var box = SceneObject.CreateTemplate(name, ui: true);
        ((RectTransform)box.Transform).SizeDelta = new Vector2(10f, 10f);
        var follow = box.AddComponent<UIFollow>();
        // A bar waits in its pool until a monster takes it.
        box.SetActive(false);
        return (box, follow);
    }

    private static Slider Bar(SceneObject box, Vector2 pos, Vector2 size, Sprite trough, Sprite fill, float pixel)
    {
        var bar = Element("Slider", box.Transform, pos, size);
        var back = Element("Background", bar.Transform, Vector2.Zero, Vector2.Zero);
        ((RectTransform)back.Transform).Stretch();
        Sliced(Img(back, trough), pixel);
        var area = Element("Fill Area", bar.Transform, Vector2.Zero, Vector2.Zero);
        ((RectTransform)area.Transform).Stretch(2f * pixel, 2f * pixel, 2f * pixel, 2f * pixel);
        var f = Element("Fill", area.Transform, Vector2.Zero, Vector2.Zero);
        var fillRect = (RectTransform)f.Transform;
        fillRect.Stretch();
        Sliced(Img(f, fill), pixel);

        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 1f;
        return slider;
    }

    private static SceneObject Icon(Transform parent, Vector2 pos, float size, Sprite sprite)
    {
        var o = Element("weaknesses", parent, pos, new Vector2(size, size));
        Img(o, sprite).PreserveAspect = true;
        return o;
    }
}

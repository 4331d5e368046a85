using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;

using static Deepgate.Game.Content.Lifebars.FloatingBarUi;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// "Prefabs/UI/PlayerBox": the hero's floating box on the canvas, in label units (the map builder scales it
/// by 0.8 × screen width ÷ 1170, so one world unit is about 226 units). Children in order: 0 the scroll
/// pulse ring (hidden), 1 the direction arrow (hidden until the joystick shows it), 2 the life bar, whose
/// children are 0 trough, 1 fill area, 2 heart, 3 hit-point number, 4 title line, 5 name.
/// </summary>
public static class PlayerBoxTemplate
{
    public const string Path = "Prefabs/UI/PlayerBox";

    /// <summary>The life bar sits above the head: the hero is about one unit tall, centred on its position.</summary>
    public const float BarHeight = 190f;

    /// <summary>How far beyond the knob's offset the chevron points.</summary>
    public const float ArrowReach = 120f;

    public static readonly Color PulseColor = Color.FromBytes(185, 196, 253, 140);

    public static void Register() => Resources.Register(Path, Build);

    public static SceneObject Build()
    {
        var box = SceneObject.CreateTemplate("PlayerBox", ui: true);
        ((RectTransform)box.Transform).SizeDelta = new Vector2(200f, 60f);
        var follow = box.AddComponent<UIFollow>();
        var view = box.AddComponent<PlayerBoxView>();

        var circle = Element("circle", box.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var ring = Img(circle, UiActorArt.BuildPulseRing());
        ring.Color = PulseColor;
        view.ring = ring;
        circle.SetActive(false);

        var arrow = Element("arrow", box.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var chevron = Element("chevron", arrow.Transform, new Vector2(ArrowReach, 0f), new Vector2(48f, 48f));
        Img(chevron, UiActorArt.BuildArrow());
        arrow.SetActive(false);
        follow.arrow = arrow;

        var bar = Element("Slider", box.Transform, new Vector2(0f, BarHeight), new Vector2(170f, 22f));
        var back = Element("Background", bar.Transform, Vector2.Zero, Vector2.Zero);
        ((RectTransform)back.Transform).Stretch();
        Sliced(Img(back, UiActorArt.BuildBarBack()), 3f);
        var area = Element("Fill Area", bar.Transform, Vector2.Zero, Vector2.Zero);
        ((RectTransform)area.Transform).Stretch(5f, 5f, 5f, 5f);
        var fill = Element("Fill", area.Transform, Vector2.Zero, Vector2.Zero);
        var fillRect = (RectTransform)fill.Transform;
        fillRect.Stretch();
        Sliced(Img(fill, UiActorArt.BuildBarFill()), 3f);
        var heart = Element("heart", bar.Transform, new Vector2(-98f, 0f), new Vector2(30f, 27f));
        Img(heart, Heart());

        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 1f;
        follow.slider = slider;

        follow.hp = Text("hp", bar.Transform, Vector2.Zero, new Vector2(170f, 30f), 20f, Palette.Text);
        view.title = Text("title", bar.Transform, new Vector2(0f, 38f), new Vector2(360f, 40f), 26f, Palette.Gold);
        follow.name = Text("name", bar.Transform, new Vector2(0f, 70f), new Vector2(360f, 36f), 22f, Palette.Text);
        return box;
    }

    private static Sprite Heart()
    {
        var c = new PixelCanvas(10, 9, "playerbox_heart");
        string[] rows =
        {
            ".##..##..",
            "#OO##OO#.",
            "#OWOOOO#.",
            "#OOOOOO#.",
            ".#OOOO#..",
            "..#OO#...",
            "...##....",
        };
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
            {
                char ch = rows[y][x];
                if (ch == '#') c.Set(x, y + 1, Palette.Outline);
                else if (ch == 'O') c.Set(x, y + 1, Palette.Ember);
                else if (ch == 'W') c.Set(x, y + 1, Color.White);
            }
        return c.ToSprite(1f);
    }
}

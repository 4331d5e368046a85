/*
 * Draws four small creatures in code and offers them in two forms: animated templates registered
 * as resources, and flat layer lists for a still picture. Both forms take their sprites and joints
 * from the same Shadow, Tail, Body and Ear methods, so a change to the art shows in both. The
 * animated form parents the layers in a rig and gives it one looping procedural clip. A pet's
 * index ties its path to its kind, and the layer name order ties the clip's channels to the rig
 * parts.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// The four pets, each a small creature on a rig that hovers or bobs in place: "Prefabs/Monster/m151" baby
/// dragon, "m106" snow bunny, "m163" wisp, "m113" penguin. They carry a <see cref="MonsterController"/> like
/// every monster template; the map builder takes it off a pet.
/// </summary>
public static class PetTemplates
{
    /// <summary>
    /// The position here is the Kind value: 0 Dragon, 1 Bunny, 2 Wisp, 3 Penguin. Reorder or extend
    /// both lists together, or a path will build the wrong creature.
    /// </summary>
    public static readonly string[] Paths =
    {
        "Prefabs/Monster/m151", "Prefabs/Monster/m106", "Prefabs/Monster/m163", "Prefabs/Monster/m113",
    };

    public const int SortingOrder = 55;

    private const float P = RigClips.Pixel;

    /// <summary>
    /// Order matters: Hover switches on the index, with 0 for the shadow, 1 for the tail, 2 for the
    /// body and the default branch for the ear. The names must also match the rig entries in Build.
    /// </summary>
    private static readonly string[] Names = { "shadow", "tail", "body", "ear" };

    private enum Kind { Dragon, Bunny, Wisp, Penguin }

    public static void Register()
    {
        for (int i = 0; i < Paths.Length; i++)
        {
            var kind = (Kind)i;
            // Keeps what follows the last slash, so "Prefabs/Monster/m151" gives "m151". Both
            // locals are declared inside the loop body, so each lambda captures its own pair.
            string name = Paths[i][(Paths[i].LastIndexOf('/') + 1)..];
            Resources.Register(Paths[i], () => Build(name, kind));
        }
    }

    /// <summary>Pet <paramref name="pet"/>'s layers standing still, back to front, each with its joint in art pixels (y up).</summary>
    internal static List<(Sprite Art, int X, int Y)> StillLayers(int pet)
    {
        var kind = (Kind)pet;
        string name = "portrait_m" + pet;
        var (tail, tailAt) = Tail(name, kind);
        var (ear, earAt) = Ear(name, kind);
        (Sprite, int, int) At(Sprite s, Vector2 at) => (s, (int)MathF.Round(at.X / P), (int)MathF.Round(at.Y / P));
        // At divides a joint by P to return to whole art pixels, and rounds so that a float result
        // just short of -8 doesn't get cut to -7. Nothing is mirrored here, so stills face right
        // while the rigged pets face left.
        var layers = new List<(Sprite Art, int X, int Y)> { At(Shadow(name), new Vector2(0f, -8f * P)), At(tail, tailAt) };
        // The list order stands in for the rig's draw orders: the dragon's wing lies behind the
        // body, the other kinds' ear part in front. The ear joint is relative to the body and can
        // be used directly only because the body sits at the origin.
        if (kind == Kind.Dragon) layers.Add(At(ear, earAt));
        layers.Add(At(Body(name, kind), Vector2.Zero));
        if (kind != Kind.Dragon) layers.Add(At(ear, earAt));
        return layers;
    }

    private static SceneObject Build(string name, Kind kind)
    {
        var pet = SceneObject.CreateTemplate(name);
        var (tail, tailAt) = Tail(name, kind);
        var (ear, earAt) = Ear(name, kind);
        // The ear hangs on the body and inherits its movement, whereas the tail is the body's
        // sibling and must get its bob from its own channel in Hover. Order 1 or 3 puts the ear
        // behind or in front of the body at 2.
        var rig = RigBuilder.Build(pet, new RigEntry[]
        {
            new("root", null, Vector2.Zero, 0),
            new("shadow", Shadow(name), new Vector2(0f, -8f * P), 0, "root"),
            new("tail", tail, tailAt, 1, "root"),
            new("body", Body(name, kind), Vector2.Zero, 2, "root"),
            new("ear", ear, earAt, kind == Kind.Dragon ? 1 : 3, "body"),
        });
        // The art is drawn facing right. Flipping the root mirrors the joints of its children as
        // well, so the tail at a negative x still comes out behind the pet.
        rig.FindPart("root")!.BaseScale = new Vector2(-1f, 1f);
        rig.BaseSortingOrder = SortingOrder;
        rig.States[0] = Hover(kind);
        rig.Apply();
        pet.AddComponent<MonsterController>();
        return pet;
    }

    // Dragons flap, bunnies twitch their ears, wisps float high, penguins waddle.
    private static RigClip Hover(Kind kind)
    {
        float d = kind == Kind.Penguin ? 0.8f : 1.2f;
        float bob = kind == Kind.Wisp ? 1.5f * P : P;
        // One loop takes p from 0 to a full turn. The multipliers of p inside the sines are whole
        // numbers, so the pose at the end equals the pose at the start; a factor such as 2.5 would
        // make the loop jump.
        return RigClip.Procedural("hover", d, true, Names, (t, ch) =>
        {
            float p = t / d * MathF.Tau;
            // Shifts the sine from -1..1 to 0..1, so layers rise from their rest position and
            // never sink below it. It is 0.5 at the start, 1 after a quarter of the loop and 0
            // after three quarters.
            float up = 0.5f * (1f + MathF.Sin(p));
            switch (ch)
            {
                // The shadow narrows as the pet rises: at the top its width is 0.88 of normal, or
                // 0.76 for the wisp, which bobs higher.
                case 0: return new RigPose { Scale = new Vector2(1f - 0.12f * up * (kind == Kind.Wisp ? 2f : 1f), 1f) };
                // The added 1 shifts the phase, so the tail's swing runs ahead of the bob instead
                // of moving in step with it.
                case 1: return new RigPose { Rotation = 12f * MathF.Sin(p + 1f), Offset = new Vector2(0f, bob * up) };
                case 2:
                    return kind == Kind.Penguin
                        ? new RigPose { Rotation = 6f * MathF.Sin(p), Offset = new Vector2(0f, 0.5f * P * up) }
                        : new RigPose { Offset = new Vector2(0f, bob * up) };
                default:
                    // The bunny's negative half-waves are cut to 0, so its ears twitch twice per
                    // loop and rest in between. The dragon beats three times in 1.2, once every
                    // 0.4.
                    float flap = kind switch
                    {
                        Kind.Dragon => 25f * MathF.Sin(p * 3f),
                        Kind.Bunny => MathF.Max(0f, MathF.Sin(p * 2f)) * 10f,
                        Kind.Penguin => 20f * MathF.Sin(p * 2f),
                        _ => 8f * MathF.Sin(p * 2f),
                    };
                    return new RigPose { Rotation = flap };
            }
        });
    }

    private static Sprite Shadow(string name)
    {
        var c = new LimbCanvas(name + "_shadow", -7, -2, 7, 2);
        c.Ellipse(0f, 0f, 6f, 1.6f, ActorPalette.Shadow);
        return c.ToSprite();
    }

    private static Sprite Body(string name, Kind kind)
    {
        // One canvas size serves the four kinds. Later calls paint over earlier ones, so faces and
        // feet must come after the large ellipses.
        var c = new LimbCanvas(name + "_body", -8, -9, 10, 10);
        switch (kind)
        {
            case Kind.Dragon:
            {
                var skin = Palette.Ember;
                c.Ellipse(-1f, -3f, 5.5f, 4.5f, skin);
                c.Ellipse(0f, -4f, 3f, 3f, Palette.FlameCore);
                c.Ellipse(3f, 2f, 4.5f, 4f, skin);
                c.Rect(5, 0, 8, 2, skin);
                c.Set(7, 1, Palette.Outline);
                c.Rect(4, 3, 6, 5, Color.White);
                c.Set(5, 3, Palette.Outline);
                c.Set(1, 6, Palette.Text);
                c.Set(2, 6, Palette.Text);
                c.Set(1, 7, Palette.Text);
                c.Rect(-4, -8, -2, -6, ActorPalette.Dark(skin));
                c.Rect(1, -8, 3, -6, ActorPalette.Dark(skin));
                // Shade recolours drawn pixels only, so it darkens the back edge without widening
                // the silhouette.
                c.Shade((x, y) => x <= -5, ActorPalette.Dark(skin));
                break;
            }
            case Kind.Bunny:
            {
                var fur = Palette.Text;
                c.Ellipse(-1f, -4f, 5.5f, 4.2f, fur);
                c.Ellipse(2.5f, 1.5f, 4f, 3.8f, fur);
                c.Set(4, 2, Palette.Outline);
                c.Set(4, 3, Palette.Outline);
                c.Set(6, 1, ActorPalette.Blush);
                c.Set(5, 0, ActorPalette.Blush);
                c.Rect(-4, -8, -1, -7, Palette.StoneHighlight);
                c.Rect(1, -8, 4, -7, Palette.StoneHighlight);
                c.Shade((x, y) => x <= -5 || y <= -7, Palette.StoneHighlight);
                break;
            }
            case Kind.Wisp:
            {
                var glow = ActorPalette.Violet;
                c.Ellipse(0f, 0.5f, 5.5f, 5.5f, glow);
                for (int x = -5; x <= 5; x++)
                {
                    // Gives the wisp a ragged hem of lengths 4, 5, 3, repeating from x = -5.
                    // Adding 6 keeps the left operand positive, since % in C# takes its sign. The
                    // longest strip ends at y = -9, the lowest row of the canvas, so longer ones
                    // would run into the outline margin.
                    int len = 3 + ((x + 6) % 3);
                    c.Rect(x, -4 - len, x + 1, -3, glow);
                }
                c.Ellipse(1f, 2f, 3f, 3f, ActorPalette.Light(glow, 0.3f));
                c.Rect(1, 1, 2, 4, ActorPalette.Bubble);
                c.Rect(3, 1, 4, 4, ActorPalette.Bubble);
                c.Set(2, -1, Palette.DeepPurple);
                c.Shade((x, y) => x <= -4, ActorPalette.Purple);
                break;
            }
            default:
            {
                var coat = ActorPalette.PantsNavy;
                c.Ellipse(0f, -1f, 5f, 7f, coat);
                c.Ellipse(1.5f, -2f, 3f, 5f, Palette.Text);
                c.Rect(1, 3, 4, 5, Color.White);
                c.Set(3, 4, Palette.Outline);
                c.Rect(5, 2, 7, 3, Palette.Flame);
                c.Rect(-3, -8, 0, -7, Palette.Flame);
                c.Rect(1, -8, 4, -7, Palette.Flame);
                c.Shade((x, y) => x <= -4 && y > -7, Palette.Iron);
                break;
            }
        }
        // Comes after the shading, because outline pixels count as drawn too and a later Shade
        // would recolour those on the back edge.
        c.Outline(Palette.Outline);
        return c.ToSprite();
    }

    private static (Sprite, Vector2) Tail(string name, Kind kind)
    {
        // The canvas origin is the joint the tail swings about, so the art extends mainly to
        // negative x, away from the body. The returned offset places that joint relative to the
        // root.
        var c = new LimbCanvas(name + "_tail", -6, -3, 2, 4);
        Vector2 at;
        switch (kind)
        {
            case Kind.Dragon:
                c.Line(0, 0, -4, 1, Palette.Ember);
                c.Line(0, -1, -3, 0, Palette.Ember);
                c.Rect(-6, 1, -4, 3, Palette.Flame);
                at = new Vector2(-5f * P, -4f * P);
                break;
            case Kind.Bunny:
                c.Ellipse(-1.5f, 0.5f, 2f, 2f, Color.White);
                at = new Vector2(-6f * P, -4f * P);
                break;
            case Kind.Wisp:
                c.Ellipse(-2f, 0f, 3f, 1.5f, ActorPalette.Light(ActorPalette.Violet, 0.5f).WithAlpha(0.7f));
                c.Rect(-6, 0, -4, 1, ActorPalette.Violet.WithAlpha(0.5f));
                at = new Vector2(-5f * P, -3f * P);
                break;
            default:
                c.Rect(-2, -1, 0, 1, ActorPalette.PantsNavy);
                at = new Vector2(-5f * P, -6f * P);
                break;
        }
        c.Outline(Palette.Outline);
        return (c.ToSprite(), at);
    }

    // The part that moves on top: wings, long ears, a flame crest, a flipper.
    private static (Sprite, Vector2) Ear(string name, Kind kind)
    {
        var c = new LimbCanvas(name + "_ear", -7, -5, 5, 9);
        Vector2 at;
        switch (kind)
        {
            case Kind.Dragon:
                // Row y starts at -1 - y and ends before 1, so the wing widens from 2 pixels at
                // the joint to 8 at the top. Row 6 reaches x = -7, the canvas's first column, and
                // gets the contrasting edge colour.
                for (int y = 0; y < 7; y++) c.Rect(-1 - y, y, 1, y + 1, y == 6 ? Palette.Ember : ActorPalette.Purple);
                c.Line(0, 0, -5, 6, Palette.DeepPurple);
                at = new Vector2(-1f * P, 1f * P);
                break;
            case Kind.Bunny:
                c.Rect(-1, 0, 1, 8, Palette.Text);
                c.Rect(2, 0, 4, 7, Palette.Text);
                c.Rect(0, 1, 1, 7, ActorPalette.Blush);
                c.Rect(3, 1, 4, 6, ActorPalette.Blush);
                at = new Vector2(0f, 4f * P);
                break;
            case Kind.Wisp:
                c.Rect(-1, 0, 2, 2, ActorPalette.Bubble);
                c.Rect(0, 2, 2, 4, ActorPalette.Bubble);
                c.Set(1, 4, Color.White);
                c.Set(-1, 2, ActorPalette.Violet);
                at = new Vector2(0f, 5f * P);
                break;
            default:
                // The flipper is drawn below the origin, so it swings from its upper end, unlike
                // the bunny's ears, which stand up from theirs.
                c.Rect(-1, -4, 1, 0, ActorPalette.PantsNavy);
                c.Set(0, -4, Palette.Iron);
                at = new Vector2(-2f * P, 0f);
                break;
        }
        c.Outline(Palette.Outline);
        return (c.ToSprite(), at);
    }
}

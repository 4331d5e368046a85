using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// A thin light ring on the ground round the hero's feet, drawn above the monsters so the hero can be
/// picked out of a crowd at a glance.
/// </summary>
public static class HeroRingArt
{
    public const string ObjectName = "heroRing";

    /// <summary>Above every monster (and the hero's own shadow), below the hero's body.</summary>
    public const int SortingOrder = HeroTemplates.SortingOrder;

    private static readonly Color RingColor = Palette.Glow.WithAlpha(0.85f);
    private static readonly Color RimColor = Color.White.WithAlpha(0.9f);

    public static Sprite Ring()
    {
        const float rx = 8.5f, ry = 3f;
        var c = new LimbCanvas("hero_ring", -10, -4, 10, 4);
        for (int y = -4; y < 4; y++)
            for (int x = -10; x < 10; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float outer = px * px / (rx * rx) + py * py / (ry * ry);
                float inner = px * px / ((rx - 1.4f) * (rx - 1.4f)) + py * py / ((ry - 1f) * (ry - 1f));
                if (outer <= 1f && inner > 1f) c.Set(x, y, py > 0f ? RimColor : RingColor);
            }
        return c.ToSprite();
    }

    /// <summary>Puts the ring under a hero template, at its feet.</summary>
    public static void AddTo(SceneObject hero, float feetY)
    {
        var ring = new SceneObject(ObjectName, hero.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, feetY, 0f);
        var sr = ring.AddComponent<SpriteRenderer>();
        sr.Sprite = Ring();
        sr.SortingOrder = SortingOrder;
    }
}

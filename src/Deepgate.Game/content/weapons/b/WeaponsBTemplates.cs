namespace Deepgate.Game.Content;

/// <summary>
/// Templates of the orbiting, aimed and thrown weapon pieces: sprite, hero-projectile tag "Finish", a hit
/// component with the durability the weapon needs, and a solid circle on a kinematic body: monsters count
/// hits on solid contact, and kinematic bodies pass through walls and the (kinematic) hero.
/// </summary>
public static class WeaponsBTemplates
{
    /// <summary>Pieces fly over the hero (60); auras lie on the floor beneath the monsters (40).</summary>
    public const int PieceOrder = 62, AuraOrder = 34;

    /// <summary>Hero ring of the one-rotate effect; the rest live under "Prefabs/Effects/" by weapon id.</summary>
    public const string RingId = "0/Circle_0";

    /// <summary>
    /// Monster hits each piece survives in one flight. Orbits are rebuilt every firing, so they can be
    /// generous; a single aimed bolt hits once; piercing and returning throws pass through several; the hero
    /// ring is never rebuilt, so it practically never wears out.
    /// </summary>
    public static int Durability(string id) => id switch
    {
        "weapon3" => 3,
        "weapon5" => 3,
        "weapon7" => 2,
        "weapon8" => 4,
        "weapon9" => 1,
        "weapon16" => 4,
        "weapon20" => 3,
        "weapon22" => 2,
        "weapon24" => 2,
        "weapon27" => 3,
        "weapon29" => 12,
        "weapon30" => 12,
        RingId => 1_000_000,
        _ => 2,
    };

    public static SceneObject Piece(string id)
    {
        var art = WeaponsBArt.Get(id);
        return Build(id, art.Frames, art.Radius, PieceOrder, 0.12f);
    }

    /// <summary>An aura or the hero ring: one world unit of sprite radius maps to its trigger radius.</summary>
    public static SceneObject Ring(string id)
    {
        var frames = WeaponsBAuraArt.Get(id);
        var size = frames[0].Region.Width / frames[0].PixelsPerUnit;
        return Build(id == RingId ? "Circle_0" : id, frames, size * 0.5f - 0.05f, AuraOrder, 0.3f, durabilityOf: id);
    }

    private static SceneObject Build(string name, Sprite[] frames, float radius, int order, float frameTime, string? durabilityOf = null)
    {
        var go = SceneObject.CreateTemplate(name);
        go.Tag = "Finish";
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = frames[0];
        sr.SortingOrder = order;
        if (frames.Length > 1)
        {
            var anim = go.AddComponent<SpriteFrameAnimator>();
            anim.frames = frames;
            anim.frameTime = frameTime;
        }
        var body = go.AddComponent<RigidBody2D>();
        body.Kind = BodyKind.Kinematic;
        // The patterns turn the pieces themselves.
        body.FreezeRotation = false;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        go.AddComponent<EffectController>().durability = Durability(durabilityOf ?? name);
        return go;
    }
}

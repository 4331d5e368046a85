namespace Deepgate.Game.Content;

/// <summary>
/// Templates of the ray, ring and sweep projectiles. Each is a hero projectile: tagged "Finish", with a hit
/// counter, and a solid circle on a kinematic body, so it strikes monster bodies but slips through walls and
/// the hero (kinematic bodies do not meet static or other kinematic ones).
/// </summary>
public static class WeaponsATemplates
{
    /// <summary>Over monsters and the hero (60), under the boss's skill pieces (65).</summary>
    public const int ProjectileOrder = 62;

    public static SceneObject Piece(string id)
    {
        var look = WeaponsAArt.Get(id);
        var go = SceneObject.CreateTemplate(id);
        go.Tag = "Finish";
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = look.Frames[0];
        sr.SortingOrder = ProjectileOrder;
        var anim = go.AddComponent<SpriteFrameAnimator>();
        anim.frames = look.Frames;
        anim.frameTime = look.FrameTime;
        var body = go.AddComponent<RigidBody2D>();
        body.Kind = BodyKind.Kinematic;
        body.FreezeRotation = false;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = look.Radius;
        go.AddComponent<EffectController>().durability = look.Durability;
        go.AddComponent<WeaponPiece>();
        return go;
    }
}

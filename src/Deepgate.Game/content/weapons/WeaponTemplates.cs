using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Weapons;
using Deepgate.Game.Weapons.Patterns;

namespace Deepgate.Game.Content.Weapons;

/// <summary>
/// Builds every weapon piece template. Each is a hero projectile: tagged "Finish", with a hit component
/// worn out after its durability, and a solid circle on a kinematic body, so it strikes monster bodies
/// (monsters count hits on solid contact) but slips through walls and the kinematic hero.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>Where the pools load pieces from: this folder + the template id.</summary>
    public const string EffectFolder = PoolsManager.EffectPath;

    /// <summary>Pieces fly over monsters and the hero (60), under the boss's skill pieces (65); auras lie on the floor beneath the monsters (40).</summary>
    public const int PieceOrder = 62, AuraOrder = 34;

    /// <summary>The hits a weapon's piece survives, from its row of <see cref="WeaponTable"/>.</summary>
    public static int Durability(string id) =>
        WeaponTable.Find(id)?.Durability ?? throw new InvalidOperationException("no weapon row for the piece " + id);

    /// <param name="animateStill">Also animate a single frame (the shots keep an animator whatever their frame count).</param>
    public static SceneObject Build(string name, Sprite[] frames, float frameTime, float radius, int order, int durability, bool animateStill)
    {
        var go = SceneObject.CreateTemplate(name);
        go.Tag = "Finish";
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = frames[0];
        sr.SortingOrder = order;
        if (animateStill || frames.Length > 1)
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
        go.AddComponent<EffectController>().durability = durability;
        go.AddComponent<WeaponPiece>();
        return go;
    }
}

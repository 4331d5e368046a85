using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// Builds the detached templates of monsters, crates, boss-skill pieces and pickups from their art.
/// Every template has local scale 1; the spawner sets the size of a monster.
/// </summary>
public static class MonsterTemplates
{
    /// <summary>Draw orders: pickups under crates under monsters, all under the hero (60); skill pieces over it.</summary>
    public const int PickupOrder = 30, CrateOrder = 35, MonsterOrder = 40, PieceOrder = 65;

    /// <summary>
    /// The physics layer of monsters. They push each other there, but nothing in the game listens to two
    /// monsters touching, so the pools switch those contacts' reports off.
    /// </summary>
    public const int MonsterLayer = 8;

    public static SceneObject Monster(int number)
    {
        var art = MonsterSprites.Get(number);
        var go = SceneObject.CreateTemplate("m" + number);
        go.Layer = MonsterLayer;
        AddSprite(go, art.Frames, MonsterOrder, 0.16f);
        var body = go.AddComponent<RigidBody2D>();
        body.Kind = BodyKind.Dynamic;
        body.FreezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = art.Radius;
        circle.Offset = art.Offset;
        go.AddComponent<MonsterController>();
        return go;
    }

    public static SceneObject Crate(int number)
    {
        var go = SceneObject.CreateTemplate("m" + number);
        AddSprite(go, new[] { CrateArt.Get(number) }, CrateOrder, 0f);
        var body = go.AddComponent<RigidBody2D>();
        body.Kind = BodyKind.Kinematic;
        body.FreezeRotation = true;
        // Heavy and draggy, in case its set-up makes it dynamic: the hero should not shove crates about.
        body.Mass = 20f;
        body.LinearDrag = 10f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.42f;
        circle.Offset = new Vector2(0f, -0.1f);
        go.AddComponent<MonsterController>();
        return go;
    }

    /// <summary>
    /// A boss-skill piece. It keeps the default tag: "Finish" would make the monsters take it for a
    /// hero projectile. Its trigger finds the hero through the hero's own tag.
    /// </summary>
    /// <summary>Attack of a poison cloud ("Monster_10").</summary>
    public const int GasAtk = 300;

    public static SceneObject Piece(string id)
    {
        var art = SkillPieceArt.Get(id);
        var go = SceneObject.CreateTemplate(id);
        AddSprite(go, art.Frames, PieceOrder, id == "Monster_10" ? 0.4f : 0.1f);
        var body = go.AddComponent<RigidBody2D>();
        // Dynamic, as the hero is kinematic and a pair needs one dynamic body to touch; being a trigger
        // only, the piece is never pushed and simply follows its moves.
        body.Kind = BodyKind.Dynamic;
        // Darts, suns, seeds and scythes spin.
        body.FreezeRotation = false;
        if (art.Radius > 0f)
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = art.Radius;
            circle.IsTrigger = true;
        }
        else
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = art.BoxSize;
            box.IsTrigger = true;
        }
        var ctrl = go.AddComponent<EffectBossController>();
        // The poison clouds are the one piece whose attack is not the boss's: it is authored here.
        if (id == "Monster_10") ctrl.atk = GasAtk;
        return go;
    }

    /// <summary>A pickup: sprite, trigger and the behaviour that attracts and grants it.</summary>
    public static SceneObject Pickup(string name)
    {
        var frames = PickupLooks.Get(name);
        var go = SceneObject.CreateTemplate(name);
        // Mostly at rest, with a short glint once a second.
        AddSprite(go, new[] { frames[0], frames[0], frames[0], frames[1] }, PickupOrder, 0.25f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.3f;
        circle.IsTrigger = true;
        go.AddComponent<GoodsController>();
        return go;
    }

    private static void AddSprite(SceneObject go, Sprite[] frames, int order, float frameTime)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = frames[0];
        sr.SortingOrder = order;
        sr.Material = NeutralMaterial();
        var anim = go.AddComponent<SpriteFrameAnimator>();
        anim.frames = frames;
        anim.frameTime = frameTime;
    }

    /// <summary>The sprite effect parameters at rest: whole, no flash, no outline.</summary>
    public static Material NeutralMaterial()
    {
        var m = new Material();
        m.SetFloat("_Threshold", 0f);
        m.SetFloat("_BeAttack", 0f);
        m.SetInt("_BeAttack", 0);
        m.SetColor("_OutlineColor", Color.Clear);
        return m;
    }
}

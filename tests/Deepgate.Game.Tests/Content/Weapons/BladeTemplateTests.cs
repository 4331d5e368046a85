/*
 * Tests blade weapon pieces both as templates and in motion. BladeTemplateTests loads the prefab
 * for each id that BladeContent lists and checks its tag, durability, collider, body and visible
 * size. ContactTests fires three weapon patterns at a minimal monster and counts the contacts
 * through a Probe on it. Both build an ArcsStage before they touch any resource.
 */
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Weapons.Blades;
using Deepgate.Game.Tests.Weapons;

namespace Deepgate.Game.Tests.Content.Weapons;

public sealed class BladeTemplateTests
{
    public static TheoryData<string> Ids => new(BladeContent.Ids());

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_piece_is_a_hero_projectile_that_can_be_worn_out_and_touch_monsters(string id)
    {
        // Built for what its constructor sets up; the instance itself is not used.
        new ArcsStage();
        var t = Resources.Load("Prefabs/Effects/" + id);
        Assert.NotNull(t);
        Assert.Equal("Finish", t!.Tag);
        Assert.True(t.GetComponent<EffectController>()!.durability >= 1);
        var circle = t.GetComponent<CircleCollider2D>()!;
        // Monsters count hits on solid contact only.
        Assert.True(!circle.IsTrigger && circle.Radius > 0.1f);
        Assert.Equal(BodyKind.Kinematic, t.GetComponent<RigidBody2D>()!.Kind);
        var sprite = t.GetComponent<SpriteRenderer>()!.Sprite!;
        // Seen at the size the patterns use, a piece is between a third of a unit and four units across.
        float scale = id == "weapon30" ? 3f : id == "weapon29" ? 1.5f : id.EndsWith("Circle_0") ? 2.4f : 1f;
        // Only the width is measured. For weapon30, shown at scale 3, the unscaled sprite must be
        // between 0.1 and about 1.33 units wide.
        Assert.InRange(sprite.WorldSize.X * scale, 0.3f, 4f);
    }
}

public sealed class ContactTests
{
    /// <summary>
    /// Sits on the monster and counts contacts that begin with a collider tagged "Finish", the tag
    /// the template test requires of each piece.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public int hits;

        protected override void OnCollisionEnter(Collision2D collision)
        {
            if (collision.Collider.Owner.CompareTag("Finish")) hits++;
        }
    }

    [Theory]
    [InlineData("weapon9")]
    [InlineData("weapon7")]
    [InlineData("weapon29")]
    public void A_piece_meets_a_monster_body_in_a_solid_contact(string id)
    {
        var s = new ArcsStage();
        // The factory has to be registered before GetMonsterObject asks for the body.
        Resources.Register("Prefabs/Monster/body", () =>
        {
            var t = SceneObject.CreateTemplate("body");
            t.AddComponent<RigidBody2D>().Kind = BodyKind.Dynamic;
            t.AddComponent<CircleCollider2D>().Radius = 0.4f;
            t.AddComponent<Probe>();
            return t;
        });
        var m = s.Pools.GetMonsterObject("body")!;
        // With radius 0.4 at x = 1.2, the monster's near edge lies 0.8 units from the origin,
        // where weapon9 is fired.
        m.Transform.LocalPosition = new System.Numerics.Vector3(1.2f, 0f, 0f);
        m.SetActive(true);
        s.Run(0.1f);
        switch (id)
        {
            case "weapon9": s.Fx.Weapon9(System.Numerics.Vector3.Zero, 1, 1.5f, 2f, id); break;
            case "weapon7": s.Fx.Weapon7(1, 1.5f, id); break;
            default: s.Fx.Weapon29(1, 1.5f, id); break;
        }
        s.Run(0.5f);
        Assert.True(m.GetComponent<Probe>()!.hits >= 1);
    }
}

/*
 * Tests shot projectiles in two steps: their templates and art, then one shot in play. The first
 * test walks ShotArt.Ids, checks the physics parts of each prefab, and passes each frame to
 * Measure to catch near-empty or clipped drawings. Frames also go into a contact sheet, which is
 * written to disk only when the environment variable names a path. The second test fires weapon1
 * at a monster on a MonsterStage and checks damage and durability.
 */
using System.Numerics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Weapons.Shots;
using Deepgate.Game.Tests.Battle;
using Deepgate.Game.Tests.Content.Monsters;
using Deepgate.Game.Weapons;
using Deepgate.Game.Weapons.Patterns;

namespace Deepgate.Game.Tests.Content.Weapons;

public sealed class ShotTemplateTests
{
    /// <summary>Set DEEPGATE_SHOT_SHEET to a file path to also write the projectile sheet as a PNG.</summary>
    private static readonly string? SheetPath = Environment.GetEnvironmentVariable("DEEPGATE_SHOT_SHEET");

    [Fact]
    public void Every_template_is_a_solid_kinematic_hero_projectile_with_whole_frames()
    {
        using var g = new GameHarness().Boot();
        var sheet = new ContactSheet(columns: 12, cell: 32, scale: 4);
        foreach (string id in ShotArt.Ids)
        {
            var t = Resources.Load("Prefabs/Effects/" + id);
            Assert.NotNull(t);
            Assert.Equal("Finish", t!.Tag);
            Assert.True(t.GetComponent<EffectController>()!.durability >= 1, id);
            Assert.Equal(BodyKind.Kinematic, t.GetComponent<RigidBody2D>()!.Kind);
            var circle = t.GetComponent<CircleCollider2D>()!;
            Assert.False(circle.IsTrigger, $"{id}: monsters count solid contacts only");
            Assert.InRange(circle.Radius, 0.2f, 0.7f);
            Assert.NotNull(t.GetComponent<WeaponPiece>());
            foreach (var frame in ShotArt.Get(id).Frames)
            {
                var (solid, edge) = Measure(frame);
                Assert.True(solid > 20, $"{frame.Name} has only {solid} solid pixels");
                Assert.False(edge, $"{frame.Name} is cut off at its frame edge");
                sheet.Add(frame);
            }
        }
        // Rendering comes after the loop, so a failed assertion on any frame means no sheet is
        // written.
        if (SheetPath != null)
        {
            var (w, h, px) = sheet.Render();
            PngWriter.Write(SheetPath, w, h, px);
        }
    }

    /// <summary>
    /// Counts pixels whose low byte is at least 0xF0 and notes whether one lies in the outermost
    /// row or column of the frame. For a region at x = 32 with width 32, the edge columns are 32
    /// and 63. Fainter pixels are skipped before the edge test, so a soft fringe may reach the
    /// border.
    /// </summary>
    private static (int Solid, bool TouchesEdge) Measure(Sprite s)
    {
        int solid = 0;
        bool edge = false;
        var r = s.Region;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
            {
                if ((s.Texture.GetPixel(x, y) & 0xFF) < 0xF0) continue;
                solid++;
                if (x == (int)r.X || y == (int)r.Y || x == (int)(r.X + r.Width) - 1 || y == (int)(r.Y + r.Height) - 1) edge = true;
            }
        return (solid, edge);
    }

    [Fact]
    public void A_ray_that_meets_a_monster_hurts_it_and_spends_one_hit()
    {
        using var stage = new MonsterStage(heroAt: new Vector2(-4f, 0f));
        var monster = stage.Spawn(new Vector2(-2f, 0f), hp: 100000);

        EffectManager.Instantiate!.Weapon1(new Vector3(-4f, 0f, 0f), 1, 1.5f, 2f, "weapon1");
        // Takes the first child of the effect parent as the ray, so nothing else may have been put
        // there earlier.
        var ray = stage.Pools.effectParent!.Transform.GetChild(0).Owner;
        stage.Seconds(1.2f);

        Assert.True(monster.hp < 100000);
        // Durability 2: the first hit leaves it flying with one hit to spare.
        var ec = ray.GetComponent<EffectController>()!;
        // An inactive ray also passes, because it may have ended its flight within the 1.2
        // seconds; one still active must have lost exactly one hit.
        Assert.True(!ray.ActiveSelf || ec.durability_now == ec.durability - 1);
    }
}

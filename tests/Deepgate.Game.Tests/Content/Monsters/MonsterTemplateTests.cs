/*
 * Checks that monsters, crates, skill pieces and pickups are registered as templates with the
 * components and resting values expected of them. Paths are put together from the content folders
 * and the art lists, and each test boots the game before loading them. One test goes the other way
 * and starts from the numbers and names in the game's data tables. The last one spawns a clone and
 * steps the game, to show that animation changes the clone and not the shared template.
 */
using System.Numerics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Map;
using Deepgate.Game.State;
using Deepgate.Game.Tests.State;

namespace Deepgate.Game.Tests.Content.Monsters;

public sealed class MonsterTemplateTests
{
    /// <summary>
    /// Monsters and crates share the naming scheme m plus a number, so just the folder tells m3 the
    /// monster from m3 the crate.
    /// </summary>
    private static IEnumerable<string> MonsterPaths() => MonsterLooks.MonsterNumbers().Select(n => MonsterContent.MonsterFolder + "m" + n);

    private static IEnumerable<string> CratePaths() => Enumerable.Range(1, CrateArt.Count).Select(n => MonsterContent.CrateFolder + "m" + n);

    [Fact]
    public void Every_monster_and_crate_template_carries_sprite_body_circle_and_controller_at_rest()
    {
        using var g = new GameHarness().Boot();
        foreach (string path in MonsterPaths().Concat(CratePaths()))
        {
            var t = Resources.Load(path);
            Assert.NotNull(t);
            // The folder prefix decides which body kind is expected below; the other checks are
            // the same for both.
            bool crate = path.StartsWith(MonsterContent.CrateFolder, StringComparison.Ordinal);
            Assert.Equal(Vector3.One, t!.Transform.LocalScale);
            var sr = t.GetComponent<SpriteRenderer>();
            Assert.NotNull(sr?.Sprite);
            // The fallback of -1 makes a material without the property fail, where a fallback of 0
            // would pass as the resting value.
            Assert.Equal(0f, sr!.Material.GetFloat("_Threshold", -1f));
            Assert.Equal(0, sr.Material.GetInt("_BeAttack", -1));
            // The outline colour must be present but with zero alpha, so a template at rest shows
            // no outline. HasColor comes first to tell a missing colour from a transparent one.
            Assert.True(sr.Material.HasColor("_OutlineColor") && sr.Material.GetColor("_OutlineColor").A == 0f, path);
            Assert.True(sr.SortingOrder > 0, path);
            var body = t.GetComponent<RigidBody2D>();
            Assert.NotNull(body);
            Assert.Equal(crate ? BodyKind.Kinematic : BodyKind.Dynamic, body!.Kind);
            Assert.True(body.FreezeRotation, path);
            var circle = t.GetComponent<CircleCollider2D>();
            Assert.NotNull(circle);
            Assert.False(circle!.IsTrigger, path);
            Assert.InRange(circle.Radius, 0.25f, 0.8f);
            Assert.NotNull(t.GetComponent<MonsterController>());
            Assert.NotNull(t.GetComponent<SpriteFrameAnimator>());
        }
    }

    [Fact]
    public void Skill_pieces_and_pickups_are_triggers_and_no_piece_passes_for_a_hero_projectile()
    {
        using var g = new GameHarness().Boot();
        foreach (string id in SkillPieceArt.Ids)
        {
            var t = Resources.Load(MonsterContent.EffectFolder + id);
            Assert.NotNull(t);
            // Pieces must not carry the Finish tag, which would make them pass for hero
            // projectiles.
            Assert.NotEqual("Finish", t!.Tag);
            Assert.NotNull(t.GetComponent<SpriteRenderer>()?.Sprite);
            Assert.Equal(BodyKind.Dynamic, t.GetComponent<RigidBody2D>()?.Kind);
            var shape = t.GetComponent<Collider2D>();
            // The pattern also fails on null, so a missing collider is caught here. Pieces may
            // have any collider shape, while pickups below must have a circle.
            Assert.True(shape is { IsTrigger: true }, id);
        }
        foreach (string name in PickupLooks.Names())
        {
            var t = Resources.Load(MonsterContent.GoodsFolder + name);
            Assert.NotNull(t);
            Assert.Equal(name, t!.Name);
            Assert.NotNull(t.GetComponent<SpriteRenderer>()?.Sprite);
            Assert.True(t.GetComponent<CircleCollider2D>() is { IsTrigger: true }, name);
        }
    }

    [Fact]
    public void Every_monster_number_and_pickup_the_game_tables_name_has_a_template()
    {
        using var g = new GameHarness().Boot();
        MainData data = TestGames.NewGame();
        var stages = data.bossDataList.Concat(data.trialDataList).Concat(data.towerDataList).Concat(data.chongwuDataList);
        // Each table row names one boss and four ordinary monsters, and all five need a template.
        var numbers = stages.SelectMany(m => new[] { m.bossNumber, m.monsterNumber1, m.monsterNumber2, m.monsterNumber3, m.monsterNumber4 });
        // Towers and pets redraw their numbers from the whole range on every level-up.
        numbers = numbers.Concat(Enumerable.Range(1, 198));
        var missing = numbers.Distinct().Where(n => !Resources.Has(MonsterContent.MonsterFolder + "m" + n)).ToList();
        Assert.Empty(missing);

        // Weapon pickups come from the player table, and one more name is added from
        // PlayerManager.
        var pickups = data.playerDataList.Select(p => p.wuqiPrefab).Append(new PlayerManager().GetZhuangbei());
        Assert.All(pickups, name => Assert.True(Resources.Has(MonsterContent.GoodsFolder + name), name));
    }

    [Fact]
    public void A_spawned_monster_animates_its_own_renderer_and_leaves_the_template_alone()
    {
        using var g = new GameHarness().Boot();
        g.RunSeconds(2.5f);
        var template = Resources.Load(MonsterContent.MonsterFolder + "m7")!;
        var frames = template.GetComponent<SpriteFrameAnimator>()!.frames;
        var clone = SceneObject.Instantiate(template);
        var sr = clone.GetComponent<SpriteRenderer>()!;
        // The clone needs a material of its own; with a shared one, a value set on one monster
        // would show on the template and its other clones.
        Assert.NotSame(template.GetComponent<SpriteRenderer>()!.Material, sr.Material);
        // A set keeps each sprite once however many steps it stays on screen.
        var shown = new HashSet<Sprite>();
        for (int i = 0; i < 60; i++)
        {
            g.Step();
            shown.Add(sr.Sprite!);
        }
        // The counts match only if the 60 steps show every frame, so a slower animation or a
        // longer frame list may need more steps.
        Assert.Equal(frames.Length, shown.Count);
        Assert.All(shown, s => Assert.Contains(s, frames));
        // The template must still show its first frame after the clone has run through all of
        // them.
        Assert.Same(frames[0], template.GetComponent<SpriteRenderer>()!.Sprite);
    }
}

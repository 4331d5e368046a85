/*
 * Pins down how PoolsManager reuses, replaces, counts and forgets its pooled monsters, effects,
 * orbiting pieces and life bars. PoolGame boots the game and registers plain templates under the
 * paths the pools load from, so the tests can ask for members by short name. An object is taken
 * while active and freed by SetActive(false), so the order of requests and releases in each test
 * decides whether the next request reuses a member or makes a clone. Cleaning drops lists and
 * parents together, and later requests build both again.
 */
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Map;

public sealed class PoolsManagerTests
{
    private static MapGame PoolGame()
    {
        var g = new MapGame();
        foreach (var name in new[] { "m1", "m11" }) MapGame.RegisterPlain("Prefabs/Monster/" + name, name);
        foreach (var name in new[] { "fxA", "fxB" }) MapGame.RegisterPlain("Prefabs/Effects/" + name, name);
        MapGame.RegisterPlain(PoolsManager.MonsterBoxPath, "MonsterBox", ui: true);
        MapGame.RegisterPlain(PoolsManager.EliteBoxPath, "MonsterBox_E", ui: true);
        MapGame.RegisterPlain(PoolsManager.BossBoxPath, "MonsterBox_B", ui: true);
        return g;
    }

    /// <summary>
    /// Takes a monster from the pool and places it. Calls made while the earlier monsters are
    /// active give separate objects, and a free "m1" would be reused and moved instead.
    /// </summary>
    private static SceneObject Monster(PoolsManager pools, float x, float y, float z = 0f)
    {
        var m = pools.GetMonsterObject("m1")!;
        m.Transform.LocalPosition = new Vector3(x, y, z);
        m.SetActive(true);
        return m;
    }

    [Fact]
    public void A_pool_hands_back_only_a_free_member_of_exactly_the_asked_name()
    {
        using var g = PoolGame();
        var p = g.Pools;
        var a = p.GetMonsterObject("m1")!;
        var b = p.GetMonsterObject("m1")!;
        Assert.NotSame(a, b);
        Assert.Equal("m1", a.Name);
        Assert.Same(p.monsterParent!.Transform, a.Transform.Parent);

        a.SetActive(false);
        // "m11" starts with "m1", so a pool that matched by prefix or substring could confuse the
        // two. With a free, the request must still make a third member.
        var eleven = p.GetMonsterObject("m11")!;
        Assert.NotSame(a, eleven);
        eleven.SetActive(false);
        Assert.Same(a, p.GetMonsterObject("m1"));
        Assert.Same(eleven, p.GetMonsterObject("m11"));
        Assert.Equal(3, p.monsterPools.Count);
    }

    [Fact]
    public void A_new_effect_takes_the_list_place_of_a_free_one_of_another_name_which_stays_in_the_scene()
    {
        using var g = PoolGame();
        var p = g.Pools;
        var a = p.GetEffectObject("fxA")!;
        var b = p.GetEffectObject("fxA")!;
        Assert.Equal(new[] { a, b }, p.effectPools);

        a.SetActive(false);
        var c = p.GetEffectObject("fxB")!;
        // The free fxA piece leaves the list and the new one joins at the end, so [a, b] becomes
        // [b, c] and the list does not grow.
        Assert.Equal(new[] { b, c }, p.effectPools);
        Assert.False(a.IsDestroyQueued);
        Assert.Same(p.effectParent!.Transform, a.Transform.Parent);

        // a is forgotten, so asking for its name again makes a new clone.
        var d = p.GetEffectObject("fxA")!;
        Assert.NotSame(a, d);
        // Both b and c are active here, so nothing is dropped and the list grows to three.
        Assert.Equal(new[] { b, c, d }, p.effectPools);

        // The orbit pool keeps the same rule, and SetEFollowObject frees every piece of a name.
        var o1 = p.GetEFollowObject("fxA")!;
        var o2 = p.GetEFollowObject("fxA")!;
        var o3 = p.GetEFollowObject("fxB")!;
        p.SetEFollowObject("fxA");
        Assert.False(o1.ActiveSelf);
        Assert.False(o2.ActiveSelf);
        Assert.True(o3.ActiveSelf);
        var o4 = p.GetEFollowObject("fxB")!;
        // Both fxA pieces were free, yet one request drops only the first of them: [o1, o2, o3]
        // becomes [o2, o3, o4].
        Assert.Equal(new[] { o2, o3, o4 }, p.eFollowPools);
    }

    [Theory]
    [InlineData(1, PoolsManager.MonsterBoxPath)]
    [InlineData(2, PoolsManager.EliteBoxPath)]
    [InlineData(3, PoolsManager.BossBoxPath)]
    [InlineData(4, PoolsManager.MonsterBoxPath)]
    [InlineData(5, PoolsManager.MonsterBoxPath)]
    [InlineData(0, PoolsManager.MonsterBoxPath)]
    public void Elites_and_bosses_have_their_own_life_bar_every_other_type_the_normal_one(int type, string path) =>
        Assert.Equal(path, PoolsManager.BloodTemplatePath(type));

    [Fact]
    public void A_free_life_bar_goes_only_to_a_monster_of_its_own_kind()
    {
        using var g = PoolGame();
        var p = g.Pools;
        var elite = p.GetBloodObject(2)!;
        // Renaming the bar shows that its kind is not read from the object's name: the elite
        // request further down must still find it.
        elite.Name = "renamed";
        elite.SetActive(false);

        var normal = p.GetBloodObject(1)!;
        Assert.NotSame(elite, normal);
        normal.SetActive(false);
        var boss = p.GetBloodObject(3)!;
        Assert.NotSame(elite, boss);
        Assert.NotSame(normal, boss);
        Assert.Same(elite, p.GetBloodObject(2));
        // Type 4 uses the normal template, so it may take over the bar first made for type 1.
        Assert.Same(normal, p.GetBloodObject(4));

        // Bars sit under "BoxParent", the canvas's first child, at 0.6 of the UI scale.
        var canvas = UIManager.Instantiate!.canvas!;
        Assert.Equal("BoxParent", p.boxParent!.Name);
        Assert.Same(p.boxParent.Transform, canvas.Transform.GetChild(0));
        // MapGame boots 390 wide by default, so this is 0.6 * 390 / 1170 = 0.2.
        float s = 0.6f * 390f / 1170f;
        Assert.Equal(new Vector3(s, s, s), normal.Transform.LocalScale);
    }

    [Fact]
    public void Monsters_may_still_be_created_with_250_active_but_not_with_251()
    {
        using var g = PoolGame();
        var p = g.Pools;
        Assert.True(p.CanCreateMonster());
        for (int i = 0; i < 251; i++) p.GetMonsterObject("m1");
        var spare = p.GetMonsterObject("m11")!;
        // A free member stays in the pool but does not count: 252 members with 251 active is over
        // the limit, and freeing one more brings it to 250, which is allowed.
        spare.SetActive(false);
        Assert.False(p.CanCreateMonster());
        p.monsterPools[0].SetActive(false);
        Assert.True(p.CanCreateMonster());
    }

    [Fact]
    public void Nearest_monsters_come_nearest_first_active_only_within_range_and_one_per_distance()
    {
        using var g = PoolGame();
        var p = g.Pools;
        var far = Monster(p, 4f, 0f);
        var twoA = Monster(p, 0f, 2f);
        var twoB = Monster(p, -2f, 0f);
        // Offset only along z, so its distance of 1 shows that depth is part of the measure.
        var one = Monster(p, 0f, 0f, 1f);
        var dead = Monster(p, 0.5f, 0f);
        dead.SetActive(false);
        Monster(p, 9f, 0f);

        var got = p.GetNearestObject(Vector3.Zero, 5f);
        Assert.Equal(new[] { 1f, 2f, 4f }, got.Select(e => e.Key));
        // twoA and twoB are both 2 away; the result is keyed by distance, and the one created
        // first keeps the key.
        Assert.Equal(new[] { one, twoA, far }, got.Select(e => e.Value));
        Assert.DoesNotContain(got, e => e.Value == twoB);

        // Distance 0 takes only a monster standing on the point itself.
        Assert.Empty(p.GetNearestObject(Vector3.Zero, 0f));
        var onPoint = p.GetNearestObject(new Vector3(4f, 0f, 0f), 0f);
        Assert.Same(far, Assert.Single(onPoint).Value);

        Assert.Empty(p.GetNearestObject(new Vector3(100f, 0f, 0f), 5f));
    }

    [Fact]
    public void Cleaning_the_pools_forgets_every_member_and_the_next_request_makes_fresh_parents()
    {
        using var g = PoolGame();
        var p = g.Pools;
        // Building a boss map supplies the hero that the orbit parent follows.
        g.Map.CreateMap("Prefabs/Map/Boss_0", 0);
        var hero = g.Map.player!;
        p.GetMonsterObject("m1");
        p.GetEffectObject("fxA");
        p.GetEFollowObject("fxA");
        p.GetBloodObject(1);
        // Held here because CleanPools clears the manager's own references, and the old parents
        // are still needed to check that they were destroyed.
        var oldParents = new[] { p.monsterParent!, p.effectParent!, p.eFollowParent!, p.boxParent! };
        hero.Transform.LocalPosition = new Vector3(3f, 2f, 0f);
        g.Game.RunSeconds(2.5f);

        // The orbit parent follows the hero and turns once every 5 seconds.
        Assert.Equal(hero.Transform.LocalPosition, p.eFollowParent!.Transform.LocalPosition);
        // 2.5 of 5 seconds is half a turn, 180 degrees, with 5 degrees of slack for frame steps.
        Assert.InRange(p.eFollowParent.Transform.LocalRotation, 175f, 185f);

        p.CleanPools();
        Assert.Empty(p.monsterPools);
        Assert.Empty(p.effectPools);
        Assert.Empty(p.eFollowPools);
        Assert.Empty(p.boxPools);
        Assert.Null(p.monsterParent);
        // Destruction is checked only after a frame has run, while the lists are empty as soon as
        // CleanPools returns.
        g.Game.Step();
        Assert.All(oldParents, o => Assert.True(o.IsDestroyed, o.Name));

        var m = p.GetMonsterObject("m1")!;
        Assert.Equal("MonsterParent", p.monsterParent!.Name);
        Assert.Same(p.monsterParent.Transform, m.Transform.Parent);
        p.GetEFollowObject("fxA");
        // The new parent starts from zero instead of carrying on from the old angle; 1.25 seconds
        // then gives a quarter turn, 90 degrees.
        Assert.Equal(0f, p.eFollowParent!.Transform.LocalRotation);
        g.Game.RunSeconds(1.25f);
        Assert.InRange(p.eFollowParent.Transform.LocalRotation, 85f, 95f);
    }
}

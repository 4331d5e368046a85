/*
 * Checks the three followers: the camera, the pet and the labels attached to objects. They run on
 * a bare headless host with hand-made scene objects, so no map or battle is built. The camera
 * needs map bounds from a TilemapManager and finds the hero by tag, while the pet and the label
 * are handed their target. The pet and the label also have to let go of that target on
 * deactivation.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Game.Boot;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Map;

public sealed class FollowerTests
{
    /// <summary>
    /// Clears the game's static instances, so that nothing set by an earlier test is seen in this
    /// one.
    /// </summary>
    private static HeadlessHost Fresh()
    {
        var host = new HeadlessHost();
        GameStatics.Reset();
        return host;
    }

    /// <summary>
    /// Sets the four bounds directly instead of building a map; a test that needs the manager as
    /// the static instance assigns it itself.
    /// </summary>
    private static TilemapManager Bounds(float minX, float maxX, float minY, float maxY)
    {
        var tm = new SceneObject("TilemapManager").AddComponent<TilemapManager>();
        (tm.mapMin_x, tm.mapMax_x, tm.mapMin_y, tm.mapMax_y) = (minX, maxX, minY, maxY);
        return tm;
    }

    // Bounds, hero, camera target: the view keeps 4.16 to the sides, 9.5 below and 9 above inside the map (so a
    // hero on the top row stands wholly in view); on a narrow or short map the upper clamp wins.
    [Theory]
    [InlineData(0.5f, 40.5f, 0.5f, 40.5f, 20f, 20f, 20f, 20f)]
    [InlineData(0.5f, 40.5f, 0.5f, 40.5f, 2f, 20f, 4.66f, 20f)]
    [InlineData(0.5f, 40.5f, 0.5f, 40.5f, 39f, 20f, 36.34f, 20f)]
    [InlineData(0.5f, 40.5f, 0.5f, 40.5f, 20f, 3f, 20f, 10f)]
    [InlineData(0.5f, 40.5f, 0.5f, 40.5f, 20f, 39f, 20f, 31.5f)]
    [InlineData(0.5f, 40.5f, 0.5f, 40.5f, 20f, 40.5f, 20f, 31.5f)]
    [InlineData(0.5f, 6.5f, 0.5f, 40.5f, 1f, 20f, 2.34f, 20f)]
    [InlineData(0.5f, 6.5f, 0.5f, 40.5f, 6f, 20f, 2.34f, 20f)]
    [InlineData(0.5f, 40.5f, 0.5f, 10.5f, 20f, 1f, 20f, 1.5f)]
    public void The_camera_heads_for_the_hero_clamped_to_the_map(float minX, float maxX, float minY, float maxY, float hx, float hy, float ex, float ey)
    {
        Fresh();
        // With bounds 0.5 to 40.5, x is held between 0.5 + 4.16 = 4.66 and 40.5 - 4.16 = 36.34,
        // and y between 10 and 31.5. On the map ending at 6.5 the upper limit, 2.34, is below the
        // lower one and wins.
        var t = CameraFollow.Target(new Vector3(hx, hy, 0f), -10f, Bounds(minX, maxX, minY, maxY));
        Assert.Equal(ex, t.X, 4);
        Assert.Equal(ey, t.Y, 4);
        Assert.Equal(-10f, t.Z);
    }

    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(1.5f, 1f)] // smooth is clamped to 0..1
    public void The_camera_finds_the_tagged_hero_then_covers_a_share_of_the_way_each_physics_step(float smooth, float share)
    {
        var host = Fresh();
        TilemapManager.Instantiate = Bounds(0.5f, 40.5f, 0.5f, 40.5f);
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(10f, 10f, -10f);
        var follow = cam.AddComponent<CameraFollow>();
        follow.smooth = smooth;
        var hero = new SceneObject("hero") { Tag = "Player" };
        // The hero lies inside the clamped range (x up to 36.34, y up to 31.5), so the clamp does
        // not disturb the easing formula.
        hero.Transform.Position = new Vector3(20f, 30f, 0f);

        host.Step(30); // 25 physics steps: one to find the hero, 24 to follow
        // Each step covers a share of what is left, so (1 - share)^24 of the way remains. For 0.1
        // that is about 0.08, which puts the camera near x = 19.2; for a share of 1 it has
        // arrived.
        float k = 1f - MathF.Pow(1f - share, 24);
        Assert.Same(hero, follow.player);
        Assert.Equal(10f + 10f * k, cam.Transform.Position.X, 3);
        Assert.Equal(10f + 20f * k, cam.Transform.Position.Y, 3);
        Assert.Equal(-10f, cam.Transform.Position.Z);
    }

    [Theory]
    [InlineData(true, 2.5f, 0.4f)]
    [InlineData(false, 1.5f, -0.4f)]
    public void The_pet_keeps_half_a_unit_behind_the_hero_at_half_its_size(bool heroFacesLeft, float x, float scaleX)
    {
        var host = Fresh();
        var hero = new SceneObject("hero");
        hero.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        // A positive x scale faces left, so "behind" is to the right: 2 + 0.5 = 2.5. Facing right,
        // it is 2 - 0.5 = 1.5.
        hero.Transform.LocalScale = heroFacesLeft ? new Vector3(0.8f, 0.8f, 1f) : new Vector3(-0.8f, 0.8f, 1f);
        var pet = new SceneObject("pet");
        var follow = pet.AddComponent<ChongwuFollow>();
        follow.target = hero;

        host.Step();
        Assert.Equal(x, pet.Transform.LocalPosition.X, 5);
        Assert.Equal(2.85f, pet.Transform.LocalPosition.Y, 5);
        Assert.Equal(new Vector3(scaleX, 0.4f, 0.5f), pet.Transform.LocalScale);

        // Deactivating the pet must drop its target, so that it does not hold on to an old hero.
        pet.SetActive(false);
        Assert.Null(follow.target);
    }

    [Fact]
    public void A_label_hides_itself_once_its_object_is_deactivated_and_forgets_it()
    {
        var host = Fresh();
        var monster = new SceneObject("monster");
        var label = SceneObject.CreateUI("bar", null);
        var follow = label.AddComponent<UIFollow>();
        follow.target = monster;
        // A step with the target still active shows that the label does not hide by itself.
        host.Step();
        Assert.True(label.ActiveSelf);

        monster.SetActive(false);
        host.Step();
        Assert.False(label.ActiveSelf);
        Assert.Null(follow.target);
    }
}

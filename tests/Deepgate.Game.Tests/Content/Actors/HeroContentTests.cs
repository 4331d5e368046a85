/*
 * Builds the heroes, the pets and the hero box from their registered templates and checks their
 * shape, direction, poses and wiring. Fresh must run before anything is instantiated, since it
 * makes a host, clears the game's statics and registers the actor content. Bounds measures the
 * drawn pixels in world space, and Signature turns a rig's current pose into text. Distinctness is
 * tested by adding such texts to a HashSet, whose Add returns false for a duplicate.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Boot;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Content.Actors;

public sealed class HeroContentTests
{
    /// <summary>
    /// A positive x scale shows a hero facing left and a negative one turns it right. The size of
    /// 0.8 also enters the heights measured below.
    /// </summary>
    private static readonly Vector3 FaceLeft = new(0.8f, 0.8f, 1f);

    private static HeadlessHost Fresh()
    {
        var host = new HeadlessHost();
        // The statics are cleared before the content is registered, so each test starts from the
        // same state whichever test ran before it.
        GameStatics.Reset();
        ActorContent.Register();
        return host;
    }

    private static SceneObject Hero(int n)
    {
        // The scale is set on the root before any measuring, because Bounds works in world units
        // and would otherwise use the template's own scale.
        var hero = Resources.Instantiate(HeroTemplates.PathPrefix + n)!;
        hero.Transform.LocalScale = FaceLeft;
        return hero;
    }

    /// <summary>World bounds of the opaque pixels the object shows now.</summary>
    private static (float MinX, float MinY, float MaxX, float MaxY) Bounds(SceneObject obj)
    {
        var list = new List<SpriteRenderer>();
        obj.GetComponentsInChildren(list);
        // The limits start inverted so that the first pixel replaces them. An object with no
        // opaque pixel returns them as they are, with each minimum above its maximum.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var r in list)
        {
            if (!r.Visible || r.Sprite == null || r.Color.A <= 0.01f) continue;
            var sp = r.Sprite;
            var tex = sp.Texture;
            int w = tex.Width, h = tex.Height;
            var m = r.Transform.LocalToWorld;
            // Texture rows count down from the top while local y goes up, so the row is flipped:
            // in a texture 10 pixels high, row 0 has its centre 9.5 pixels above the lower edge,
            // before the pivot is subtracted.
            for (int py = 0; py < h; py++)
                for (int px = 0; px < w; px++)
                {
                    // The low byte is the pixel's alpha; values under 40 of 255 are dropped so
                    // that faint edges and glows do not widen the bounds.
                    if ((tex.GetPixel(px, py) & 0xFF) < 40) continue;
                    // Pixel centre in the sprite's local units (pivot at the origin, y up).
                    var local = new Vector2((px + 0.5f) / sp.PixelsPerUnit - sp.Pivot.X * w / sp.PixelsPerUnit,
                        (h - py - 0.5f) / sp.PixelsPerUnit - sp.Pivot.Y * h / sp.PixelsPerUnit);
                    var v = Vector2.Transform(local, m);
                    x0 = MathF.Min(x0, v.X); y0 = MathF.Min(y0, v.Y); x1 = MathF.Max(x1, v.X); y1 = MathF.Max(y1, v.Y);
                }
        }
        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// Positions are rounded to two decimals and rotations to whole numbers, so smaller differences
    /// count as the same pose. A part without a renderer is noted as shown, and visibility is
    /// included because some states differ by their effects.
    /// </summary>
    private static string Signature(CharacterRig rig)
    {
        var parts = rig.Parts.Select(p =>
        {
            var t = p.Transform;
            bool shown = p.Renderer == null || p.Renderer.Visible;
            return $"{t.Position.X:0.00},{t.Position.Y:0.00},{t.Rotation:0},{t.LossyScale.X:0.0},{shown}";
        });
        return string.Join("|", parts);
    }

    [Fact]
    public void Every_hero_is_a_tagged_left_facing_rig_about_one_unit_tall_with_a_kinematic_contact_circle()
    {
        Fresh();
        for (int n = 0; n < HeroLooks.Count; n++)
        {
            var hero = Hero(n);
            Assert.Equal("Player", hero.Tag);
            var rig = hero.GetComponent<CharacterRig>()!;
            Assert.All(rig.States, s => Assert.NotNull(s));
            Assert.Equal(BodyKind.Kinematic, hero.GetComponent<RigidBody2D>()!.Kind);
            Assert.NotNull(hero.GetComponent<CircleCollider2D>());

            var (x0, y0, x1, y1) = Bounds(hero);
            Assert.InRange(y1 - y0, 0.85f, 1.5f); // a witch's hat or a plume reaches higher
            // The hero is not moved from the origin, so -y0 is the distance from its position down
            // to its lowest pixel.
            Assert.InRange(-y0, 0.2f, 0.5f); // feet a little below the position, the body over it
            // Facing left, the face and the weapon lie on the -x side.
            var weaponObj = rig.FindPart("weapon")!.Owner;
            var (wx0, _, wx1, _) = Bounds(weaponObj);
            var head = rig.FindPart("head")!.Transform;
            Assert.True((wx0 + wx1) / 2f < hero.Transform.Position.X, $"hero {n} holds its weapon behind");
            // The test point lies at positive x in the head's own space, yet must land left of the
            // head. The face is thus on the local +x side, and x is reversed between the head and
            // the world.
            Assert.True(head.TransformPoint(new Vector3(0.2f, 0.25f, 0f)).X < head.Position.X, $"hero {n} looks right");

            // Mirroring the root must carry the weapon to the other side; the same weapon object
            // is measured again.
            hero.Transform.LocalScale = new Vector3(-0.8f, 0.8f, 1f);
            (wx0, _, wx1, _) = Bounds(weaponObj);
            Assert.True((wx0 + wx1) / 2f > hero.Transform.Position.X);
            // Removed at once so that the heroes already checked do not pile up in the scene.
            SceneObject.DestroyImmediate(hero);
        }
    }

    [Fact]
    public void The_sixteen_heroes_each_look_their_own()
    {
        Fresh();
        var looks = new HashSet<string>();
        for (int n = 0; n < HeroLooks.Count; n++)
        {
            var rig = Hero(n).GetComponent<CharacterRig>()!;
            // The pixels of six named parts are hashed and joined into one key. A part without a
            // sprite adds "-", so a missing part also counts as a difference. Size and position
            // are not compared, only the drawn textures.
            var pixels = rig.Parts
                .Where(p => p.Name is "body" or "head" or "hair" or "weapon" or "legFront" or "armFront")
                .Select(p => p.Renderer?.Sprite == null ? "-" : Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(
                    p.Renderer.Sprite.Texture.Pixels.SelectMany(BitConverter.GetBytes).ToArray())));
            Assert.True(looks.Add(string.Join(",", pixels)), $"hero {n} looks like another");
        }
    }

    [Fact]
    public void All_ten_states_pose_the_hero_differently_and_effects_show_only_where_they_belong()
    {
        Fresh();
        // With sixteen heroes the step of five takes numbers 0, 5, 10 and 15.
        for (int n = 0; n < HeroLooks.Count; n += 5)
        {
            var rig = Hero(n).GetComponent<CharacterRig>()!;
            // Created anew for each hero, because only the states of one hero are compared with
            // each other.
            var poses = new HashSet<string>();
            for (int s = 0; s < CharacterRig.StateCount; s++)
            {
                rig.PlayState(s, restart: true);
                // Stopping at 45 percent of the clip catches the pose in mid-movement, before a
                // one-shot attack has ended.
                rig.Advance(rig.CurrentClip!.Duration * 0.45f);
                Assert.True(poses.Add(Signature(rig)), $"hero {n} state {s} looks like another state");
                bool stars = rig.FindPart("stars")!.Renderer!.Visible;
                Assert.Equal(s == PlayerManager.StateStun, stars);
                if (s == PlayerManager.StateSkillMagic) Assert.True(rig.FindPart("circle")!.Renderer!.Visible);
                // The name pattern is evaluated before the &&, so Renderer is read only for the
                // effect parts, and the check fails only if one of them is visible.
                if (s == PlayerManager.StateIdle || s == PlayerManager.StateRun)
                    Assert.DoesNotContain(rig.Parts, p => p.Name is "slash" or "orb" or "arrow1" or "whirl" or "circle" && p.Renderer!.Visible);
            }
            // One-shot attacks end; idle, run and stun loop.
            foreach (int s in new[] { 0, 1, 3 }) Assert.True(rig.States[s]!.Loop);
            // States 4 to 9 are the one-shots. State 2 is in neither list, so its looping is left
            // open here.
            for (int s = 4; s < 10; s++) Assert.False(rig.States[s]!.Loop);
        }
    }

    [Fact]
    public void The_four_pets_are_distinct_small_creatures_carrying_a_monster_controller()
    {
        Fresh();
        var bodies = new HashSet<string>();
        foreach (var path in PetTemplates.Paths)
        {
            var pet = Resources.Instantiate(path)!;
            Assert.NotNull(pet.GetComponent<MonsterController>());
            var rig = pet.GetComponent<CharacterRig>()!;
            Assert.True(rig.States[0]!.Loop);
            pet.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.5f); // as the pet follows the hero
            var (_, y0, _, y1) = Bounds(pet);
            Assert.InRange(y1 - y0, 0.3f, 0.7f);
            // Only the body texture is compared, so two pets that differ just in other parts would
            // fail here.
            var body = rig.FindPart("body")!.Renderer!.Sprite!.Texture.Pixels;
            Assert.True(bodies.Add(string.Join(",", body)));
        }
    }

    [Fact]
    public void The_hero_box_wires_its_parts_for_the_joystick_and_the_life_bar()
    {
        Fresh();
        var box = Resources.Instantiate(PlayerBoxTemplate.Path)!;
        // The links are checked by child index: 1 is the arrow and 2 the life bar, whose children
        // 3 and 4 carry labels. Inserting or reordering children in the template breaks these
        // checks.
        var f = box.GetComponent<UIFollow>()!;
        Assert.False(box.Transform.GetChild(0).Owner.ActiveSelf); // scroll pulse, shown by the HUD
        Assert.Same(box.Transform.GetChild(1).Owner, f.arrow);
        Assert.False(f.arrow!.ActiveSelf);
        var bar = box.Transform.GetChild(2);
        Assert.Same(bar.Owner.GetComponent<Slider>(), f.slider);
        // The bar only displays health, so it must not react to touches, and it starts full at 1.
        Assert.False(f.slider!.Interactable);
        Assert.Equal(1f, f.slider.Value);
        Assert.Same(bar.GetChild(3).Owner.GetComponent<Label>(), f.hp);
        Assert.NotNull(bar.GetChild(4).Owner.GetComponent<Label>()); // title line
        Assert.NotNull(f.name);
        Assert.True(bar.LocalPosition.Y > 100f); // above the head
    }
}

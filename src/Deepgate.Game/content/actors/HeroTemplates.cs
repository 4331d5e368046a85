/*
 * Registers one builder per hero look under a numbered resource path and assembles the hero
 * template when that builder runs. Build turns a look into a list of rig entries, hands the list
 * to RigBuilder, then sets base values and state clips on the returned rig before applying it
 * once. The ground ring and the contact circle go on the hero itself, outside the rig. Later steps
 * look parts up by name, so renaming an entry means changing those strings too.
 */
using System.Numerics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// Assembles the hero templates "Player/Prefabs/0" … "Player/Prefabs/15": a layered rig with the ten states,
/// tag "Player", a kinematic body with a circle for monster contact.
/// </summary>
public static class HeroTemplates
{
    public const string PathPrefix = "Player/Prefabs/";

    /// <summary>Heroes draw above floor pickups and monsters of the same order.</summary>
    public const int SortingOrder = 60;

    /// <summary>Radius of the contact circle, before the hero's 0.8 scale.</summary>
    public const float ColliderRadius = 0.4f;

    private const float P = RigClips.Pixel;

    public static void Register()
    {
        for (int i = 0; i < HeroLooks.Count; i++)
        {
            // A for loop has a single i shared by its lambdas. Without this copy, a builder run
            // after the loop would see i equal to HeroLooks.Count instead of its own number.
            int n = i;
            Resources.Register(PathPrefix + n, () => Build(n));
        }
    }

    public static SceneObject Build(int number)
    {
        var look = HeroLooks.All[number];
        var hero = SceneObject.CreateTemplate(number.ToString());
        hero.Tag = "Player";

        var entries = new List<RigEntry>
        {
            // The art faces right; this pivot mirrors it so the hero faces left at a positive scale.
            new("root", null, Vector2.Zero, 0),
            new("shadow", HeroArt.Shadow(), new Vector2(0f, -7f * P), 0, "root"),
            new("circle", EffectArt.Circle, new Vector2(0f, -7f * P), 1, "root"),
            new("legBack", HeroArt.Leg(look, front: false), new Vector2(-2f * P, -3f * P), 3, "root"),
            new("legFront", HeroArt.Leg(look, front: true), new Vector2(1f * P, -3f * P), 4, "root"),
            new("body", HeroArt.Torso(look), new Vector2(0f, -3f * P), 5, "root"),
        };
        var cape = HeroArt.Cape(look);
        // A look without a cape yields null, and the rig then has no "cape" part at all.
        if (cape != null) entries.Add(new("cape", cape, new Vector2(0f, 6f * P), 1, "body"));
        entries.Add(new("armBack", HeroArt.Arm(look, front: false), new Vector2(-2f * P, 5f * P), 2, "body"));
        entries.Add(new("head", HeroArt.Head(look), new Vector2(0f, 6f * P), 6, "body"));
        entries.Add(new("hair", HeroArt.Hair(look), Vector2.Zero, 7, "head"));
        entries.Add(new("stars", EffectArt.Stars, new Vector2(0f, 12f * P), 16, "head"));
        entries.Add(new("armFront", HeroArt.Arm(look, front: true), new Vector2(0f, 5f * P), 9, "body"));
        // The front arm has order 9, so a weapon goes to 10 to cover it or to 8 to pass behind it
        // while staying above the hair at 7.
        entries.Add(new("weapon", WeaponArt.Build(look), new Vector2(0f, -5f * P), WeaponArt.InFrontOfArm(look.Weapon) ? 10 : 8, "armFront"));
        entries.Add(new("whirl", EffectArt.Whirl, Vector2.Zero, 12, "root"));
        entries.Add(new("slash", EffectArt.Slash, new Vector2(6f * P, 2f * P), 13, "root"));
        entries.Add(new("arrow1", EffectArt.Arrow, new Vector2(6f * P, 2f * P), 13, "root"));
        entries.Add(new("arrow2", EffectArt.Arrow, new Vector2(6f * P, 2f * P), 13, "root"));
        entries.Add(new("arrow3", EffectArt.Arrow, new Vector2(6f * P, 2f * P), 13, "root"));
        entries.Add(new("orb", EffectArt.Orb, new Vector2(6f * P, 4f * P), 15, "root"));

        var rig = RigBuilder.Build(hero, entries);
        rig.FindPart("root")!.BaseScale = new Vector2(-1f, 1f);
        foreach (var fx in new[] { "circle", "whirl", "slash", "arrow1", "arrow2", "arrow3", "orb" })
            rig.FindPart(fx)!.BaseColor = look.Fx;
        rig.BaseSortingOrder = SortingOrder;
        var clips = HeroClips.States;
        // Clips are matched to states by index alone, so HeroClips.States must follow the rig's
        // state order and hold at least StateCount clips.
        for (int s = 0; s < CharacterRig.StateCount; s++) rig.States[s] = clips[s];
        rig.Apply();
        // The ring is a child of the hero, not of "root", so neither the mirroring nor the clips
        // move it. Its height repeats the shadow's -7 pixels; change both together.
        HeroRingArt.AddTo(hero, -7f * P);

        var body = hero.AddComponent<RigidBody2D>();
        body.Kind = BodyKind.Kinematic;
        var circle = hero.AddComponent<CircleCollider2D>();
        circle.Radius = ColliderRadius;
        return hero;
    }
}

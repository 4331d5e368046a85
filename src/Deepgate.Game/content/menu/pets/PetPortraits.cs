using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Content.Menu.Roster;

namespace Deepgate.Game.Content.Menu.Pets;

/// <summary>
/// The pet panel's pictures: each pet put together from its battle rig's layers, standing, on a glow in the
/// pet's own colour. "Prefabs/UI/ChongwuCell/Icon" + n is the picture of pet n.
/// </summary>
public static class PetPortraits
{
    public const string SpritePrefix = "Sprites/Menu/Pet/portrait_";
    public const string GlowSprite = "Sprites/Menu/Pet/glow";
    public const float Size = 330f;

    /// <summary>The colour each pet glows in: ember dragon, snow bunny, violet wisp, navy penguin.</summary>
    public static readonly Color[] Colours =
    {
        Palette.Ember, Palette.Text, ActorPalette.Violet, ActorPalette.Light(ActorPalette.PantsNavy, 0.45f),
    };

    public static string IconPath(int pet) => $"Prefabs/UI/ChongwuCell/Icon{pet}";

    public static string SpritePath(int pet) => SpritePrefix + pet;

    public static void Register()
    {
        Resources.RegisterAsset(GlowSprite, () => MenuFrames.Glow("menu_pet_glow", Color.White.WithAlpha(0.8f)));
        for (int i = 0; i < PetTemplates.Paths.Length; i++)
        {
            int pet = i;
            Resources.RegisterAsset(SpritePath(pet), () => Portrait(pet));
            Resources.Register(IconPath(pet), () => Build(pet));
        }
    }

    private static Sprite Portrait(int pet)
    {
        var full = new PixelCanvas(32, 32, "pet_portrait_full_" + pet);
        foreach (var (art, x, y) in PetTemplates.StillLayers(pet)) HeroPortraits.Blit(full, art, 16 + x, 12 + y);
        return HeroPortraits.Crop(full, "pet_portrait_" + pet);
    }

    /// <summary>A picture template: the coloured glow behind, the creature in front.</summary>
    private static SceneObject Build(int pet)
    {
        var root = SceneObject.CreateTemplate("Icon" + pet, ui: true);
        var rt = MenuUi.Rect(root);
        rt.SetAnchors(MenuUi.Center);
        rt.Pivot = MenuUi.Center;
        rt.SizeDelta = new Vector2(Size, Size);
        MenuUi.Img("glow", root.Transform, GlowSprite, MenuUi.Center, new Vector2(0, 10), new Vector2(Size + 60, Size + 60))
            .Color = Colours[pet].WithAlpha(0.6f);
        MenuUi.Img("picture", root.Transform, SpritePath(pet), MenuUi.Center, Vector2.Zero, new Vector2(Size, Size)).PreserveAspect = true;
        return root;
    }
}

using Deepgate.Game.Content.Monsters;

namespace Deepgate.Game.Content.Weapons.Shots;

// The pets' orbs, "weapon100" + pet number, each in its pet's colours: the dragon's ember, the bunny's
// snow, the wisp's violet, the penguin's ice.
public static partial class ShotArt
{
    private const int PetOrbSize = 18;

    private static void PetOrb(ShadedPainter p, int f, int pet)
    {
        var (body, core, glow) = pet switch
        {
            0 => (Palette.Ember, Palette.FlameCore, MonsterPalette.GlowRed),
            1 => (MonsterPalette.Snow, MonsterPalette.Rose, MonsterPalette.Blush),
            2 => (MonsterPalette.Violet, MonsterPalette.GlowViolet, MonsterPalette.GlowViolet),
            _ => (MonsterPalette.Sky, MonsterPalette.Frost, MonsterPalette.GlowCyan),
        };
        p.SetRamp(Mat.Body, body);
        p.SetRamp(Mat.Belly, core);
        p.Halo(glow, f == 0 ? 0.35f : 0.5f);
        p.Circle(9f, 9f, f == 0 ? 5f : 5.5f, Mat.Body);
        p.Circle(9f, 9f, f == 0 ? 3f : 3.5f, Mat.Belly, PaintMode.Over);
        // A small paw-like sparkle in the middle marks it as the pet's, not a monster's.
        p.Dots(Mat.Shine, (7, 6), (6, 7), (9, 9));
        p.Set(11 + f, 11, Mat.Shine);
    }
}

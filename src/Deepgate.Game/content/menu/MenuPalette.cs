using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Menu;

/// <summary>Colours the menu adds to the shared palette (skin, stamina green, blood red, parchment).</summary>
public static class MenuPalette
{
    public static readonly Color Skin = Color.FromHex("e8b48a");
    public static readonly Color SkinDark = Color.FromHex("b57a5a");
    public static readonly Color Parchment = Color.FromHex("e9d6a8");
    public static readonly Color ParchmentDark = Color.FromHex("b99a62");
    public static readonly Color Stamina = Color.FromHex("8ee05a");
    public static readonly Color StaminaDark = Color.FromHex("3f9a3a");
    public static readonly Color Blood = Color.FromHex("9c2338");
    public static readonly Color BloodLight = Color.FromHex("e0455a");
    public static readonly Color Slate = Color.FromHex("231c33");
    public static readonly Color SlateLight = Color.FromHex("332a48");

    /// <summary>The warm yellow of a stage that was never played.</summary>
    public static readonly Color NewStage = new(1f, 0.78431374f, 0.3254902f, 1f);
}

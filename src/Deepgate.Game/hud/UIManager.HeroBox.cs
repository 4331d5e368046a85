using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Menu;

// The hero's floating box (owned by HeroBox).
public sealed partial class UIManager
{
    /// <summary>The hero box of the current map and its parts, found on first use.</summary>
    public HeroBox HeroBox { get; } = new();

    public SceneObject? playerBox { get => HeroBox.playerBox; set => HeroBox.playerBox = value; }
    public Slider? playerSlider { get => HeroBox.playerSlider; set => HeroBox.playerSlider = value; }
    public Label? playerText { get => HeroBox.playerText; set => HeroBox.playerText = value; }
    public Label? playerTitle { get => HeroBox.playerTitle; set => HeroBox.playerTitle = value; }

    /// <summary>Shows the hero's hit points on its floating box: the bar's fill and the number.</summary>
    public void UpdatePlayerBoxSlider() => HeroBox.ShowHp();
}

namespace Deepgate.Game.Hud;

/// <summary>The parts of the hero's floating box that the battle display writes, filled by its template.</summary>
public sealed class PlayerBoxView : Component
{
    public Slider? bar;
    public Label? hp, title;

    /// <summary>The pulse ring a running scroll colours.</summary>
    public Image? ring;
}

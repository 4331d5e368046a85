using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Hud;

/// <summary>
/// The parts of the hero's floating box that only the battle display writes, filled by its template (the life
/// bar and the hit-point number are the box's <see cref="UIFollow"/> fields).
/// </summary>
public sealed class PlayerBoxView : Component
{
    public Label? title;

    /// <summary>The pulse ring a running scroll colours.</summary>
    public Image? ring;
}

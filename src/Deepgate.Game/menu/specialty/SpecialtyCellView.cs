using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu.Specialty;

/// <summary>A specialty cell, as its template built it.</summary>
public sealed class SpecialtyCellView : Component
{
    /// <summary>The shade shown while the specialty is locked behind another.</summary>
    public SceneObject? lockShade;

    /// <summary>The step bar and its "n/5" label.</summary>
    public Slider? bar;
    public Label? steps;
}

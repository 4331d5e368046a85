using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Weapons;

/// <summary>
/// The parts of an equipment or scroll cell that the panels write, filled by the cell's template. It sits on
/// the cell's root, so a clone of the cell (a bar cell, the popup's copy) points at its own number.
/// </summary>
public sealed class ItemCellView : Component
{
    /// <summary>The number in the corner: an item's level, a scroll's stock.</summary>
    public Label? number;
}

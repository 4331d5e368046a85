using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu.Roster;

/// <summary>A hero cell of the roster, as its template built it.</summary>
public sealed class HeroCellView : Component
{
    public Label? name;
    public Image? classMark;

    /// <summary>The portrait, which wobbles when the cell is tapped.</summary>
    public Transform? picture;

    /// <summary>The shade with the lock, shown while the hero is locked.</summary>
    public SceneObject? lockShade;
}

using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Weapons;

/// <summary>One offer card of the level-up choice, as its template built it.</summary>
public sealed class UpOfferView : Component
{
    public Label? name, message;

    /// <summary>The card-wide button that takes the offer.</summary>
    public Button? take;
}

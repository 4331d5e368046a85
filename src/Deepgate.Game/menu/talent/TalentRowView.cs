using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu.Talent;

/// <summary>A row of the scroll shop, as its template built it.</summary>
public sealed class TalentRowView : Component
{
    public Label? count;
    public Button? buy;

    /// <summary>The buy button's price and caption.</summary>
    public Label? price, caption;
}

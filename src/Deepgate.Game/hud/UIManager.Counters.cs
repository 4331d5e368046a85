/*
 * Forwards the coin and stamina labels, limits and change calls to one MenuCounters instance, so
 * the hub holds no counter state itself.
 */
using Deepgate.Engine.UI;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Menu;

// The coin and stamina counters (owned by Counters).
public sealed partial class UIManager
{
    public const float CounterSeconds = MenuCounters.CounterSeconds;

    public const int MaxPh = MenuCounters.MaxPh;

    /// <summary>The title bar's coin and stamina counters.</summary>
    public MenuCounters Counters { get; } = new();

    /// <summary>
    /// Assigning here replaces the label inside Counters.Coin, so later reads through either path
    /// see the same one.
    /// </summary>
    public Label? coinText { get => Counters.Coin.Text; set => Counters.Coin.Text = value; }
    public Label? phText { get => Counters.Ph.Text; set => Counters.Ph.Text = value; }

    public void ChangeCoinNumber(int number) => Counters.ChangeCoinNumber(number);

    public void ChangePhNumber(int number) => Counters.ChangePhNumber(number);
}

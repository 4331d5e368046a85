using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Battle;

/// <summary>The parts of one line of the damage report, as its template builds them.</summary>
public sealed class BattleReportRow : Behaviour
{
    public Image? icon;
    public Label? nameText;
    public Label? levelText;
    public Label? damageText;
    public Label? detailText;
    public Image? bar;

    /// <summary>The bar's length at the battle's highest damage, and the least it is drawn at.</summary>
    public float barWidth, barMinWidth;
}

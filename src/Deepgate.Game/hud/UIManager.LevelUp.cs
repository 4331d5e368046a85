using Deepgate.Game.Battle;
using Deepgate.Game.Hud;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Menu;

// Hero levels (owned by Levels) and the level-up choices they earn (owned by Choices).
public sealed partial class UIManager
{
    /// <summary>Hero classes as the records store them.</summary>
    public const int Warrior = ClassDrops.Warrior, Archer = ClassDrops.Archer, Assassin = ClassDrops.Assassin, Mage = ClassDrops.Mage;

    public HeroLevels Levels { get; }

    public ChoiceQueue Choices { get; }

    /// <summary>With <paramref name="isInit"/> the battle's starting stats; otherwise one level gained.</summary>
    public void PlayerLevelAdd(bool isInit) => Levels.PlayerLevelAdd(isInit);

    /// <summary>Level-up choices earned and not yet asked for; the battle's choice button shows them.</summary>
    public int PendingChoices { get => Choices.PendingChoices; set => Choices.PendingChoices = value; }

    /// <summary>Choice panels queued; the first is open, the rest follow one by one.</summary>
    public int ShowUpPanelNumber { get => Choices.ShowUpPanelNumber; set => Choices.ShowUpPanelNumber = value; }

    public void ShowPendingChoices() => Choices.ShowPendingChoices();

    /// <summary>Queues a level-up choice: only the first of a queue opens the panel at once.</summary>
    public void ShowUpPanel() => Choices.ShowUpPanel();

    /// <summary>The battle is torn down: no choice is pending or queued, and open choice panels go.</summary>
    public void ClearChoices() => Choices.ClearChoices();
}

namespace Deepgate.Game.Menu;

/// <summary>A menu panel that redraws itself from the record (the hero and pet panels) after a reward or purchase changed it.</summary>
public interface IPanelRefresh
{
    void UpdateUI();
}

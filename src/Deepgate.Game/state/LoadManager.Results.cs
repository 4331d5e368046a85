using Deepgate.Game.Hud;

namespace Deepgate.Game.State;

// What a won battle advances on the record, and the battle clock's text.
public sealed partial class LoadManager
{
    /// <summary>Raises tower entry <paramref name="number"/> (0 boss challenge, 1 maze) a floor and rolls its next stage.</summary>
    public void LevelUpTowerData(int number) => NewGameTables.LevelUpTowerData(mainData, number);

    /// <summary>Raises pet entry <paramref name="number"/> a level and rolls its next stage.</summary>
    public void LevelUpChongwuData(int number) => NewGameTables.LevelUpChongwuData(mainData, number);

    /// <summary>mm:ss below an hour, hh:mm:ss from an hour on.</summary>
    public static string FormatSToHMS(float time) => ClockText.FormatSToHMS(time);
}

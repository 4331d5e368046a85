/*
 * Connects the result screens' resource paths with the methods that build them. Register passes
 * the methods themselves, so it builds no screen; CloseBattlePanelTemplate and
 * BattleReportTemplate bring their own paths.
 */
using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Results;

/// <summary>Registers the victory and defeat screens, the in-battle exit menu, the stats popup and the damage report.</summary>
public static class ResultsContent
{
    public const string WinPanelPath = "Prefabs/UI/WinPanel";
    public const string GameOverPath = "Prefabs/UI/GameOver";
    public const string ExitPanelPath = "Prefabs/UI/ExitPanel";
    public const string PlayerLevelPanelPath = "Prefabs/UI/PlayerLevelPanel";

    public static void Register()
    {
        // Makes the sprite paths known before the screens that refer to them.
        ResultsSprites.Register();
        Resources.Register(WinPanelPath, WinPanelTemplate.Build);
        Resources.Register(GameOverPath, GameOverTemplate.Build);
        CloseBattlePanelTemplate.Register();
        Resources.Register(ExitPanelPath, ExitPanelTemplate.Build);
        Resources.Register(PlayerLevelPanelPath, PlayerLevelPanelTemplate.Build);
        Resources.Register(BattleReportTemplate.Path, BattleReportTemplate.Build);
    }
}

using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Exchange;

/// <summary>A hero's battle-count achievement: once its battles reach the goal, +20 to its three base values.</summary>
public sealed class ChengjiuPanel : FramedPopup
{
    public Label? messageText;
    public Button? enterBtn;
    public Label? enterBtnText;

    /// <summary>The hero, set by the opener.</summary>
    public int dataNumber;

    public PlayerData? playerData;

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
        var heroes = LoadManager.Instantiate?.mainData.playerDataList;
        playerData = heroes != null && dataNumber >= 0 && dataNumber < heroes.Count ? heroes[dataNumber] : null;
        if (playerData == null)
        {
            Log.Error("### achievement opened for hero " + dataNumber + ", which has no record");
            return;
        }
        if (messageText != null) messageText.Text = ExchangeRules.AchievementMessage(playerData);
        if (enterBtnText != null) enterBtnText.Text = ExchangeRules.AchievementCaption(playerData);
    }

    /// <summary>Pays the step decided when the popup opened (one per opening), then closes and refreshes the hero tab.</summary>
    public void EnterBtnClick()
    {
        if (playerData == null || !gate.TryPass()) return;
        var ui = UIManager.Instantiate;
        if (enterBtnText?.Text != ExchangeRules.AchievementReady)
        {
            ui?.ShowPopupMessage(ExchangeRules.NotEnoughBattles, ExchangeRules.MessageSeconds);
            return;
        }
        ExchangeRules.PayAchievement(playerData);
        BgClick();
        ui?.playerPanel?.GetComponent<PlayerPanelController>()?.UpdateUI();
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu.Roster;
using Deepgate.Game.Menu.Exchange;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Roster;

/// <summary>
/// The hero tab: sixteen hero cells, the record of the one shown, choosing the hero of the next battle,
/// the unlock offer for a locked one, the growth re-roll for coins and the battle-count achievement.
/// </summary>
public sealed class PlayerPanelController : Behaviour, IPanelRefresh
{
    public const float RestY = 1000f;

    public Label? titleText;
    public Label? atkText, hpText, defenseText;
    public Label? wuqiText;
    public Slider? atkSlider, hpSlider, defenseSlider;
    public Slider? chengjiuSlider;
    public Label? tianfuText;
    public Label? chengjiuText;
    public Label? atkText_xl, hpText_xl, defenseText_xl;
    public SceneObject? content;
    public SceneObject? selectCell;
    public SceneObject? enterCell;
    public Button? chengjiuBtn, enterBtn, xilianBtn;
    public Label? enterBtnText;
    public SceneObject? moveUI;
    public SceneObject? tempCell;
    public int tempI;

    /// <summary>The large picture of the hero shown, beside its record.</summary>
    public Image? heroImage;

    /// <summary>The class icon beside the title.</summary>
    public Image? classImage;

    private PressGate offerGate;
    private PressGate reRollGate;
    private PressGate achievementGate;

    protected override void OnEnable()
    {
        PanelMove();
        UpdateUI();
    }

    protected override void Start()
    {
        chengjiuBtn?.onClick.AddListener(ChengjiuBtnClick);
        enterBtn?.onClick.AddListener(EnterBtnClick);
        xilianBtn?.onClick.AddListener(XiLianBtnClick);
        UIInit();
    }

    private static MainData? Data => LoadManager.Instantiate?.mainData;

    /// <summary>Slides the body in from above (1600 → 1000 at 1000 units/s).</summary>
    private void PanelMove() => TabPanelMove.Slide(moveUI, RestY);

    /// <summary>Shows the current hero again, with the markers on it, and every cell's lock.</summary>
    public void UpdateUI()
    {
        PanelMove();
        SelectCurrent();
    }

    private void SelectCurrent()
    {
        var data = Data;
        if (content == null || data == null) return;
        string current = data.playerNumber.ToString(CultureInfo.InvariantCulture);
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].Owner;
            if (cell.Name == current && int.TryParse(cell.Name, out int n))
            {
                tempCell = cell;
                tempI = n;
                UpdateText(cell);
                if (ShownIsUnlocked) EnterBtnClick();
            }
            UpdateLock(cell);
        }
    }

    /// <summary>Connects each cell's tap (once; the cells live as long as the panel).</summary>
    public void UIInit()
    {
        SelectCurrent();
        if (content == null) return;
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].Owner;
            var button = cell.GetComponent<Button>();
            button?.onClick.AddListener(() => CellClick(cell));
        }
    }

    /// <summary>A tapped hero: the marker moves to it, its record shows and its picture wobbles.</summary>
    public void CellClick(SceneObject cell)
    {
        if (!int.TryParse(cell.Name, out int n)) return;
        Mark(selectCell, cell, Vector3.Zero);
        UpdateText(cell);
        tempCell = cell;
        tempI = n;
        var picture = cell.GetComponent<HeroCellView>()?.picture;
        if (picture == null) return;
        picture.DoKill();
        picture.LocalRotation = -5f;
        picture.DoLocalRotate(5f, 0.3f).SetEase(Ease.InOutQuad).OnComplete(() => picture.LocalRotation = 0f);
    }

    /// <summary>The cell's lock icon shows exactly while its hero is locked.</summary>
    public void UpdateLock(SceneObject cell)
    {
        var hero = Hero(cell.Name);
        var view = cell.GetComponent<HeroCellView>();
        if (hero == null || view == null) return;
        view.lockShade?.SetActive(hero.islock == 1);
        // The cell's caption and class mark follow the record.
        if (view.name != null) view.name.Text = DisplayName.Of(hero.name);
        if (view.classMark is { } mark) mark.Sprite = Resources.Load<Sprite>(HeroPortraits.ClassIconPath(hero.type));
    }

    public void UpdateText(SceneObject cell)
    {
        var hero = Hero(cell.Name);
        if (hero != null) UpdateTextUI(hero);
    }

    private static PlayerData? Hero(string name)
    {
        var list = Data?.playerDataList;
        if (list == null || !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return null;
        return n >= 0 && n < list.Count ? list[n] : null;
    }

    public void UpdateTextUI(PlayerData data)
    {
        if (enterBtnText != null) enterBtnText.Text = RosterRules.EnterCaption(data);
        if (titleText != null) titleText.Text = RosterRules.Title(data);
        if (atkText != null) atkText.Text = RosterRules.StatLine(data.atk, data.atk_add);
        if (hpText != null) hpText.Text = RosterRules.StatLine(data.hp, data.hp_add);
        if (defenseText != null) defenseText.Text = RosterRules.StatLine(data.defense, data.defense_add);
        if (wuqiText != null) wuqiText.Text = RosterRules.WeaponLine(data);
        if (atkSlider != null) atkSlider.Value = RosterRules.GrowthBar(data.atk_add);
        if (hpSlider != null) hpSlider.Value = RosterRules.GrowthBar(data.hp_add);
        if (defenseSlider != null) defenseSlider.Value = RosterRules.GrowthBar(data.defense_add);
        if (tianfuText != null) tianfuText.Text = data.tianfu;
        if (chengjiuText != null) chengjiuText.Text = RosterRules.BattleLine(data);
        if (chengjiuSlider != null) chengjiuSlider.Value = RosterRules.BattleProgress(data);
        int n = Data?.playerDataList.IndexOf(data) ?? -1;
        if (heroImage != null && n >= 0) heroImage.Sprite = Resources.Load<Sprite>(HeroPortraits.PortraitPath(n));
        if (classImage != null) classImage.Sprite = Resources.Load<Sprite>(HeroPortraits.ClassIconPath(data.type));
    }

    private bool ShownIsUnlocked => enterBtnText?.Text == RosterRules.ChooseCaption;

    /// <summary>Chooses the shown hero for the next battle, or opens the unlock offer when it is locked.</summary>
    public void EnterBtnClick()
    {
        var data = Data;
        if (data == null || tempCell == null) return;
        if (!ShownIsUnlocked)
        {
            OpenUnlockOffer();
            return;
        }
        RosterRules.Choose(data, LoadManager.Instantiate, tempI);
        Mark(enterCell, tempCell, new Vector3(75f, 77f, 0f));
        Mark(selectCell, tempCell, Vector3.Zero);
    }

    private static void Mark(SceneObject? marker, SceneObject cell, Vector3 at)
    {
        if (marker == null) return;
        marker.Transform.SetParent(cell.Transform, false);
        marker.Transform.LocalPosition = at;
    }

    /// <summary>
    /// The unlock offer for the shown hero. The video-or-coins offer of the platform replaces this opener
    /// when it is present; until then the roster's own offer sells the hero for coins.
    /// </summary>
    private void OpenUnlockOffer()
    {
        if (!offerGate.TryPass()) return;
        VoidePanel.Show(tempI);
    }

    /// <summary>Re-rolls the three growths of the shown hero for 3000 coins; the chosen hero stays.</summary>
    public void XiLianBtnClick()
    {
        if (!ShownIsUnlocked)
        {
            OpenUnlockOffer();
            return;
        }
        var data = Data;
        var ui = UIManager.Instantiate;
        if (data == null || tempI < 0 || tempI >= data.playerDataList.Count || !reRollGate.TryPass()) return;
        var hero = data.playerDataList[tempI];
        switch (RosterRules.CheckReRoll(hero, data.coin))
        {
            case RosterRules.ReRollCheck.Full:
                ui?.ShowPopupMessage(RosterRules.FullMessage, RosterRules.MessageSeconds);
                return;
            case RosterRules.ReRollCheck.NoCoins:
                ui?.ShowPopupMessage(RosterRules.NoCoinsMessage, RosterRules.MessageSeconds);
                return;
            case RosterRules.ReRollCheck.Locked:
                return;
        }
        MenuCounters.AddCoins(-RosterRules.ReRollCost);
        atkText_xl?.Owner.SetActive(true);
        hpText_xl?.Owner.SetActive(true);
        defenseText_xl?.Owner.SetActive(true);
        var (a, b, c) = RosterRules.DrawReRoll();
        RosterRules.ApplyReRoll(hero, a, b, c);
        if (atkText_xl != null) atkText_xl.Text = RosterRules.Change(a);
        if (hpText_xl != null) hpText_xl.Text = RosterRules.Change(b);
        if (defenseText_xl != null) defenseText_xl.Text = RosterRules.Change(c);
        UpdateTextUI(hero);
        StopAllRoutines();
        StartRoutine(EndTime(1f));
    }

    /// <summary>Hides the re-roll changes after <paramref name="time"/> seconds.</summary>
    public IEnumerator EndTime(float time)
    {
        yield return new WaitForSeconds(time);
        atkText_xl?.Owner.SetActive(false);
        hpText_xl?.Owner.SetActive(false);
        defenseText_xl?.Owner.SetActive(false);
    }

    /// <summary>Opens the battle-count achievement of the shown hero.</summary>
    public void ChengjiuBtnClick()
    {
        if (!achievementGate.TryPass()) return;
        var popup = UIManager.Instantiate?.ShowChengjiuPanel();
        var panel = popup?.GetComponent<ChengjiuPanel>();
        if (panel != null) panel.dataNumber = tempI;
    }
}

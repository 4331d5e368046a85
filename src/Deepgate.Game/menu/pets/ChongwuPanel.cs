using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu.Pets;
using Deepgate.Game.PlatformServices.Ads;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu.Pets;

/// <summary>
/// The pet popup: pages through the four pets (picture, level, two skills), chooses the pet of the next
/// battle, offers a locked pet for a video or coins, and starts the pet trial.
/// </summary>
public sealed class ChongwuPanel : FramedPopup, IPanelRefresh
{
    public SceneObject? Icon;
    public Button? leftBtn, rightBtn;
    public Button? selectBtn;
    public Button? enterBtn;
    public Label? levelText;
    public Label? skill1name, skill2name;
    public Button? xiangqingBtn;
    public Button? lockBtn;
    public Label? lockBtnText;
    public int tempNumber;
    public SceneObject? popup;

    /// <summary>The badge on the picture while the pet shown is the one chosen for battle.</summary>
    public SceneObject? chosenMark;

    /// <summary>The lock on the picture while the pet shown is not owned.</summary>
    public SceneObject? lockMark;

    private static MainData? Data => LoadManager.Instantiate?.mainData;

    protected override void Start()
    {
        base.Start();
        leftBtn?.onClick.AddListener(LeftBtnClick);
        rightBtn?.onClick.AddListener(RightBtnClick);
        selectBtn?.onClick.AddListener(SelectBtnBtnClick);
        enterBtn?.onClick.AddListener(EnterBtnClick);
        xiangqingBtn?.onClick.AddListener(XiangqingBtnClick);
        lockBtn?.onClick.AddListener(LockBtnClick);
        tempNumber = Math.Clamp(Data?.chongwuNumber ?? 0, 0, PetRules.PetCount - 1);
        UpdateUI();
    }

    /// <summary>Shows pet <see cref="tempNumber"/>: its picture, level, skills and whether it can be chosen.</summary>
    public void UpdateUI()
    {
        var data = Data;
        if (popup != null) SceneObject.Destroy(popup);
        popup = null;
        if (Icon != null)
        {
            popup = Resources.Instantiate(PetPortraits.IconPath(tempNumber), Icon.Transform);
            if (popup != null)
            {
                popup.Transform.SetAsFirstSibling();
                popup.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
                popup.Transform.LocalScale = Vector3.One;
            }
        }
        var pets = data?.chongwuDataList;
        var pet = pets != null && tempNumber < pets.Count ? pets[tempNumber] : null;
        if (levelText != null) levelText.Text = PetRules.LevelText(pet?.level ?? 0);
        var (s1, s2) = PetRules.Skills[tempNumber];
        if (skill1name != null) skill1name.Text = s1;
        if (skill2name != null) skill2name.Text = s2;
        if (lockBtnText != null) lockBtnText.Text = pet != null ? PetRules.LockCaption(pet) : PetRules.UnlockCaption;
        lockMark?.SetActive(pet == null || !pet.isDone);
        ShowChosen();
    }

    private void ShowChosen() => chosenMark?.SetActive(Data?.chongwuNumber == tempNumber);

    public void LeftBtnClick()
    {
        tempNumber = PetRules.Page(tempNumber, -1);
        UpdateUI();
    }

    public void RightBtnClick()
    {
        tempNumber = PetRules.Page(tempNumber, 1);
        UpdateUI();
    }

    /// <summary>Chooses an owned pet for the next battle; a locked one opens its unlock offer.</summary>
    public void LockBtnClick()
    {
        var data = Data;
        if (data == null) return;
        if (lockBtnText?.Text == PetRules.ChooseCaption)
        {
            // Choosing the pet already chosen is no change of the record.
            if (data.chongwuNumber != tempNumber) LoadManager.MarkChanged(data);
            data.chongwuNumber = tempNumber;
            ShowChosen();
            return;
        }
        if (!gate.TryPass()) return;
        VoidePanel.Show(VoidePanel.PetBase + tempNumber);
    }

    /// <summary>The pet trial: a boss room on the boss tower's floor, free of stamina; its victory levels pet 0.</summary>
    public void EnterBtnClick()
    {
        var data = Data;
        if (data == null || !gate.TryPass()) return;
        string path = PetRules.TrialMapPrefix + Rng.Range(0, PetRules.TrialMapCount);
        string? problem = StageEntry.StartProblem(data, path);
        if (problem != null)
        {
            Log.Error("### the pet trial cannot start: " + problem);
            UIManager.Instantiate?.ShowPopupMessage(StageEntry.CannotStartMessage, 1.2f);
            return;
        }
        int floor = data.towerDataList.Count > 0 ? data.towerDataList[0].level : 1;
        StageEntry.Begin(path, floor, PetRules.TrialMapType, PetRules.TrialGoal, PetRules.TrialMusic, bannerFirst: true);
        BgClick();
    }

    public void XiangqingBtnClick()
    {
        var pets = Data?.chongwuDataList;
        int level0 = pets != null && pets.Count > 0 ? pets[0].level : 1;
        UIManager.Instantiate?.ShowPopupMessage(PetRules.DetailsText(level0), 1.2f);
    }

    public void SelectBtnBtnClick() { }
}

namespace Deepgate.Game.Menu;

/// <summary>The challenge chooser: the endless boss challenge or the endless maze (preselected), each on its own floor.</summary>
public sealed class HD1Panel : Behaviour
{
    public const int BossMapCount = 15;
    public const int MazeMapCount = 17;

    public Button? shadow;
    public SceneObject? bg;
    public Label? messageText;
    public Button? bossBtn;
    public Label? bossBtnText;
    public SceneObject? bossLight;
    public Button? migongBtn;
    public Label? migongBtnText;
    public SceneObject? migongLight;
    public Button? enterBtn;

    /// <summary>The corner cross; closes like the backdrop.</summary>
    public Button? closeBtn;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        shadow?.onClick.AddListener(BgClick);
        enterBtn?.onClick.AddListener(EnterBtnClick);
        bossBtn?.onClick.AddListener(BossBtnClick);
        migongBtn?.onClick.AddListener(MigongBtnClick);
        closeBtn?.onClick.AddListener(BgClick);
        bossLight?.SetActive(false);
        migongLight?.SetActive(true);
        var towers = LoadManager.Instantiate?.mainData.towerDataList;
        if (bossBtnText != null) bossBtnText.Text = "层[" + Floor(towers, 0) + "]";
        if (migongBtnText != null) migongBtnText.Text = "层[" + Floor(towers, 1) + "]";
    }

    private static int Floor(List<MapData>? towers, int i) => towers != null && i < towers.Count ? towers[i].level : 1;

    public void BossBtnClick()
    {
        bossLight?.SetActive(true);
        migongLight?.SetActive(false);
    }

    public void MigongBtnClick()
    {
        bossLight?.SetActive(false);
        migongLight?.SetActive(true);
    }

    public void BgClick() => SceneObject.Destroy(Owner);

    /// <summary>Starts the selected challenge on its floor; the map itself is drawn at random.</summary>
    public void EnterBtnClick()
    {
        if (StageEntry.TryPay())
        {
            var towers = LoadManager.Instantiate?.mainData.towerDataList;
            if (bossLight != null && bossLight.ActiveSelf)
                StageEntry.Begin(MapTemplates.BossPrefix + Rng.Range(1, BossMapCount + 1), Floor(towers, 0), 2,
                    StageEntry.BossGoal, StageEntry.BossMusic);
            else
                StageEntry.Begin(MapTemplates.MazePrefix + Rng.Range(1, MazeMapCount + 1), Floor(towers, 1), 3,
                    StageEntry.MazeGoal, StageEntry.MazeMusic);
        }
        SceneObject.Destroy(Owner);
    }
}

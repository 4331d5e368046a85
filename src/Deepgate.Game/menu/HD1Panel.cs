using Deepgate.Engine.Random;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu;

/// <summary>
/// The challenge chooser: the endless boss challenge or the endless maze (preselected), each on its own floor.
/// Its enter button answers once: a second press, or one after the backdrop or the cross, takes no stamina.
/// </summary>
public sealed class HD1Panel : FramedPopup
{
    public const int BossMapCount = 15;
    public const int MazeMapCount = 17;

    public Label? messageText;
    public Button? bossBtn;
    public Label? bossBtnText;
    public SceneObject? bossLight;
    public Button? migongBtn;
    public Label? migongBtnText;
    public SceneObject? migongLight;
    public Button? enterBtn;

    protected override void Start()
    {
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
        bossBtn?.onClick.AddListener(BossBtnClick);
        migongBtn?.onClick.AddListener(MigongBtnClick);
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

    /// <summary>Starts the selected challenge on its floor; the map itself is drawn at random.</summary>
    public void EnterBtnClick()
    {
        if (!Answer()) return;
        if (StageEntry.TryPay())
        {
            var towers = LoadManager.Instantiate?.mainData.towerDataList;
            if (bossLight != null && bossLight.ActiveSelf)
                StageEntry.Begin(MapTemplates.BossPrefix + Rng.Range(1, BossMapCount + 1), Floor(towers, 0), 2,
                    StageEntry.BossGoal, StageEntry.BossMusic, bannerFirst: true);
            else
                StageEntry.Begin(MapTemplates.MazePrefix + Rng.Range(1, MazeMapCount + 1), Floor(towers, 1), 3,
                    StageEntry.MazeGoal, StageEntry.MazeMusic, bannerFirst: true);
        }
        SceneObject.Destroy(Owner);
    }
}

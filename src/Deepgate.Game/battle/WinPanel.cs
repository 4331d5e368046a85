using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>
/// The victory screen: freezes the battle, pays coins and adventurer experience (more, and a gem, on a
/// first clear), advances the stage, tower or pet it was won on, and leads back to the map tab.
/// </summary>
public sealed class WinPanel : FramedPopup
{
    public const string VictorySound = SoundBank.Victory;
    public const string MenuMusic = SoundBank.MenuMusic;
    public const float MapLightScale = 1.5f;

    /// <summary>The gem names in draw order: red, green, blue, purple.</summary>
    public static readonly string[] GemNames = { "红宝石", "绿宝石", "蓝宝石", "紫宝石" };

    public SceneObject? firstText;
    public Label? firstText_text;
    public Label? expText;
    public Label? coinText;
    public int gemNumber;
    public int coin;
    public int exp;

    /// <summary>The confirm button under the rewards; leaves like the backdrop.</summary>
    public Button? enterBtn;

    /// <summary>Opens the damage report over the screen; pays nothing and leaves nothing.</summary>
    public Button? reportBtn;

    /// <summary>One icon per gem colour on the first-clear line; only the gem won is shown.</summary>
    public SceneObject[]? gemIcons;

    private bool refused;

    protected override void OnEnable()
    {
        // One victory screen per battle, and none once it has ended otherwise (defeat left, battle left).
        if (refused || !BattleEnd.ClaimVictoryScreen())
        {
            refused = true;
            Log.Info("victory screen not shown: the battle has already ended");
            SceneObject.Destroy(Owner);
            return;
        }
        base.OnEnable();
        GameTime.TimeScale = 0f;
        var audio = AudioManager.Instantiate;
        audio?.StopMusic();
        audio?.PlaySeSound(VictorySound, LoadManager.Instantiate?.mainData.sfxValue ?? 1f);
    }

    protected override void Start()
    {
        if (refused) return;
        base.Start();
        enterBtn?.onClick.AddListener(EnterBtnClick);
        reportBtn?.onClick.AddListener(ReportBtnClick);
        SettleReward();
    }

    /// <summary>Advances what was won and pays: kills + 10, or kills × 3 + 10 and a gem on a first clear.</summary>
    public void SettleReward()
    {
        var load = LoadManager.Instantiate;
        if (load == null)
        {
            Log.Error("### victory without a save record");
            return;
        }
        var data = load.mainData;
        bool first = false;
        switch (load.battle_mapType)
        {
            case 1:
                int n = TilemapManager.Instantiate?.mapNumber ?? -1;
                if (n >= 0 && n < data.bossDataList.Count)
                {
                    if (!data.bossDataList[n].isDone)
                    {
                        data.bossDataList[n].isDone = true;
                        first = true;
                    }
                }
                else Log.Error("### victory on stage " + n + ", which has no record");
                break;
            case 2:
                load.LevelUpTowerData(0);
                first = true;
                break;
            case 3:
                load.LevelUpTowerData(1);
                first = true;
                break;
            case 4:
                load.LevelUpChongwuData(0);
                first = true;
                break;
        }

        int kills = load.battle_monsterNumber;
        if (first)
        {
            gemNumber = Rng.Range(0, 4);
            coin = exp = kills * 3 + 10;
            AddGem(data, gemNumber);
            firstText?.SetActive(true);
            if (firstText_text != null) firstText_text.Text = GemNames[gemNumber] + "+1";
            ShowGemIcon(gemNumber);
        }
        else
        {
            firstText?.SetActive(false);
            coin = exp = kills + 10;
        }

        var c = CultureInfo.InvariantCulture;
        if (expText != null) expText.Text = exp.ToString(c);
        if (coinText != null) coinText.Text = coin.ToString(c);
        var ui = UIManager.Instantiate;
        if (ui != null) ui.ChangeCoinNumber(coin);
        else Log.Error("### victory coins not paid: no menu");
        data.ch_exp = RecordRanges.Add(data.ch_exp, exp);
        load.MarkChanged();
    }

    private static void AddGem(MainData data, int gem)
    {
        switch (gem)
        {
            case 0: data.redGem++; break;
            case 1: data.greenGem++; break;
            case 2: data.blueGem++; break;
            default: data.purpleGem++; break;
        }
    }

    private void ShowGemIcon(int gem)
    {
        if (gemIcons == null) return;
        for (int i = 0; i < gemIcons.Length; i++) gemIcons[i]?.SetActive(i == gem);
    }

    public override void BgClick() => EnterBtnClick();

    public void ReportBtnClick()
    {
        if (!refused && !Answered) BattleReportPanel.Open();
    }

    /// <summary>Back to the map tab with the attention mark; the battle is torn down and time runs again.</summary>
    public void EnterBtnClick()
    {
        if (refused || !Answer()) return;
        var ui = UIManager.Instantiate;
        if (ui != null)
        {
            ShowMapTab(ui);
            ui.ShowGanTanHao();
        }
        else Log.Error("### victory left without a menu");
        EndBattle();
        GameTime.TimeScale = 1f;
        SceneObject.Destroy(Owner);
    }

    /// <summary>Hides the battle layer and brings back the menu on its map tab, the highlight under the map button.</summary>
    public static void ShowMapTab(UIManager ui)
    {
        ui.battleUI?.SetActive(false);
        ui.mainUI?.SetActive(true);
        ui.bgUI?.SetActive(true);
        ui.mapPanel?.SetActive(true);
        var light = ui.btnMainLight;
        var mapBtn = ui.mapBtn;
        if (light == null || mapBtn == null) return;
        var t = light.Transform;
        t.SetParent(mapBtn.Transform, false);
        t.SetAsFirstSibling();
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = new Vector3(MapLightScale, MapLightScale, MapLightScale);
    }

    /// <summary>Clears the map, monsters, pickups, hero and pet, and starts the menu music.</summary>
    public static void EndBattle()
    {
        var map = TilemapManager.Instantiate;
        if (map != null) map.CleanMap();
        else Log.Error("### battle ended without a map builder");
        AudioManager.Instantiate?.PlayMusic(MenuMusic, LoadManager.Instantiate?.mainData.bgmValue ?? 1f);
    }
}

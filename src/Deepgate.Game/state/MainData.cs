namespace Deepgate.Game.State;

/// <summary>
/// The whole persisted state of one player. Field order is the save file's key order:
/// never rename, reorder or retype a field.
/// </summary>
public class MainData
{
    /// <summary>
    /// Starts true so that a file without this key is refused by LoadData and replaced by a new
    /// game; InitMainData clears it.
    /// </summary>
    public bool delete = true;
    public int guideType;
    public int chongwuNumber;
    /// <summary>
    /// PlayMusic multiplies this by 0.25, so 1 plays at 0.25.
    /// </summary>
    public float bgmValue = 1f;
    public float sfxValue = 1f;
    public int zhenlv = 60;
    public bool showLifebar = true;
    public int speed = 1;
    public int advertisingType = 1;
    public bool showKey = true;
    public long phTime;
    public long oneDayTime;
    public string id = "";
    /// <summary>
    /// SaveData ignores this as a target and only warns when it differs from the name in use.
    /// </summary>
    public string jsonFile = JsonFileSystem.DefaultFileName;
    public string name = "";
    public int coin = 5000;
    public int ph = 100;
    public int playerNumber;
    public float playerSpeed = 0.4f;
    public int ch_Level = 1;
    public int ch_exp;
    public int ch_nubmer = 3;
    public int ch_hp;
    public int ch_atk;
    public int ch_defense;
    public int ch_huifu;
    public int ch_baoji;
    public int ch_shanbi;
    public int redGem = 1;
    public int blueGem = 1;
    public int purpleGem = 1;
    public int greenGem = 1;
    public List<CDKeyData> cdkeyDataList = new();
    public List<PlayerData> playerDataList = new();
    public List<MapData> trialDataList = new();
    public List<MapData> bossDataList = new();
    public List<MapData> towerDataList = new();
    public List<MapData> chongwuDataList = new();
    public List<SpecialtyData> specialtyDataList = new();
    public List<TalentData> talentDataList = new();

    /// <summary>Coins a defeat still owes (its screen was up when the game ended); older saves lack it: none.</summary>
    public int defeatCoin;

    /// <summary>Adventurer experience a defeat still owes, as <see cref="defeatCoin"/>.</summary>
    public int defeatExp;
}

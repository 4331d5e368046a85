namespace Deepgate.Game.State;

/// <summary>One hero of the roster; the list index is the hero number.</summary>
public class PlayerData
{
    public int islock = 1;
    public string name = "";
    public int type = 1;
    public float speed = 0.15f;
    public string wuqi = "";
    public string wuqiPrefab = "";
    public int atk;
    public int hp;
    public int defense;
    public int atk_add;
    public int hp_add;
    public int defense_add;
    public string tedian = "";
    public string tianfu = "";
    public int number;
    public int chengjiuNumber = 1;
}

namespace Deepgate.Game.State;

/// <summary>One trial or boss stage, tower entry or pet.</summary>
public class MapData
{
    public bool isDone;
    public int type;
    public int level;
    public string bossName = "";
    public int bossNumber;
    public int bossAtk;
    public int bossHp;
    public int bossDfe;
    public string bossSkill = "";
    public int monsterNumber1;
    public int monsterNumber2;
    public int monsterNumber3;
    public int monsterNumber4;
}

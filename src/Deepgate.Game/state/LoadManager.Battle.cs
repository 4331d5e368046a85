namespace Deepgate.Game.State;

// The numeric state of the battle in play; reset or computed when a battle starts.
public sealed partial class LoadManager
{
    public bool battle_gameOver;
    public float battle_time;
    public int battle_mapLevel = 1;
    public int battle_mapType;
    public int battle_monsterNumber;
    public int battle_playerType = 1;
    public PlayerData? battle_playerData;
    public int battle_playerLevel = 1;
    public int battle_playerExp;
    public int battle_playerCoin;
    public int battle_playerZhuangbeiNumber = 50;
    public int battle_playerAtk;
    public float battle_playerAtkSpeed = 2f;
    /// <summary>The attack range the game begins with; battle starts add to it and never reset it.</summary>
    public const float StartAtkRange = 1.5f;
    public float battle_playerAtkRange = StartAtkRange;
    public float battle_playerMoveSpeed;
    public float battle_playerFlySpeed = 2f;
    public int battle_playerRevert = 5;
    public int battle_playerDefense;
    public int battle_playerHp;
    public int battle_playerHpMax;
    public float battle_playerCrit = 0.05f;
    public float battle_playerDod = 0.05f;
    public bool battle_killReply;
    public bool battle_rampage;
    public int battle_ken = 420;
}

namespace Deepgate.Game.Battle;

/// <summary>A monster's behaviour (chase, skills, damage); crates and pets carry it too.</summary>
public sealed class MonsterController : Behaviour
{
    /// <summary>1 normal, 2 elite, 3 boss, 4 flyer, 5 breakable crate.</summary>
    public int type = 1;
    public int hp;

    public void ControllerStart() { }
}

using System.Numerics;
using Deepgate.Engine;

namespace Deepgate.Game.Weapons;

/// <summary>
/// Fires the hero's weapons and the pet's attacks. The pet attacks come later; until then their calls are
/// counted so the timed routines that drive them can be checked.
/// </summary>
public sealed partial class EffectManager : Behaviour
{
    public static EffectManager? Instantiate;

    public int chongwuAttack1Calls;
    public int chongwuAttack2Calls;

    protected override void Awake() => Instantiate = this;

    public void ChongwuAttack1(Vector3 startPoint) => chongwuAttack1Calls++;

    public void ChongwuAttack2(Vector3 startPoint) => chongwuAttack2Calls++;
}

using System.Collections;
using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Battle;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Weapons;

/// <summary>
/// Fires the hero's weapons and the pet's attacks: a support skill every 30 seconds and a volley of orbs
/// every 3 seconds, both driven by the hero's timed routines (which the call counters let tests check).
/// </summary>
public sealed partial class EffectManager : Behaviour
{
    public static EffectManager? Instantiate;

    public int chongwuAttack1Calls;
    public int chongwuAttack2Calls;

    /// <summary>Pickup attraction distance when no pet boost is running.</summary>
    public const float GoodMoveLengthNormal = 1.3f;

    /// <summary>Seconds of pet 0's attraction boost.</summary>
    public const float CollectSeconds = 2f;

    /// <summary>Orb templates are this prefix followed by the pet number.</summary>
    public const string PetOrbPrefix = "weapon10";

    /// <summary>Orb flight: speed in units per second, stagger per extra orb, legs flown toward the aim.</summary>
    public const float OrbSpeed = 2f, OrbStagger = 0.3f;
    public const int OrbLegs = 4;

    /// <summary>Support-skill banners by pet number.</summary>
    public static readonly string[] PetBanners =
    {
        "萌宠(自动收集)", "萌宠(护盾修复)", "萌宠(怪物破防)", "萌宠(强化角色)",
    };

    protected override void Awake() => Instantiate = this;

    private static bool IsPet(int n) => n >= 0 && n < PetBanners.Length;

    private static int PetLevel(MainData data, int n) =>
        n < data.chongwuDataList.Count ? data.chongwuDataList[n].level : 0;

    /// <summary>The chosen pet's support skill with its banner; <paramref name="startPoint"/> is not used.</summary>
    public void ChongwuAttack1(Vector3 startPoint)
    {
        chongwuAttack1Calls++;
        var load = LoadManager.Instantiate;
        if (load == null) return;
        int pet = load.mainData.chongwuNumber;
        if (!IsPet(pet)) return;
        int v = PetLevel(load.mainData, pet);
        var ui = UIManager.Instantiate;
        ui?.ShowOtherTitle(PetBanners[pet]);
        switch (pet)
        {
            case 0:
                load.goodMoveLength = 2f * v + GoodMoveLengthNormal;
                StartRoutine(ChongwuTime(CollectSeconds));
                break;
            case 1:
                // A fallen hero stays fallen: the defeat screen (or its revive) decides, not the pet.
                if (load.battle_gameOver) break;
                load.battle_playerHp = BattleTally.Heal(load.battle_playerHp, Math.Min(load.battle_playerHpMax, load.battle_playerHp + 5 * v + load.battle_playerHpMax / 10));
                ui?.UpdatePlayerBoxSlider();
                break;
            case 2:
                TilemapManager.Instantiate?.PofangMonster(2 * v);
                break;
            default:
                load.battle_playerAtk += 10;
                load.battle_playerDefense += 10;
                break;
        }
    }

    /// <summary>Waits <paramref name="time"/> seconds of game time, then puts the attraction distance back to normal.</summary>
    public IEnumerator ChongwuTime(float time)
    {
        yield return new WaitForSeconds(time);
        var load = LoadManager.Instantiate;
        if (load != null) load.goodMoveLength = GoodMoveLengthNormal;
    }

    /// <summary>
    /// The pet's orbs: one, plus one for every three feedings, each flying from <paramref name="startPoint"/>
    /// toward the aim point and on three times as far again, the later ones 0.3 s apart.
    /// </summary>
    public void ChongwuAttack2(Vector3 startPoint)
    {
        chongwuAttack2Calls++;
        var load = LoadManager.Instantiate;
        if (load == null) return;
        int pet = load.mainData.chongwuNumber;
        if (!IsPet(pet)) return;
        string name = PetOrbPrefix + pet.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int last = Math.Max(0, load.eatNumber) / 3;
        for (int i = 0; i <= last; i++)
        {
            var piece = Launch(name, startPoint);
            if (piece == null) return;
            var aim = AimPoint(startPoint);
            piece.Move(aim, OrbSpeed)
                .SetSpeedBased()
                .SetDelay(OrbStagger * i)
                .SetEase(Ease.Linear)
                .SetLoops(OrbLegs, LoopType.Incremental)
                .OnComplete(piece.Return);
        }
    }
}

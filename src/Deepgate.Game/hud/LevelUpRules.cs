/*
 * Works out the hero's battle figures and writes them straight into the LoadManager passed in; the
 * class keeps no state of its own. HeroLevels calls StartStats for a battle's opening figures and
 * AddLevel for a level gained, after checking experience against ExpToNextLevel, which gives 34 at
 * level 1 and 430 at level 10. StartStats lays down base values, then applies the specialties in
 * list order, the trait and the pets; the order matters because a multiplier acts on whatever
 * earlier steps left. ApplySpecialty can also raise the saved scroll stock through GiveScrolls and
 * reports that back.
 */
using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;
using Deepgate.Game.Battle;
using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>
/// The hero's numbers in a battle: the starting stats from the hero record, the specialties, the trait and
/// the pets, and what each level gained adds. Scroll rewards draw from the shared <see cref="Rng"/>.
/// </summary>
public static class LevelUpRules
{
    /// <summary>Experience needed at a level to reach the next one.</summary>
    public static int ExpToNextLevel(int level) => level * level * 4 + 30;

    /// <summary>
    /// Sets the battle's starting stats (the starting weapon aside). Returns whether a specialty added
    /// scrolls to the saved stock, so the scroll display can follow.
    /// </summary>
    public static bool StartStats(LoadManager load, PlayerData hero)
    {
        var data = load.mainData;
        var specialties = data.specialtyDataList;
        // Entry 16 is read here and has no case in ApplySpecialty, because the base stats below
        // need the starting level first. Its level 1 starts the hero at 6 with five levels of
        // growth; a list of 16 entries or fewer starts at 1.
        float startLevel = specialties.Count > 16 ? specialties[16].level : 0f;
        load.battle_playerLevel = (int)(startLevel * 5f) + 1;
        int l = load.battle_playerLevel - 1;
        load.battle_playerAtk = hero.atk + data.ch_atk + hero.atk_add * l;
        load.battle_playerDefense = hero.defense + hero.defense_add * l + data.ch_defense;
        load.battle_playerHp = load.battle_playerHpMax = hero.hp + hero.hp_add * l + data.ch_hp;
        load.battle_playerMoveSpeed = hero.speed;
        load.battle_playerRevert = data.ch_huifu + 5;
        // Crit and dodge are fractions: a 0.05 base plus 0.001 per point, so 50 points give 0.10.
        load.battle_playerCrit = data.ch_baoji * 0.001f + 0.05f;
        load.battle_playerDod = data.ch_shanbi * 0.001f + 0.05f;

        bool scrolls = false;
        // The |= runs ApplySpecialty even once scrolls is true; a short-circuiting || would skip
        // the remaining specialties.
        for (int i = 0; i < specialties.Count; i++) scrolls |= ApplySpecialty(load, hero, i, specialties[i].level);
        ApplyTrait(load, hero.tianfu);
        var pets = data.chongwuDataList;
        // Pet levels go in after the multipliers, so no specialty factor enlarges them.
        for (int i = 0; i < pets.Count; i++) load.battle_playerAtk += pets[i].level;
        return scrolls;
    }

    /// <summary>What one level gained adds to the hero's numbers.</summary>
    public static void AddLevel(LoadManager load, PlayerData hero)
    {
        load.battle_playerLevel += 1;
        load.battle_playerAtk += hero.atk_add;
        load.battle_playerDefense += hero.defense_add;
        // The maximum rises but current hit points stay put, so a level gained does not heal.
        load.battle_playerHpMax += hero.hp_add;
    }

    private static bool Is(PlayerData hero, int cls) => hero.type == cls;

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>One specialty's battle-start effect; <paramref name="v"/> is its level. True when it gave scrolls.</summary>
    private static bool ApplySpecialty(LoadManager load, PlayerData hero, int i, float v)
    {
        float factor = 1f + 0.2f * v;
        switch (i)
        {
            // Applies at level 0 too, giving 50; level 1 gives 100.
            case 0:
                load.battle_playerZhuangbeiNumber = (int)(v * 50f) + 50;
                var drops = ClassDrops.DropList();
                if (drops != null)
                    for (int k = 0; k < 4; k++) drops.Add(hero.wuqiPrefab);
                break;
            // A class entry whose guard fails matches no case and changes nothing. Entry 15 has no
            // guard and stacks with the class entry: attack 100 with both at level 1 becomes 120,
            // then 144, truncated each time.
            case 1 when Is(hero, ClassDrops.Warrior):
            case 2 when Is(hero, ClassDrops.Archer):
            case 3 when Is(hero, ClassDrops.Mage):
            case 4 when Is(hero, ClassDrops.Assassin):
            case 15:
                load.battle_playerAtk = (int)(load.battle_playerAtk * factor);
                if (i == 15) Log.Info("###攻击加强:" + F(factor));
                break;
            case 5:
                load.battle_playerRevert = (int)(factor * load.battle_playerRevert);
                break;
            case 6:
                load.battle_playerCrit += 0.05f * v;
                break;
            case 7:
                load.battle_playerAtkRange += 0.2f * v;
                break;
            case 8:
                load.battle_playerDod += 0.05f * v;
                break;
            case 9 when Is(hero, ClassDrops.Warrior):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###战士移动速度:" + F(factor));
                break;
            case 10 when Is(hero, ClassDrops.Archer):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###射手移动速度:" + F(factor));
                break;
            case 11 when Is(hero, ClassDrops.Mage):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###法师移动速度:" + F(factor));
                break;
            case 12 when Is(hero, ClassDrops.Assassin):
                load.battle_playerMoveSpeed *= factor;
                Log.Info("###刺客移动速度:" + F(factor));
                break;
            case 13:
                load.battle_playerDefense = (int)(load.battle_playerDefense * factor);
                Log.Info("###防御加强:" + F(factor));
                break;
            case 14:
                // Both values are set together so the hero still starts at full hit points.
                load.battle_playerHp = load.battle_playerHpMax = (int)(load.battle_playerHpMax * factor);
                Log.Info("###护盾加强:" + F(factor));
                break;
            // The kind passed on is an index into the saved stock, the same one ScrollPulse.Table
            // uses: 2 here is the CleanWall scroll.
            case 17 when Is(hero, ClassDrops.Warrior):
                Log.Info("###战士进入地图时,奖励卷轴[撼地]:0~" + GiveScrolls(load.mainData, 2, v).ToString(CultureInfo.InvariantCulture));
                return true;
            case 18 when Is(hero, ClassDrops.Archer):
                GiveScrolls(load.mainData, 0, v);
                Log.Info("###射手进入地图时,奖励卷轴[回复]:0~" + F(5f * v));
                return true;
            case 19 when Is(hero, ClassDrops.Mage):
                GiveScrolls(load.mainData, 1, v);
                Log.Info("###法师进入地图时,奖励卷轴[闪现]:0~" + F(5f * v));
                return true;
        }
        return false;
    }

    /// <summary>Adds 1 to trunc(5v) scrolls of a kind to the saved stock (the draw gives 1 on an empty range).</summary>
    private static int GiveScrolls(MainData data, int kind, float v)
    {
        // The upper bound is exclusive, hence the + 1: level 2 draws from 1 to 10. The draw comes
        // before the stock check, so it advances the shared Rng either way.
        int n = Rng.Range(1, (int)(5f * v) + 1);
        if (kind < data.talentDataList.Count)
        {
            data.talentDataList[kind].level += n;
            LoadManager.MarkChanged(data);
        }
        else Log.Error("### no scroll stock of kind " + kind);
        return n;
    }

    private static void ApplyTrait(LoadManager load, string tianfu)
    {
        // Traits are matched by their exact text; an unlisted or null one leaves the figures
        // unchanged.
        switch (tianfu)
        {
            // Multiplies defence already raised by specialty 13, then truncates: 15 becomes 22.
            case "防御+50%": load.battle_playerDefense = (int)(load.battle_playerDefense * 1.5f); break;
            case "暴击+5%": load.battle_playerCrit += 0.05f; break;
            case "移速+10%": load.battle_playerMoveSpeed *= 1.1f; break;
            case "恢复+100%": load.battle_playerRevert *= 2; break;
            case "攻击频率+10%": load.battle_playerAtkSpeed *= 1.1f; break;
        }
    }
}

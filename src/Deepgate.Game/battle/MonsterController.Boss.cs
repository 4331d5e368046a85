using System.Collections;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tiles;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

// The boss: its skill cycle and the contacts a kinematic body does not get from the physics world.
public sealed partial class MonsterController
{
    /// <summary>Speed setting of the burst, and how long it lasts.</summary>
    public const float BurstMoveTime = 5f, BurstSeconds = 5f;

    /// <summary>Charge speed in units per second.</summary>
    public const float ChargeSpeed = 6f;

    /// <summary>How far inside the map bounds the boss must be for its neighbour walls to be cleared too.</summary>
    public const float WallMargin = 2f;

    /// <summary>
    /// One step of the skill cycle: after <paramref name="time"/> seconds the boss stops, announces the skill of
    /// slot <paramref name="number"/>, winds up, acts, then chases again 0.5 s later while the next step waits.
    /// </summary>
    public IEnumerator BossAttack(float time, int number)
    {
        yield return new WaitForSeconds(time);
        StopBodyMoves();
        var list = attackList;
        if (list == null || list.Count == 0)
        {
            Log.Error("### boss " + Owner.Name + " has no skill list");
            yield break;
        }
        if (number < 0 || number >= list.Count) number = 0;
        yield return CastSkill(MonsterSkills.FromSlot(list[number]));
        number = (number + 1) % list.Count;
        if (Owner.ActiveInHierarchy)
        {
            StartRoutine(BossAttack(time, number));
            StartRoutine(MoveWait(MonsterSkills.ResumeSeconds));
        }
    }

    /// <summary>Shows the skill's title, waits its wind-up (standing) and acts.</summary>
    public IEnumerator CastSkill(BossSkill skill)
    {
        UIManager.Instantiate?.ShowBossSkillTitle(MonsterSkills.Title(skill));
        // The teleport goes where the hero stood when it was announced.
        var announcedAt = HeroPoint;
        float windUp = MonsterSkills.WindUp(skill);
        if (windUp > 0f) yield return new WaitForSeconds(windUp);
        try
        {
            Act(skill, announcedAt);
        }
        catch (Exception e)
        {
            Log.Error("### boss skill " + skill + " failed: " + e);
        }
    }

    private static Vector3 HeroPoint => Hero?.Transform.LocalPosition ?? Vector3.Zero;

    private void Act(BossSkill skill, Vector3 announcedAt)
    {
        var at = HeroPoint;
        var me = Transform.LocalPosition;
        switch (skill)
        {
            case BossSkill.Burst:
                moveTime = BurstMoveTime;
                StartRoutine(MoveTimeReturn(BurstSeconds));
                break;
            case BossSkill.Charge:
                if (rb != null)
                {
                    StopBodyMoves();
                    bodyTween = rb.DoMove(at.XY(), ChargeSpeed).SetSpeedBased().SetEase(Ease.Linear);
                }
                RemoveWall();
                break;
            case BossSkill.Teleport:
                Transform.LocalPosition = new Vector3(announcedAt.X, announcedAt.Y, me.Z);
                RemoveWall();
                break;
            case BossSkill.Strengthen:
                atk += atk / 10;
                defense += defense / 10;
                break;
            case BossSkill.Absorb:
                TilemapManager.Instantiate?.KillAllMonster();
                hp += hp_max / 5;
                // The hit-point text follows the slider, or the bar would show the old number until the next hit.
                ShowHp();
                break;
            default:
                Effect(skill, at, me);
                break;
        }
    }

    /// <summary>The skills that place effect pieces, each with the boss's attack of this moment.</summary>
    private void Effect(BossSkill skill, Vector3 at, Vector3 me)
    {
        var fx = EffectManager.Instantiate;
        if (fx == null)
        {
            Log.Error("### boss skill " + skill + " without an effect spawner");
            return;
        }
        switch (skill)
        {
            case BossSkill.FireWall: fx.MonsterEffect12(at, atk); break;
            case BossSkill.FireSeeds: fx.MonsterEffect13(at, atk); break;
            case BossSkill.Imprison: fx.MonsterEffect0(at, atk); break;
            case BossSkill.HorizontalLightning: fx.MonsterEffect4(at, atk); break;
            case BossSkill.Scythe: fx.MonsterEffect5(Owner, atk); break;
            case BossSkill.Spread: fx.MonsterEffect1(me, atk); break;
            case BossSkill.PoisonGas: fx.MonsterEffect7(at, atk); break;
            case BossSkill.Sun: fx.MonsterEffect3(me, at, atk, 1); break;
            case BossSkill.VerticalLightning: fx.MonsterEffect9(at, atk); break;
            case BossSkill.Darts: fx.MonsterEffect2(me, at, atk, 3); break;
        }
    }

    /// <summary>Clears the wall tile under the boss, and its four neighbours when well inside the map.</summary>
    public void RemoveWall()
    {
        var map = TilemapManager.Instantiate;
        var walls = map?.wallTilemap;
        if (map == null || walls == null || !walls.IsAlive) return;
        var p = Transform.LocalPosition;
        var c = walls.WorldToCell(p);
        ClearWall(map, walls, c);
        if (p.X < map.mapMax_x - WallMargin && p.X > map.mapMin_x + WallMargin
            && p.Y < map.mapMax_y - WallMargin && p.Y > map.mapMin_y + WallMargin)
        {
            ClearWall(map, walls, new Vector2Int(c.X + 1, c.Y));
            ClearWall(map, walls, new Vector2Int(c.X - 1, c.Y));
            ClearWall(map, walls, new Vector2Int(c.X, c.Y + 1));
            ClearWall(map, walls, new Vector2Int(c.X, c.Y - 1));
        }
    }

    private static void ClearWall(TilemapManager map, TileLayer walls, Vector2Int cell)
    {
        walls.SetTile(cell, null);
        map.wallPosList.Remove(walls.GetCellCenterWorld(cell));
    }

    // ---- contacts of the kinematic boss ----

    // A kinematic body touches only dynamic ones in the physics world; the hero and the projectiles may be
    // kinematic too, so the boss looks for them itself once per step. Dynamic partners still come through
    // the contact callbacks, so nothing is counted twice.
    private static readonly List<Collider2D> Overlaps = new();
    [CloneSkip] private List<Collider2D>? touchingNow, touchingBefore;

    private void ResetContactTracking()
    {
        touchingNow?.Clear();
        touchingBefore?.Clear();
    }

    private void KinematicContactStep()
    {
        var circle = circleCollider;
        if (circle == null || !circle.Enabled || !circle.IsAttached) return;
        var now = touchingNow ??= new List<Collider2D>(8);
        var before = touchingBefore ??= new List<Collider2D>(8);
        var s = circle.Transform.LossyScale;
        var centre = circle.Transform.Position.XY() + new Vector2(circle.Offset.X * s.X, circle.Offset.Y * s.Y);
        PhysicsWorld2D.Current.OverlapCircle(centre, circle.WorldRadius, Overlaps, includeTriggers: false);
        now.Clear();
        for (int i = 0; i < Overlaps.Count; i++)
        {
            var c = Overlaps[i];
            if (c == circle || c.Owner == Owner) continue;
            var body = c.AttachedBody;
            if (body != null && body.Kind == BodyKind.Dynamic) continue;
            var finish = Tagged(c, "Finish");
            if (finish != null)
            {
                now.Add(c);
                if (!before.Contains(c)) ProjectileHit(finish);
            }
            else if (Tagged(c, "Player") != null) BodyContact();
        }
        Overlaps.Clear();
        touchingBefore = now;
        touchingNow = before;
    }
}

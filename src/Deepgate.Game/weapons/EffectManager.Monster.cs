using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Battle;

namespace Deepgate.Game.Weapons;

// The boss's skill pieces. Each piece is a pooled effect with an EffectBossController; it lives as long as
// its movement (or until its hits are used up) and is deactivated when the movement ends.
public sealed partial class EffectManager
{
    /// <summary>Converging pieces start this far from the hero.</summary>
    public const float ConvergeRadius = 5f;

    /// <summary>Scythe blades orbit the boss at this radius and speed, in steps of 30 degrees.</summary>
    public const float ScytheRadius = 3.5f, ScytheSpeed = 3.5f;
    public const int ScytheLastStep = 12;

    /// <summary>How far each poison cloud may wander from the last one, per axis, and how long it stays.</summary>
    public const float GasStep = 4.5f, GasSeconds = 10f;

    private static readonly Vector3[] SpreadOffsets =
    {
        new(6f, 0f, 0f), new(-6f, 0f, 0f), new(0f, 6f, 0f), new(0f, -6f, 0f),
        new(4.285714f, -4.285714f, 0f), new(4.285714f, 4.285714f, 0f),
        new(-4.285714f, -4.285714f, 0f), new(-4.285714f, 4.285714f, 0f),
    };

    /// <summary>"Boss禁锢": twelve runes close in on the hero from every 30 degrees.</summary>
    public void MonsterEffect0(Vector3 startPoint, int atk) => PieceConverge("Monster_0", startPoint, atk, 12, 30f, 0.5f, spin: false);

    /// <summary>"Boss火墙": four flame pillars close in from the four sides.</summary>
    public void MonsterEffect12(Vector3 startPoint, int atk) => PieceConverge("Monster_12", startPoint, atk, 4, 90f, 0.5f, spin: false);

    /// <summary>"Boss火种": eight spinning fire seeds close in from every 45 degrees.</summary>
    public void MonsterEffect13(Vector3 startPoint, int atk) => PieceConverge("Monster_13", startPoint, atk, 8, 45f, 0.5f, spin: true);

    /// <summary>"Boss横电": two bolts close in from above and below.</summary>
    public void MonsterEffect4(Vector3 startPoint, int atk)
    {
        var c = startPoint;
        PieceStraight("Monster_4", new Vector3(c.X, c.Y + ConvergeRadius, c.Z), c, atk, 0.4f);
        PieceStraight("Monster_4", new Vector3(c.X, c.Y - ConvergeRadius, c.Z), c, atk, 0.4f);
    }

    /// <summary>"Boss竖电": two bolts close in from the right and the left.</summary>
    public void MonsterEffect9(Vector3 startPoint, int atk)
    {
        var c = startPoint;
        PieceStraight("Monster_11", new Vector3(c.X + ConvergeRadius, c.Y, c.Z), c, atk, 0.4f);
        PieceStraight("Monster_11", new Vector3(c.X - ConvergeRadius, c.Y, c.Z), c, atk, 0.4f);
    }

    /// <summary>"Boss扩散": eight spiked orbs fly out of the boss, three times their offset.</summary>
    public void MonsterEffect1(Vector3 startPoint, int atk)
    {
        for (int i = 0; i < SpreadOffsets.Length; i++)
        {
            var piece = PiecePlace("Monster_5", startPoint, atk, writeAtk: true);
            if (piece == null) continue;
            piece.Transform.DoLocalMove(startPoint + SpreadOffsets[i], 1f).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable()
                .SetLoops(3, LoopType.Incremental).OnComplete(() => piece.SetActive(false));
        }
    }

    /// <summary>"Boss太阳": spinning suns from the boss through the hero, 0.2 s apart.</summary>
    public void MonsterEffect3(Vector3 startPoint, Vector3 endPoint, int atk, int nubmer) =>
        PieceThrow("Monster_1", startPoint, endPoint, atk, nubmer, 1.2f, 0.2f);

    /// <summary>"Boss飞标": spinning darts from the boss through the hero, 0.5 s apart.</summary>
    public void MonsterEffect2(Vector3 startPoint, Vector3 endPoint, int atk, int nubmer) =>
        PieceThrow("Monster_7", startPoint, endPoint, atk, nubmer, 0.8f, 0.5f);

    /// <summary>"Boss镰刀": two spinning blades circle the boss on opposite sides.</summary>
    public void MonsterEffect5(SceneObject bossObj, int atk)
    {
        if (bossObj == null || bossObj.IsDestroyQueued) return;
        var b = bossObj.Transform.Position;
        var a = PiecePlace("Monster_9", b + new Vector3(0f, ScytheRadius, 0f), atk, writeAtk: true);
        if (a != null)
        {
            PieceSpin(a, 1360f, 2f, 0f);
            MonsterEffect5Move(bossObj, a, 0, ScytheRadius);
        }
        var c = PiecePlace("Monster_9", b - new Vector3(0f, ScytheRadius, 0f), atk, writeAtk: true);
        if (c != null)
        {
            PieceSpin(c, 1360f, 2f, 0f);
            MonsterEffect5Move(bossObj, c, 0, -ScytheRadius);
        }
    }

    /// <summary>One 30-degree step of a scythe blade, aimed at where the boss is now.</summary>
    public void MonsterEffect5Move(SceneObject bossObj, SceneObject piece, int i, float length)
    {
        if (piece == null || piece.IsDestroyQueued || !piece.ActiveSelf) return;
        if (bossObj == null || bossObj.IsDestroyQueued)
        {
            PieceRetire(piece);
            return;
        }
        double a = 30.0 * i * Math.PI / 180.0;
        var target = bossObj.Transform.Position + new Vector3(length * (float)Math.Cos(a), length * (float)Math.Sin(a), 0f);
        piece.Transform.DoLocalMove(target, ScytheSpeed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable().OnComplete(() =>
        {
            if (i < ScytheLastStep) MonsterEffect5Move(bossObj, piece, i + 1, length);
            else PieceRetire(piece);
        });
    }

    /// <summary>"Boss毒气": six poison clouds in a random walk away from the hero; each stays 10 s.</summary>
    public void MonsterEffect7(Vector3 startPoint, int atk)
    {
        var p = startPoint;
        for (int i = 0; i < 6; i++)
        {
            float dx = Rng.Range(-GasStep, GasStep);
            float dy = Rng.Range(-GasStep, GasStep);
            p = new Vector3(p.X + dx, p.Y + dy, p.Z);
            // The clouds keep the attack their template carries.
            var piece = PiecePlace("Monster_10", p, atk, writeAtk: false);
            if (piece == null) continue;
            piece.Transform.DoLocalMove(p, GasSeconds).SetEase(Ease.Linear).SetRecyclable().OnComplete(() => piece.SetActive(false));
        }
    }

    /// <summary>The start of piece <paramref name="i"/> of a ring: radius 5 at <paramref name="i"/> × step degrees around c.</summary>
    public static Vector3 RingStart(Vector3 c, int i, float stepDegrees)
    {
        double a = stepDegrees * i * Math.PI / 180.0;
        return new Vector3(c.X + ConvergeRadius * (float)Math.Cos(a), c.Y + ConvergeRadius * (float)Math.Sin(a), c.Z);
    }

    private void PieceConverge(string template, Vector3 c, int atk, int count, float stepDegrees, float speed, bool spin)
    {
        for (int i = 0; i < count; i++)
        {
            var piece = PiecePlace(template, RingStart(c, i, stepDegrees), atk, writeAtk: true);
            if (piece == null) continue;
            if (spin) PieceSpin(piece, 1360f, 2f, 0.01f * i);
            var move = piece.Transform.DoLocalMove(c, speed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable();
            if (spin) move.OnComplete(() => PieceRetire(piece));
            else move.OnComplete(() => piece.SetActive(false));
        }
    }

    private void PieceStraight(string template, Vector3 from, Vector3 to, int atk, float speed)
    {
        var piece = PiecePlace(template, from, atk, writeAtk: true);
        if (piece == null) return;
        piece.Transform.DoLocalMove(to, speed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable().OnComplete(() => piece.SetActive(false));
    }

    private void PieceThrow(string template, Vector3 s, Vector3 e, int atk, int count, float speed, float gap)
    {
        for (int i = 0; i < count; i++)
        {
            var piece = PiecePlace(template, s, atk, writeAtk: true);
            if (piece == null) continue;
            PieceSpin(piece, 900f, 1f, 0f);
            // Waits at the boss, already spinning, then flies on past the hero to three times the aim.
            piece.Transform.DoLocalMove(e, speed).SetSpeedBased().SetEase(Ease.Linear).SetDelay(gap * i).SetRecyclable()
                .SetLoops(3, LoopType.Incremental).OnComplete(() => piece.SetActive(false));
        }
    }

    /// <summary>Takes a free piece, gives it the attack, puts it at its start and activates it.</summary>
    private static SceneObject? PiecePlace(string template, Vector3 at, int atk, bool writeAtk)
    {
        var pools = PoolsManager.Instantiate;
        var piece = pools?.GetEffectObject(template);
        if (piece == null)
        {
            Log.Error("### no skill piece " + template);
            return null;
        }
        if (writeAtk)
        {
            var ctrl = piece.GetComponent<EffectBossController>();
            if (ctrl != null) ctrl.atk = atk;
            else Log.Error("### skill piece " + template + " has no EffectBossController");
        }
        piece.Transform.LocalPosition = at;
        piece.SetActive(true);
        return piece;
    }

    private static void PieceSpin(SceneObject piece, float degrees, float seconds, float delay)
    {
        piece.Transform.LocalRotation = 0f;
        var t = piece.Transform.DoLocalRotate(degrees, seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetRecyclable();
        if (delay > 0f) t.SetDelay(delay);
    }

    /// <summary>Stops every animation of the piece, then returns it to the pool.</summary>
    private static void PieceRetire(SceneObject piece)
    {
        if (piece.IsDestroyQueued) return;
        Tweens.KillAll(piece);
        piece.SetActive(false);
    }
}

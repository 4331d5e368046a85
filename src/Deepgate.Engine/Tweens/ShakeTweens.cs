using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// Random offsets around the local position taken at start, jumping between keyframes that turn roughly
/// back each time; the strength fades to nothing (with fade-out) and the last frame lands exactly on the start.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform tr;
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3 origin;
    private Vector3[] keys = Array.Empty<Vector3>();

    internal ShakeTween(Transform tr, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(tr, duration)
    {
        this.tr = tr;
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        ease = Ease.Linear;
    }

    internal override void Startup()
    {
        origin = tr.LocalPosition;
        int count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0.1f)));
        keys = new Vector3[count + 1];
        float angle = Rng.Range(0f, 360f);
        for (int i = 1; i < count; i++)
        {
            if (i > 1) angle += 180f + Rng.Range(-randomness, randomness);
            float k = fadeOut ? 1f - (float)i / count : 1f;
            var dir = MathUtil.Direction(angle);
            keys[i] = new Vector3(dir.X * strength.X, dir.Y * strength.Y, Rng.Range(-1f, 1f) * strength.Z) * k;
        }
    }

    internal override void Apply(int loop, int increments, float eased)
    {
        if (eased <= 0f || eased >= 1f) { tr.LocalPosition = origin; return; }
        float x = eased * (keys.Length - 1);
        int i = (int)x;
        var off = Vector3.Lerp(keys[i], keys[i + 1], x - i);
        tr.LocalPosition = origin + off;
    }
}

/// <summary>A springy push of a vector (local position or scale) that swings back and settles on the start.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 origin;

    internal PunchTween(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
    }

    internal override void Startup() => origin = getter();

    internal override void Apply(int loop, int increments, float eased)
    {
        if (eased <= 0f || eased >= 1f) { setter(origin); return; }
        // vibrato half-swings whose height decays to zero; the swings past the start are scaled by elasticity.
        float w = MathF.Sin(eased * vibrato * MathF.PI) * (1f - eased);
        if (w < 0f) w *= elasticity;
        setter(origin + punch * w);
    }
}

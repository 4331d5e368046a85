/*
 * Animates a single float, vector or colour by reading it through one delegate and writing it
 * through another. Make builds or reuses a tween, Startup then samples the start value and derives
 * end and change, and Apply and Distance work from those three, so they need Startup first. The
 * arithmetic comes from a stateless struct passed as a type argument.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>Arithmetic a value tween needs from its value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>
    /// Static abstract members are called on the type parameter itself, as in M.Add, so no math
    /// instance is created.
    /// </summary>
    static abstract T Add(T a, T b);
    static abstract T Sub(T a, T b);
    static abstract T Scale(T a, float k);
    static abstract float Distance(T a, T b);
}

internal struct FloatMath : ITweenMath<float>
{
    public static float Add(float a, float b) => a + b;
    public static float Sub(float a, float b) => a - b;
    public static float Scale(float a, float k) => a * k;
    public static float Distance(float a, float b) => MathF.Abs(b - a);
}

internal struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float k) => a * k;
    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float k) => a * k;
    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal struct ColorMath : ITweenMath<Color>
{
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color Sub(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color Scale(Color a, float k) => a * k;

    /// <summary>
    /// Alpha counts as a fourth axis: from (0,0,0,0) to (1,1,1,1) the distance is 2.
    /// </summary>
    public static float Distance(Color a, Color b) =>
        MathF.Sqrt((b.R - a.R) * (b.R - a.R) + (b.G - a.G) * (b.G - a.G) + (b.B - a.B) * (b.B - a.B) + (b.A - a.A) * (b.A - a.A));
}

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
internal sealed class ValueTween<T, M> : Tween where T : struct where M : struct, ITweenMath<T>
{
    private Func<T> getter;
    private Action<T> setter;
    /// <summary>
    /// Kept apart from end because, in a relative tween, this is an offset and not a final value.
    /// </summary>
    private T endArg;
    private T start, end, change;

    private ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        endArg = end;
    }

    /// <summary>A new tween, or an ended recyclable one set up again.</summary>
    internal static ValueTween<T, M> Make(object? target, Func<T> getter, Action<T> setter, T end, float duration)
    {
        var t = World.Current.Tweens.Rent<ValueTween<T, M>>();
        if (t == null) return new ValueTween<T, M>(target, getter, setter, end, duration);
        t.getter = getter;
        t.setter = setter;
        t.endArg = end;
        t.Reinit(target, duration);
        return t;
    }

    internal override bool CanRecycle => true;

    /// <summary>
    /// Dropping the delegates lets go of whatever they captured; Make assigns new ones before
    /// reuse.
    /// </summary>
    internal override void ReleaseRefs()
    {
        base.ReleaseRefs();
        getter = null!;
        setter = null!;
    }

    internal override void Startup()
    {
        // Read here and not in Make, so changes to the value before startup are picked up.
        start = getter();
        // With start 3 and endArg 5, a relative tween ends at 8 (change 5), an absolute one at 5
        // (change 2).
        end = relative ? M.Add(start, endArg) : endArg;
        change = M.Sub(end, start);
    }

    internal override float Distance() => M.Distance(start, end);

    internal override void Apply(int loop, int increments, float eased)
    {
        // The exact end points, not start + change · 1, so a finished tween lands on its value.
        if (increments == 0 && eased == 1f) setter(end);
        else if (increments == 0 && eased == 0f) setter(start);
        else setter(M.Add(start, M.Scale(change, increments + eased)));
    }
}

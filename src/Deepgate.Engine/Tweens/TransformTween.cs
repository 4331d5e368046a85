/*
 * Animates one value of a transform by carrying it as a Vector3, whatever the channel. Make
 * supplies the tween, Startup uses Read to capture the start and work out the end and the change,
 * and Apply blends them and passes the result to Write. Startup has to run before Distance or
 * Apply, since both use the values it stores.
 */
using System.Numerics;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tweens;

/// <summary>
/// A tween of one transform value (position, one axis of it, rotation or scale). It reads and writes the
/// transform directly, so starting one allocates no getter or setter; single-axis and rotation values
/// travel in X.
/// </summary>
internal sealed class TransformTween : Tween
{
    /// <summary>
    /// Read and Write treat a channel without its own case as LocalScale, while Scalar counts it as
    /// single-valued, so a new channel needs checking in all three.
    /// </summary>
    internal enum Channel : byte
    {
        Position,
        PositionX,
        PositionY,
        LocalPosition,
        LocalPositionX,
        LocalPositionY,
        Rotation,
        LocalRotation,
        LocalScale,
    }

    private Transform tr;
    private Channel channel;
    /// <summary>
    /// endArg keeps the caller's value untouched; Startup derives the other three from it, so
    /// running Startup again doesn't add a relative offset twice.
    /// </summary>
    private Vector3 endArg, start, end, change;

    private TransformTween(Transform tr, Channel channel, Vector3 end, float duration) : base(tr, duration)
    {
        this.tr = tr;
        this.channel = channel;
        endArg = end;
    }

    /// <summary>A new tween, or an ended recyclable one set up again.</summary>
    internal static TransformTween Make(Transform tr, Channel channel, Vector3 end, float duration)
    {
        // A rented tween still holds its previous settings and a null transform, so every
        // constructor argument is assigned again here; start, end and change wait for Startup.
        var t = World.Current.Tweens.Rent<TransformTween>();
        if (t == null) return new TransformTween(tr, channel, end, duration);
        t.tr = tr;
        t.channel = channel;
        t.endArg = end;
        t.Reinit(tr, duration);
        return t;
    }

    internal static TransformTween Make(Transform tr, Channel channel, float end, float duration) =>
        Make(tr, channel, new Vector3(end, 0f, 0f), duration);

    internal override bool CanRecycle => true;

    internal override void ReleaseRefs()
    {
        base.ReleaseRefs();
        tr = null!;
    }

    private bool Scalar => channel is not (Channel.Position or Channel.LocalPosition or Channel.LocalScale);

    private Vector3 Read() => channel switch
    {
        Channel.Position => tr.Position,
        Channel.PositionX => new Vector3(tr.Position.X, 0f, 0f),
        Channel.PositionY => new Vector3(tr.Position.Y, 0f, 0f),
        Channel.LocalPosition => tr.LocalPosition,
        Channel.LocalPositionX => new Vector3(tr.LocalPosition.X, 0f, 0f),
        Channel.LocalPositionY => new Vector3(tr.LocalPosition.Y, 0f, 0f),
        Channel.Rotation => new Vector3(tr.Rotation, 0f, 0f),
        Channel.LocalRotation => new Vector3(tr.LocalRotation, 0f, 0f),
        _ => tr.LocalScale,
    };

    /// <summary>
    /// Axis channels fetch the current vector and replace one component, so an X tween and a Y
    /// tween can run on the same transform. The Y cases also take their value from v.X.
    /// </summary>
    private void Write(Vector3 v)
    {
        switch (channel)
        {
            case Channel.Position: tr.Position = v; break;
            case Channel.PositionX: { var p = tr.Position; p.X = v.X; tr.Position = p; break; }
            case Channel.PositionY: { var p = tr.Position; p.Y = v.X; tr.Position = p; break; }
            case Channel.LocalPosition: tr.LocalPosition = v; break;
            case Channel.LocalPositionX: { var p = tr.LocalPosition; p.X = v.X; tr.LocalPosition = p; break; }
            case Channel.LocalPositionY: { var p = tr.LocalPosition; p.Y = v.X; tr.LocalPosition = p; break; }
            case Channel.Rotation: tr.Rotation = v.X; break;
            case Channel.LocalRotation: tr.LocalRotation = v.X; break;
            default: tr.LocalScale = v; break;
        }
    }

    internal override void Startup()
    {
        start = Read();
        // With start 2 and endArg 3, a relative tween ends at 5, an absolute one at 3. Rotations
        // subtract plainly, without wrapping: 350 to 10 changes by -340.
        end = relative ? start + endArg : endArg;
        change = end - start;
    }

    internal override float Distance() => Scalar ? MathF.Abs(end.X - start.X) : Vector3.Distance(start, end);

    /// <summary>
    /// Eased values aren't clamped, so an overshooting ease passes the end. With start 2, change 3,
    /// increments 2 and eased 0.5, the value is 2 + 3 * 2.5 = 9.5.
    /// </summary>
    internal override void Apply(int loop, int increments, float eased)
    {
        // The exact end points, not start + change · 1, so a finished tween lands on its value.
        if (increments == 0 && eased == 1f) Write(end);
        else if (increments == 0 && eased == 0f) Write(start);
        else Write(start + change * (increments + eased));
    }
}

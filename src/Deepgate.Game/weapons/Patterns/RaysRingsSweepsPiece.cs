namespace Deepgate.Game.Weapons;

/// <summary>
/// The animation hooks of one pooled weapon piece. They are made once per piece, so a firing allocates
/// nothing (its tweens are recycled, so no handle is kept); every tween targets the piece's transform, which is what a hit or a return stops.
/// </summary>
public sealed class RaysRingsSweepsPiece : Component
{
    [CloneSkip] private Func<Vector3>? getPosition;
    [CloneSkip] private Action<Vector3>? setPosition;
    [CloneSkip] private Func<float>? getRotation;
    [CloneSkip] private Action<float>? setRotation;
    [CloneSkip] private Func<Vector3>? getScale;
    [CloneSkip] private Action<Vector3>? setScale;
    [CloneSkip] private Action? returnAction;
    [CloneSkip] private Action? stopAndReturnAction;
    [CloneSkip] private Action? halfTurnAction;
    [CloneSkip] private Action? splitAction;

    /// <summary>What a splitting piece fires again with when it completes.</summary>
    public float splitSpeed;
    public string splitName = "";

    /// <summary>Moves the local position to <paramref name="end"/> over a duration (or at a speed once speed based).</summary>
    public Tween Move(Vector3 end, float time) =>
        Tweens.To(getPosition ??= () => Transform.LocalPosition, setPosition ??= v => Transform.LocalPosition = v, end, time)
            .SetTarget(Transform)
            .SetRecyclable();

    /// <summary>Turns by <paramref name="degrees"/> over <paramref name="time"/>, linear, full turns kept, restarting forever.</summary>
    public Tween Spin(float degrees, float time) =>
        Tweens.To(getRotation ??= () => Transform.LocalRotation, setRotation ??= r => Transform.LocalRotation = r, degrees, time)
            .SetRecyclable()
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(Transform);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public Tween Scale(float end, float time) =>
        Tweens.To(getScale ??= () => Transform.LocalScale, setScale ??= s => Transform.LocalScale = s, new Vector3(end, end, end), time)
            .SetTarget(Transform)
            .SetRecyclable();

    /// <summary>Deactivates the piece: back to its pool.</summary>
    public Action Return => returnAction ??= () => Owner.SetActive(false);

    /// <summary>Stops every animation of the piece (its endless spin too), then returns it.</summary>
    public Action StopAndReturn => stopAndReturnAction ??= () =>
    {
        Tweens.Kill(Transform);
        Owner.SetActive(false);
    };

    /// <summary>Turns the piece round, so a sweep on its way back points home.</summary>
    public Action HalfTurn => halfTurnAction ??= () => Transform.LocalRotation += 180f;

    /// <summary>Stops and returns the piece, then fires two small pieces from where it ended.</summary>
    public Action Split => splitAction ??= () =>
    {
        var at = Transform.LocalPosition;
        Tweens.Kill(Transform);
        Owner.SetActive(false);
        EffectManager.Instantiate?.Weapon6(at, EffectManager.SplitLevel, EffectManager.SplitDistance, splitSpeed, splitName, false);
    };
}

using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.Weapons.Patterns;

/// <summary>
/// What a pooled weapon piece keeps between its flights: its completion actions and the waypoint buffers
/// of its paths, made on first use so later firings allocate none of them. Every tween it starts targets
/// the piece's transform, which is what a hit or a return stops.
/// </summary>
public sealed class WeaponPiece : Component
{
    [CloneSkip] private Action? returnAction;
    [CloneSkip] private Action? stopAndReturnAction;
    [CloneSkip] private Action? halfTurnAction;
    [CloneSkip] private Action? splitAction;

    // A path tween reads its waypoints when its delay ends; a piece flies one path at a time, its animations
    // die with its flight, and a template belongs to one weapon, so one buffer of that weapon's length is enough.
    [CloneSkip] private Vector3[]? path;

    /// <summary>What a splitting piece fires again with when it completes.</summary>
    public float splitSpeed;
    public string splitName = "";

    /// <summary>Degrees every spinner, orbiting, flying or thrown, turns per loop of its spin unless its row says otherwise.</summary>
    public const float SpinnerTurn = 1360f;

    /// <summary>Seconds between the starts of two neighbouring spinners of one ring.</summary>
    public const float SpinnerStagger = 0.01f;

    /// <summary>Seconds of one spin of a flying piece: half the projectile speed value.</summary>
    public static float SpinSeconds(float speed) => speed * 0.5f;

    /// <summary>The piece's waypoint buffer for a path of <paramref name="points"/> points.</summary>
    public Vector3[] Path(int points) => path != null && path.Length == points ? path : path = new Vector3[points];

    /// <summary>The piece's behaviour, added on its first firing.</summary>
    public static WeaponPiece Of(SceneObject piece) => piece.GetComponent<WeaponPiece>() ?? piece.AddComponent<WeaponPiece>();

    /// <summary>
    /// Turns the local z angle on by <paramref name="degrees"/> every <paramref name="seconds"/>, linear, full
    /// turns kept, restarting without end (inside a sequence it plays one loop, so the sequence still ends).
    /// </summary>
    public static Tween Spin(Transform t, float degrees, float seconds, float delay) =>
        t.DoLocalRotate(degrees, seconds).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetDelay(delay).SetRecyclable();

    public Tween Spin(float degrees, float seconds) => Spin(Transform, degrees, seconds, 0f);

    /// <summary>Moves the local position to <paramref name="end"/> over a duration (or at a speed once speed based).</summary>
    public Tween Move(Vector3 end, float time) => Transform.DoLocalMove(end, time).SetRecyclable();

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public Tween Scale(float end, float time) => Transform.DoScale(end, time).SetRecyclable();

    /// <summary>Deactivates the piece: back to its pool.</summary>
    public Action Return => returnAction ??= () =>
    {
        if (IsAlive) Owner.SetActive(false);
    };

    /// <summary>Stops every animation of the piece (its endless spin too), then returns it.</summary>
    public Action StopAndReturn => stopAndReturnAction ??= () =>
    {
        if (!IsAlive) return;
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
        var ring = WeaponTable.NumbersOf<SplitRing>(6);
        EffectManager.Instantiate?.Weapon6(at, ring.SplitLevel, ring.SplitDistance, splitSpeed, splitName, false);
    };
}

using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Content.Audio;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>
/// A pickup on the floor: it lies for a minute of game time, flies to the hero once the hero comes within
/// the attraction distance, and grants what its name says when it lands.
/// </summary>
public sealed class GoodsController : Behaviour
{
    public const float LifeSeconds = 60f;

    /// <summary>Flight speed in world units per second.</summary>
    public const float FlySpeed = 4f;

    public const string PickSound = SoundBank.Pickup;

    /// <summary>True while the pickup waits on the floor; false once it flies to the hero.</summary>
    public bool show = true;

    /// <summary>Seconds left before the pickup vanishes uncollected.</summary>
    public float time = LifeSeconds;

    // A copy of a live pickup must not inherit its flight or its hero.
    [CloneSkip] private Tween? flight;
    [CloneSkip] private Action? land;

    // The hero is looked up every frame; keep its transform so the check allocates nothing.
    [CloneSkip] private SceneObject? hero;
    [CloneSkip] private Transform? heroTransform;

    /// <summary>Where the flight ends: the hero's local position when the attraction began.</summary>
    public Vector3 FlightTarget { get; private set; }

    public bool IsFlying => flight != null && flight.IsActive;

    protected override void OnEnable()
    {
        // Reused while a flight that outlived the timer is still under way: that pickup was already won.
        var pending = flight;
        flight = null;
        if (pending != null && pending.IsActive)
        {
            pending.Kill();
            GrantAndRefresh();
        }
        show = true;
        time = LifeSeconds;
    }

    protected override void Update()
    {
        time -= GameTime.DeltaTime;
        if (time < 0f)
        {
            Owner.SetActive(false);
            return;
        }
        var h = HeroTransform();
        if (h == null || !show) return;
        var load = LoadManager.Instantiate;
        if (load == null) return;
        if (Vector3.Distance(h.Position, Transform.Position) < load.goodMoveLength) StartFlight();
    }

    private Transform? HeroTransform()
    {
        var p = PlayerManager.Instantiate?.player;
        if (p == null || p.IsDestroyed)
        {
            hero = null;
            heroTransform = null;
            return null;
        }
        if (!ReferenceEquals(p, hero))
        {
            hero = p;
            heroTransform = p.Transform;
        }
        return heroTransform;
    }

    private void StartFlight()
    {
        show = false;
        UIManager.Instantiate?.JuanzhouBtnLight();
        AudioManager.Instantiate?.PlaySeSound(PickSound, LoadManager.Instantiate?.mainData.sfxValue ?? 1f);
        var target = TilemapManager.Instantiate?.player;
        FlightTarget = target != null && !target.IsDestroyed ? target.Transform.LocalPosition : heroTransform!.LocalPosition;
        flight = Transform.DoLocalMove(FlightTarget, FlySpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(land ??= Land);
    }

    private void Land()
    {
        flight = null;
        GrantAndRefresh();
        Owner.SetActive(false);
    }

    private void GrantAndRefresh()
    {
        try
        {
            GoodsGrant.Grant(Owner.Name);
        }
        catch (Exception e)
        {
            Log.Error("### pickup " + Owner.Name + " failed: " + e.Message);
        }
        UIManager.Instantiate?.UpdateBattleUI();
    }
}

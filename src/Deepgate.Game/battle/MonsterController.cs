using System.Collections;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>
/// A monster, boss, flyer or crate: set-up of the pooled object, the chase, the flight, the boss skills
/// (MonsterController.Boss.cs), and hits, contact damage, life bar and death (MonsterController.Damage.cs).
/// </summary>
public sealed partial class MonsterController : Behaviour
{
    public const int TypeNormal = 1, TypeElite = 2, TypeBoss = 3, TypeFlyer = 4, TypeCrate = 5;

    /// <summary>Chase speed is moveTime ÷ 3 units per second; this is the everyday setting.</summary>
    public const float ChaseMoveTime = 2f;

    /// <summary>A chaser stands this long after set-up before it starts moving.</summary>
    public const float FirstMoveDelay = 0.5f;

    public const string ThresholdParam = "_Threshold", BeAttackParam = "_BeAttack", OutlineParam = "_OutlineColor";

    public static readonly Color EliteOutline = new(1f, 0.39215687f, 0.078431375f, 1f);

    /// <summary>1 normal, 2 elite, 3 boss, 4 flyer, 5 breakable crate.</summary>
    public int type = 1;

    public SceneObject? monsterUIFollow;
    public Label? monsterUIText;
    public Slider? monsterUISlider;
    public RigidBody2D? rb;
    public CircleCollider2D? circleCollider;
    public SpriteRenderer? spriteRenderer;

    public string monsterName = "";
    public int weaknesses;
    public int hp = 100;
    public int hp_max = 100;
    public int atk = 20;
    public int defense = 10;
    public Vector3 faceLeft = new(1f, 1f, 1f);
    public Vector3 faceRight = new(-1f, 1f, 1f);
    public bool dieOnes = true;
    public List<int>? attackList;
    public float moveTime;

    // True while the chase drives the body: it re-aims at the hero in every physics step.
    [CloneSkip] private bool chasing;

    // The one scripted body move at a time (boss charge, death knock-back).
    [CloneSkip] private Tween? bodyTween;

    [CloneSkip] private Tween? flyTween;

    /// <summary>True while the chase moves the body.</summary>
    public bool IsChasing => chasing;

    protected override void Awake()
    {
        // Once per pooled object, not per spawn: each monster walks to its own beat.
        var anim = GetComponent<SpriteFrameAnimator>();
        float speed = Rng.Range(0.7f, 1f);
        if (anim != null) anim.speed = speed;
    }

    /// <summary>Resets the pooled object for a new life and starts its behaviour; values are written before.</summary>
    public void ControllerStart()
    {
        try
        {
            SetUp();
        }
        catch (Exception e)
        {
            Log.Error("### monster " + Owner.Name + " set-up failed: " + e);
        }
    }

    private void SetUp()
    {
        var t = Transform;
        t.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        hp_max = hp;
        dieOnes = true;
        monsterUIFollow = null;
        monsterUIText = null;
        monsterUISlider = null;
        SetFacing();

        circleCollider ??= GetComponent<CircleCollider2D>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        rb ??= GetComponent<RigidBody2D>();

        if (circleCollider != null) circleCollider.Enabled = true;
        if (rb != null) rb.Kind = BodyKind.Dynamic;

        if (spriteRenderer != null)
        {
            var m = spriteRenderer.Material;
            m.SetFloat(ThresholdParam, 0f);
            SetFlash(0);
            // An elite's outline must not stay on the object when the pool hands it out as another kind.
            m.SetColor(OutlineParam, Color.Clear);
        }

        // Leftovers of the previous life.
        StopAllRoutines();
        Tweens.Kill(t);
        if (rb != null) Tweens.Kill(rb);
        dissolveTween?.Kill();
        dissolveTween = null;
        flyTween = null;
        StopBodyMoves();
        ResetContactTracking();

        switch (type)
        {
            case TypeElite:
                CreateBlood(TypeElite);
                t.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
                spriteRenderer?.Material.SetColor(OutlineParam, EliteOutline);
                break;
            case TypeBoss:
                if (rb != null) rb.Kind = BodyKind.Kinematic;
                attackList = new List<int> { 0, Rng.Range(1, 11), Rng.Range(1, 11), Rng.Range(1, 11) };
                CreateBlood(TypeBoss);
                t.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
                StartRoutine(BossAttack(MonsterSkills.CycleSeconds, 0));
                break;
            default:
                t.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
                if (LoadManager.Instantiate?.mainData.showLifebar ?? true) CreateBlood(type);
                break;
        }
        SetFacing();

        if (Owner.ActiveInHierarchy && type != TypeFlyer && type != TypeCrate)
        {
            moveTime = ChaseMoveTime;
            StartRoutine(MoveWait(FirstMoveDelay));
        }
    }

    private void SetFacing()
    {
        var s = Transform.LocalScale;
        faceLeft = s;
        faceRight = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>The hero of the current map, or null between battles.</summary>
    private static SceneObject? Hero
    {
        get
        {
            var p = TilemapManager.Instantiate?.player;
            return p == null || p.IsDestroyQueued ? null : p;
        }
    }

    // ---- the chase ----

    /// <summary>Starts the chase: from the next physics step the body heads for the hero, re-aiming every step.</summary>
    public void TowardMove()
    {
        var hero = Hero;
        if (hero == null || rb == null) return;
        FaceChange(hero.Transform.LocalPosition);
        StopBodyMoves();
        chasing = true;
    }

    public IEnumerator MoveWait(float time)
    {
        yield return new WaitForSeconds(time);
        TowardMove();
    }

    public IEnumerator MoveTimeReturn(float time)
    {
        yield return new WaitForSeconds(time);
        moveTime = ChaseMoveTime;
    }

    protected override void FixedUpdate()
    {
        if (chasing) ChaseStep();
        else if (type == TypeFlyer && rb != null) rb.Velocity = Vector2.Zero;
        if (type == TypeBoss) KinematicContactStep();
    }

    /// <summary>
    /// One physics step of the chase: the velocity that covers moveTime ÷ 3 units in this step, or lands on
    /// the hero when nearer. Walls and other monsters push back through the physics world.
    /// </summary>
    private void ChaseStep()
    {
        var hero = Hero;
        var body = rb;
        if (hero == null || body == null)
        {
            StopBodyMoves();
            return;
        }
        var target = hero.Transform.LocalPosition;
        FaceChange(target);
        var delta = target.XY() - body.Position;
        float dist = delta.Length();
        float speed = moveTime / 3f;
        float h = GameTime.FixedDeltaTime;
        if (!(dist > 0f) || !(h > 0f)) body.Velocity = Vector2.Zero;
        else if (dist <= speed * h) body.Velocity = delta / h;
        else body.Velocity = delta * (speed / dist);
    }

    /// <summary>Stops the chase and any scripted move of the body; the body stands still.</summary>
    public void StopBodyMoves()
    {
        chasing = false;
        var tw = bodyTween;
        bodyTween = null;
        tw?.Kill();
        if (rb != null && rb.IsAlive) rb.Velocity = Vector2.Zero;
    }

    /// <summary>Faces left when the point lies left of the monster, right when right; unchanged when level.</summary>
    public void FaceChange(Vector3 endPoint)
    {
        var t = Transform;
        float x = t.LocalPosition.X;
        // Only a real turn touches the scale: every change moves the body's shapes.
        if (endPoint.X < x) { if (t.LocalScale != faceLeft) t.LocalScale = faceLeft; }
        else if (endPoint.X > x) { if (t.LocalScale != faceRight) t.LocalScale = faceRight; }
    }

    // ---- flyers ----

    /// <summary>Flies straight at the hero's position of this moment and on for four times that offset, then vanishes.</summary>
    public void FlyMove(float moveTime)
    {
        Tweens.Kill(Transform);
        var hero = PlayerManager.Instantiate?.player;
        if (hero == null || hero.IsDestroyQueued) hero = Hero;
        if (hero == null)
        {
            Log.Warn("flyer " + Owner.Name + " has no hero to fly at");
            return;
        }
        var end = hero.Transform.Position;
        end.Z = Transform.LocalPosition.Z;
        flyTween = Transform.DoLocalMove(end, moveTime)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .SetLoops(5, LoopType.Incremental)
            .OnComplete(flown ??= Flown);
    }

    [CloneSkip] private Action? flown;

    // The flight is over: gone without a drop or a kill.
    private void Flown()
    {
        flyTween = null;
        Owner.SetActive(false);
    }

    // ---- frame and deactivation ----

    protected override void Update()
    {
        if (hp <= 0 && dieOnes) Die();
    }

    protected override void OnDisable() => StopBodyMoves();
}

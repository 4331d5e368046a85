using System.Collections;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Random;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Map;

/// <summary>Drives the hero of the current battle: facing, animation states, auto-fire and pet routines.</summary>
public sealed class PlayerManager : Behaviour
{
    public static PlayerManager? Instantiate;

    public const int StateIdle = 0, StateRun = 1, StateDie = 2, StateStun = 3,
        StateAttackSword = 4, StateAttackBow = 5, StateAttackMagic = 6,
        StateSkillSword = 7, StateSkillBow = 8, StateSkillMagic = 9;

    public SceneObject? player;
    public CharacterRig? avatarRig;
    public Vector3 faceLeft = new(0.8f, 0.8f, 1f);
    public Vector3 faceRight = new(-0.8f, 0.8f, 1f);
    public bool checkMove = true;
    public List<string>? zhuangbeiList = new();

    // The looping state an attack or skill falls back to once its one-shot clip has played.
    private int loopState = StateIdle;
    private CharacterRig? subscribedRig;

    protected override void Start()
    {
        Instantiate = this;
        float atkSpeed = LoadManager.Instantiate?.battle_playerAtkSpeed ?? 2f;
        StartRoutine(AutoAttack(atkSpeed));
        StartRoutine(ChongwuAttack1(30f));
        StartRoutine(ChongwuAttack2(3f));
    }

    protected override void Update()
    {
        if (player != null && player.IsDestroyed) Forget();
        if (player != null) return;
        var hero = TilemapManager.Instantiate?.player;
        if (hero == null || hero.IsDestroyed) return;
        player = hero;
        hero.Transform.LocalScale = faceLeft;
        avatarRig = hero.GetComponent<CharacterRig>() ?? hero.GetComponentInChildren<CharacterRig>(true);
        loopState = StateIdle;
        if (avatarRig != null && subscribedRig != avatarRig)
        {
            avatarRig.OnClipFinished += OnClipFinished;
            subscribedRig = avatarRig;
        }
    }

    private void Forget()
    {
        player = null;
        avatarRig = null;
        subscribedRig = null;
    }

    private bool HasHero => player != null && !player.IsDestroyed;

    // ---- timed routines: each keeps the period it was started with ----

    /// <summary>Fires every carried weapon once per period while a hero is on the map.</summary>
    public IEnumerator AutoAttack(float period)
    {
        var wait = new WaitForSeconds(period);
        while (true)
        {
            yield return wait;
            if (!HasHero) continue;
            try
            {
                EffectManager.Instantiate?.AutoZhuangbei(player!.Transform.Position);
                AttackMagic();
            }
            catch (Exception e)
            {
                Log.Error("### auto attack failed: " + e);
            }
        }
    }

    /// <summary>The pet's first attack, from the hero's position.</summary>
    public IEnumerator ChongwuAttack1(float period)
    {
        var wait = new WaitForSeconds(period);
        while (true)
        {
            yield return wait;
            if (!HasHero) continue;
            try
            {
                EffectManager.Instantiate?.ChongwuAttack1(player!.Transform.Position);
            }
            catch (Exception e)
            {
                Log.Error("### pet attack 1 failed: " + e);
            }
        }
    }

    /// <summary>The pet's second attack, from the pet's position.</summary>
    public IEnumerator ChongwuAttack2(float period)
    {
        var wait = new WaitForSeconds(period);
        while (true)
        {
            yield return wait;
            if (!HasHero) continue;
            var pet = TilemapManager.Instantiate?.chongwu;
            if (pet == null || pet.IsDestroyed) continue;
            try
            {
                EffectManager.Instantiate?.ChongwuAttack2(pet.Transform.Position);
            }
            catch (Exception e)
            {
                Log.Error("### pet attack 2 failed: " + e);
            }
        }
    }

    // ---- drops ----

    /// <summary>A drop name for a dying monster: one entry taken from the battle's list, or "armor0".</summary>
    public string GetZhuangbei()
    {
        var list = zhuangbeiList;
        if (list == null || list.Count == 0) return "armor0";
        string name = list[Rng.Range(0, list.Count)];
        list.Remove(name);
        return name;
    }

    // ---- position and walking ----

    /// <summary>The world centre of the ground cell the hero stands in.</summary>
    public Vector3 PlayerPositionInMap()
    {
        if (!HasHero) return Vector3.Zero;
        var pos = player!.Transform.Position;
        var ground = TilemapManager.Instantiate?.groundTilemap;
        return ground == null ? pos : ground.GetCellCenterWorld(ground.WorldToCell(pos));
    }

    /// <summary>Walks the hero to a point in a straight line, facing the way it goes.</summary>
    public void Move(Vector3 endPoint, float time)
    {
        if (!HasHero) return;
        var t = player!.Transform;
        if (endPoint.X > t.Position.X) t.LocalScale = faceRight;
        else if (endPoint.X < t.Position.X) t.LocalScale = faceLeft;
        Run();
        t.DoLocalMove(endPoint, time).SetEase(Ease.Linear).OnComplete(Idle);
    }

    // ---- animation states ----

    public void Idle() => Play(StateIdle);
    public void Run() => Play(StateRun);
    public void Die() => Play(StateDie);
    public void Stun() => Play(StateStun);
    public void AttackSword() => Play(StateAttackSword);
    public void AttackBow() => Play(StateAttackBow);
    public void AttackMagic() => Play(StateAttackMagic);
    public void SkillSword() => Play(StateSkillSword);
    public void SkillBow() => Play(StateSkillBow);
    public void SkillMagic() => Play(StateSkillMagic);

    private void Play(int state)
    {
        if (state <= StateStun) loopState = state;
        var rig = avatarRig;
        if (rig == null || !rig.IsAlive) return;
        // An attack asked for again while it plays starts over, so each shot shows.
        rig.PlayState(state, restart: state > StateStun);
    }

    // A one-shot attack or skill hands back to the walk, the stand or the daze it interrupted.
    private void OnClipFinished(CharacterRig rig, int state)
    {
        if (rig != avatarRig || state <= StateStun) return;
        rig.PlayState(loopState);
    }
}

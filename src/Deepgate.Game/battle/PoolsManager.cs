using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Lifebars;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Battle;

/// <summary>
/// Hands out every short-lived battle object from pools that are thrown away when the battle ends.
/// A request returns the first inactive member that matches, or a new clone; the caller activates what it
/// gets and deactivates it when done. Parents are made on the first request of their pool.
/// </summary>
public sealed class PoolsManager : Behaviour
{
    public static PoolsManager? Instantiate;

    public const string BloodTextPath = BloodTextTemplate.Path;
    public const string MonsterBoxPath = LifebarTemplates.MonsterBox;
    public const string EliteBoxPath = LifebarTemplates.EliteBox;
    public const string BossBoxPath = LifebarTemplates.BossBox;
    public const string MonsterPath = MonsterContent.MonsterFolder;
    public const string GoodsPath = MonsterContent.CrateFolder;
    public const string TrapPath = MonsterContent.GoodsFolder;
    public const string EffectPath = MonsterContent.EffectFolder;

    /// <summary>Most monsters that may be active while the spawner still adds more.</summary>
    public const int MonsterLimit = 250;

    /// <summary>One full turn of the orbit parent takes this long.</summary>
    public const float OrbitTurnSeconds = 5f;

    public List<SceneObject> bloodTextPools = new();
    public List<SceneObject> boxPools = new();
    public List<SceneObject> monsterPools = new();
    public List<SceneObject> goodsPools = new();
    public List<SceneObject> trapPools = new();
    public List<SceneObject> effectPools = new();
    public List<SceneObject> eFollowPools = new();

    public SceneObject? bloodTextParent;
    public SceneObject? boxParent;
    public SceneObject? monsterParent;
    public SceneObject? goodsParent;
    public SceneObject? trapsParent;
    public SceneObject? effectParent;
    public SceneObject? eFollowParent;

    // Which life-bar template each bar was cloned from; callers may rename bars, so the name is not kept for it.
    private readonly Dictionary<SceneObject, string> boxTemplates = new();

    // Clones made ahead of need, and the templates each pool has cloned (what its stock is topped up with).
    private readonly PoolStock stock = new();
    private readonly Dictionary<List<SceneObject>, List<string>> clonedPaths = new(ReferenceEqualityComparer.Instance);

    /// <summary>Clones made ahead of need for the pools.</summary>
    public PoolStock Stock => stock;

    // Reused by GetNearestObject so a firing allocates nothing once the list has grown.
    private readonly List<KeyValuePair<float, SceneObject>> nearest = new(64);

    protected override void Start()
    {
        Instantiate = this;
        // Monsters shove each other in crowds of hundreds; no behaviour wants to hear of it, and the physics
        // world's crowd pass keeps them apart at a flat cost per monster.
        var physics = PhysicsWorld2D.Current;
        physics.SetLayerContactsReported(MonsterTemplates.MonsterLayer, MonsterTemplates.MonsterLayer, false);
        physics.CrowdLayer = MonsterTemplates.MonsterLayer;
    }

    protected override void Update()
    {
        StockAhead();
        var orbit = eFollowParent;
        if (orbit == null || orbit.IsDestroyQueued) return;
        var hero = PlayerManager.Instantiate?.player;
        if (hero == null || hero.IsDestroyed) return;
        orbit.Transform.LocalPosition = hero.Transform.LocalPosition;
    }

    private static float UiScale
    {
        get
        {
            float stand = LoadManager.Instantiate?.standScreenWidth ?? 1170f;
            return stand > 0f ? Screen.Width / stand : 1f;
        }
    }

    // ---- requests ----

    /// <summary>A floating damage or message text on the canvas.</summary>
    public SceneObject? GetBloodTextObject()
    {
        var parent = Parent(ref bloodTextParent, "BloodTextParent");
        for (int i = 0; i < bloodTextPools.Count; i++)
            if (IsFree(bloodTextPools[i])) return bloodTextPools[i];
        var clone = Resources.Instantiate(BloodTextPath, parent.Transform);
        if (clone == null) return null;
        clone.Transform.LocalPosition = Vector3.Zero;
        float s = UiScale;
        clone.Transform.LocalScale = new Vector3(s, s, s);
        bloodTextPools.Add(clone);
        return clone;
    }

    /// <summary>The life-bar template path for a monster type: elites and bosses have their own bars.</summary>
    public static string BloodTemplatePath(int type) => type switch
    {
        2 => EliteBoxPath,
        3 => BossBoxPath,
        _ => MonsterBoxPath,
    };

    /// <summary>A monster life bar of the kind that fits the monster type; the caller places it.</summary>
    public SceneObject? GetBloodObject(int type)
    {
        var parent = Parent(ref boxParent, "BoxParent");
        string path = BloodTemplatePath(type);
        for (int i = 0; i < boxPools.Count; i++)
        {
            var b = boxPools[i];
            if (IsFree(b) && boxTemplates.TryGetValue(b, out var from) && from == path) return b;
        }
        var clone = Resources.Instantiate(path, parent.Transform);
        if (clone == null) return null;
        float s = 0.6f * UiScale;
        clone.Transform.LocalScale = new Vector3(s, s, s);
        boxPools.Add(clone);
        boxTemplates[clone] = path;
        return clone;
    }

    public SceneObject? GetMonsterObject(string name) =>
        Named(monsterPools, Parent(ref monsterParent, "MonsterParent"), MonsterPath, name, dropFree: false);

    public SceneObject? GetGoodsObject(string name) =>
        Named(goodsPools, Parent(ref goodsParent, "GoodsParent"), GoodsPath, name, dropFree: false);

    public SceneObject? GetTrapObject(string name) =>
        Named(trapPools, Parent(ref trapsParent, "TrapsParent"), TrapPath, name, dropFree: false);

    public SceneObject? GetEffectObject(string name) =>
        Named(effectPools, Parent(ref effectParent, "EffectParent"), EffectPath, name, dropFree: true);

    public SceneObject? GetEFollowObject(string name) =>
        Named(eFollowPools, Parent(ref eFollowParent, "EFollowParent"), EffectPath, name, dropFree: true);

    /// <summary>Deactivates every orbit piece of that name, so a new firing replaces the old ring.</summary>
    public void SetEFollowObject(string name)
    {
        for (int i = 0; i < eFollowPools.Count; i++)
        {
            var o = eFollowPools[i];
            if (!o.IsDestroyed && o.Name == name) o.SetActive(false);
        }
    }

    /// <summary>True while at most 250 monsters are active, so at most 251 are ever out at once.</summary>
    public bool CanCreateMonster()
    {
        int active = 0;
        for (int i = 0; i < monsterPools.Count; i++)
        {
            var m = monsterPools[i];
            if (!m.IsDestroyed && m.ActiveSelf) active++;
        }
        return active <= MonsterLimit;
    }

    /// <summary>
    /// Active monsters within <paramref name="distance"/> of a point, nearest first, keyed by distance. A monster
    /// at exactly the distance of an earlier one in the pool is left out. The list is reused by the next call,
    /// so read it before asking again.
    /// </summary>
    public List<KeyValuePair<float, SceneObject>> GetNearestObject(Vector3 startPoint, float distance)
    {
        nearest.Clear();
        for (int i = 0; i < monsterPools.Count; i++)
        {
            var m = monsterPools[i];
            if (m.IsDestroyed || !m.ActiveSelf) continue;
            float d = Vector3.Distance(startPoint, m.Transform.LocalPosition);
            if (!(d <= distance)) continue;
            int at = LowerBound(nearest, d);
            if (at < nearest.Count && nearest[at].Key == d) continue;
            nearest.Insert(at, new KeyValuePair<float, SceneObject>(d, m));
        }
        return nearest;
    }

    /// <summary>Forgets every pooled object and destroys the seven parents with everything under them.</summary>
    public void CleanPools()
    {
        bloodTextPools.Clear();
        boxPools.Clear();
        monsterPools.Clear();
        goodsPools.Clear();
        trapPools.Clear();
        effectPools.Clear();
        eFollowPools.Clear();
        boxTemplates.Clear();
        nearest.Clear();
        stock.Clear();
        clonedPaths.Clear();
        Drop(ref bloodTextParent);
        Drop(ref boxParent);
        Drop(ref monsterParent);
        Drop(ref goodsParent);
        Drop(ref trapsParent);
        Drop(ref effectParent);
        Drop(ref eFollowParent);
    }

    // ---- helpers ----

    /// <summary>
    /// Pickups, crates and weapon pieces: once a pool is three quarters in use, a few clones a frame are
    /// made ahead of the requests that would otherwise clone many in one frame.
    /// </summary>
    private void StockAhead()
    {
        stock.BeginFrame();
        StockAhead(trapPools);
        StockAhead(goodsPools);
        StockAhead(effectPools);
        StockAhead(eFollowPools);
    }

    private void StockAhead(List<SceneObject> pool)
    {
        if (pool.Count == 0 || !clonedPaths.TryGetValue(pool, out var paths)) return;
        int inUse = 0;
        for (int i = 0; i < pool.Count; i++)
            if (!IsFree(pool[i])) inUse++;
        if (inUse * 4 < pool.Count * 3) return;
        for (int i = 0; i < paths.Count; i++) stock.TopUp(paths[i]);
    }

    private static bool IsFree(SceneObject o) => !o.IsDestroyQueued && !o.ActiveSelf;

    private static void Drop(ref SceneObject? parent)
    {
        if (parent != null) SceneObject.Destroy(parent);
        parent = null;
    }

    private static int LowerBound(List<KeyValuePair<float, SceneObject>> list, float key)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].Key < key) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private SceneObject? Named(List<SceneObject> pool, SceneObject parent, string folder, string name, bool dropFree)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var o = pool[i];
            if (IsFree(o) && o.Name == name) return o;
        }
        string path = folder + name;
        var clone = stock.Instantiate(path, parent.Transform);
        if (clone == null) return null;
        if (!clonedPaths.TryGetValue(pool, out var paths)) clonedPaths[pool] = paths = new List<string>();
        if (!paths.Contains(path)) paths.Add(path);
        clone.Name = name;
        clone.Transform.LocalPosition = Vector3.Zero;
        if (dropFree)
        {
            // The dropped member stays in the scene under the parent until CleanPools destroys it.
            for (int i = 0; i < pool.Count; i++)
            {
                if (!IsFree(pool[i])) continue;
                pool.RemoveAt(i);
                break;
            }
        }
        pool.Add(clone);
        return clone;
    }

    /// <summary>The pool's parent, made and placed on first use (again after <see cref="CleanPools"/>).</summary>
    private SceneObject Parent(ref SceneObject? field, string name)
    {
        if (field != null && !field.IsDestroyQueued) return field;
        field = MakeParent(name);
        return field;
    }

    private static SceneObject MakeParent(string name)
    {
        switch (name)
        {
            case "BloodTextParent":
            case "BoxParent":
            {
                var canvas = UIManager.Instantiate?.canvas;
                if (canvas == null) Log.Error("### pool parent " + name + " made before the canvas");
                var p = SceneObject.CreateUI(name, canvas?.Transform);
                p.Transform.LocalPosition = Vector3.Zero;
                // Life bars are drawn beneath every other UI element, damage numbers beneath the HUD and popups.
                if (name == "BoxParent") p.Transform.SetAsFirstSibling();
                else WorldUiLayer.PlaceUnderHud(p.Transform);
                return p;
            }
            case "EFollowParent":
            {
                var p = new SceneObject(name);
                p.Transform.LocalPosition = Vector3.Zero;
                p.Transform.LocalRotation = 0f;
                p.Transform.DoLocalRotate(360f, OrbitTurnSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
                return p;
            }
            default:
            {
                var p = new SceneObject(name);
                p.Transform.Position = Vector3.Zero;
                return p;
            }
        }
    }
}

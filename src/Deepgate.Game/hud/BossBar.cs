using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Hud;

/// <summary>
/// A wide bar with the boss's name and hit points under the top HUD plate, shown while a boss lives, so the
/// boss can be told apart from the crowd. The boss's own floating bar stays as it is.
/// </summary>
public sealed class BossBar : Behaviour
{
    public SceneObject? bar;
    public Slider? slider;
    public Label? nameText;

    /// <summary>Unscaled seconds between looks through the monster pool while no boss is known.</summary>
    public const float SearchInterval = 0.25f;

    private MonsterController? boss;

    /// <summary>The living boss the bar shows, if any.</summary>
    public MonsterController? Boss => IsLiving(boss) ? boss : null;
    private float sinceSearch = SearchInterval;

    /// <summary>Builds the hidden bar as a child of the battle layer (the layout pass scales it like the rest).</summary>
    public static BossBar Build(SceneObject layer)
    {
        var bar = MenuUi.Node("bossBar", layer.Transform, MenuUi.TopLeft, new Vector2(40, -292), new Vector2(820, 100));
        HudUi.Img(bar, HudSprites.Panel);
        var slider = HudUi.Bar("bossSlider", bar.Transform, MenuUi.Bottom, new Vector2(0, 14), new Vector2(780, 40), BossBarArt.BossFill);
        slider.Value = 1f;
        var name = HudUi.Text("bossName", bar.Transform, "", 40, Palette.FlameCore, MenuUi.Top, new Vector2(0, -8), new Vector2(760, 46));
        bar.SetActive(false);
        var b = layer.AddComponent<BossBar>();
        b.bar = bar;
        b.slider = slider;
        b.nameText = name;
        return b;
    }

    protected override void OnDisable()
    {
        boss = null;
        sinceSearch = SearchInterval;
        bar?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (bar == null) return;
        if (!IsLiving(boss))
        {
            boss = null;
            sinceSearch += GameTime.UnscaledDeltaTime;
            if (sinceSearch >= SearchInterval)
            {
                sinceSearch = 0f;
                boss = FindLivingBoss();
            }
        }
        if (boss == null)
        {
            if (bar.ActiveSelf) bar.SetActive(false);
            return;
        }
        if (!bar.ActiveSelf) bar.SetActive(true);
        if (nameText != null && nameText.Text != boss.monsterName) nameText.Text = boss.monsterName;
        if (slider != null) slider.Value = boss.hp_max > 0 ? Math.Clamp((float)boss.hp / boss.hp_max, 0f, 1f) : 0f;
    }

    private static bool IsLiving(MonsterController? m) =>
        m != null && m.IsAlive && m.Owner.ActiveInHierarchy && m.type == MonsterController.TypeBoss && m.hp > 0;

    /// <summary>The first boss in the monster pool that is out and alive, if any.</summary>
    public static MonsterController? FindLivingBoss()
    {
        var pools = PoolsManager.Instantiate?.monsterPools;
        if (pools == null) return null;
        for (int i = 0; i < pools.Count; i++)
        {
            var o = pools[i];
            if (o == null || o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var m = o.GetComponent<MonsterController>();
            if (IsLiving(m)) return m;
        }
        return null;
    }
}

using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Map;

namespace Deepgate.Game.Hud;

/// <summary>
/// What makes a level-up easy to see: a gold ring that bursts out round the hero and fades, and the hero's
/// title line drawn larger while it shows the level-up. Runs on unscaled time, so a choice panel that stops
/// the battle at once still lets it play.
/// </summary>
public sealed class LevelUpBurst : Behaviour
{
    public const string ObjectName = "levelUpBurst";
    public const float Seconds = 0.7f;
    public const float StartScale = 0.5f, EndScale = 2.2f;

    /// <summary>How much larger the title line is drawn while it reads the level-up.</summary>
    public const float TitleScale = 2.2f;

    /// <summary>Drawn over the hero and its weapons.</summary>
    public const int SortingOrder = HeroTemplates.SortingOrder + 20;

    public SpriteRenderer? ring;
    public Label? title;

    private float elapsed;
    private float titleElapsed;
    private Vector3 titleRestScale = Vector3.One;
    private bool titleGrown;

    /// <summary>Plays the burst on the hero in play and grows its title line; a second level-up restarts it.</summary>
    public static LevelUpBurst? Play(Label? titleLine)
    {
        var hero = TilemapManager.Instantiate?.player;
        if (hero == null || hero.IsDestroyed) return null;
        var t = hero.Transform.Find(ObjectName);
        LevelUpBurst burst;
        if (t != null && t.Owner.GetComponent<LevelUpBurst>() is { } found)
        {
            burst = found;
        }
        else
        {
            var o = new SceneObject(ObjectName, hero.Transform);
            o.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = Resources.Load<Sprite>(BossBarArt.LevelUpBurst);
            sr.SortingOrder = SortingOrder;
            burst = o.AddComponent<LevelUpBurst>();
            burst.ring = sr;
        }
        burst.Owner.SetActive(true);
        burst.Restart(titleLine);
        return burst;
    }

    private void Restart(Label? titleLine)
    {
        elapsed = 0f;
        titleElapsed = 0f;
        if (titleLine != null && titleLine != title)
        {
            RestoreTitle();
            title = titleLine;
        }
        if (title != null && !titleGrown)
        {
            titleRestScale = title.Owner.Transform.LocalScale;
            title.Owner.Transform.LocalScale = titleRestScale * TitleScale;
            titleGrown = true;
        }
        Apply(0f);
    }

    protected override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        elapsed += dt;
        titleElapsed += dt;
        Apply(MathF.Min(1f, elapsed / Seconds));
        // The title line shows for a second; it keeps its large size that long.
        if (titleElapsed >= 1f) RestoreTitle();
        if (elapsed >= Seconds && !titleGrown) Owner.SetActive(false);
    }

    protected override void OnDisable() => RestoreTitle();

    private void Apply(float k)
    {
        float eased = 1f - (1f - k) * (1f - k);
        float s = StartScale + (EndScale - StartScale) * eased;
        Owner.Transform.LocalScale = new Vector3(s, s, 1f);
        if (ring != null) ring.Color = Color.White.WithAlpha(1f - k);
    }

    private void RestoreTitle()
    {
        if (!titleGrown) return;
        titleGrown = false;
        if (title != null && title.IsAlive) title.Owner.Transform.LocalScale = titleRestScale;
    }
}

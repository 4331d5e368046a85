using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Map;

namespace Deepgate.Game.Hud;

/// <summary>
/// Keeps the hero in sight near the map's edges: the camera stops at the map's bounds, so there the hero can
/// stand under a HUD plate; that plate then turns see-through until the hero leaves it.
/// </summary>
public sealed class HudPlateFade : Behaviour
{
    /// <summary>The plate's opacity while the hero stands under it.</summary>
    public const float SeeThroughAlpha = 0.35f;

    /// <summary>Opacity change per second (unscaled, so it also settles while the battle stands still).</summary>
    public const float FadeSpeed = 5f;

    /// <summary>The hero's body round its position, in world units: half its width, how far below and above.</summary>
    public const float HeroHalfWidth = 0.45f, HeroBelow = 0.5f, HeroAbove = 0.7f;

    public List<SceneObject> plates = new();

    private readonly List<CanvasGroup> groups = new();

    protected override void Start()
    {
        for (int i = 0; i < plates.Count; i++)
        {
            var p = plates[i];
            groups.Add(p.GetComponent<CanvasGroup>() ?? p.AddComponent<CanvasGroup>());
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < groups.Count; i++) groups[i].Alpha = 1f;
    }

    protected override void LateUpdate()
    {
        bool hasHero = TryHeroScreenRect(out var hero);
        float step = FadeSpeed * GameTime.UnscaledDeltaTime;
        for (int i = 0; i < groups.Count && i < plates.Count; i++)
        {
            var plate = plates[i];
            bool under = hasHero && plate.ActiveInHierarchy && plate.Transform is RectTransform rt
                && UIUtil.GetScreenRect(rt).Overlaps(hero);
            float target = under ? SeeThroughAlpha : 1f;
            var g = groups[i];
            g.Alpha = g.Alpha < target ? MathF.Min(target, g.Alpha + step) : MathF.Max(target, g.Alpha - step);
        }
    }

    /// <summary>Whether a plate is see-through (or on its way there) now.</summary>
    public bool IsSeeThrough(SceneObject plate)
    {
        int i = plates.IndexOf(plate);
        return i >= 0 && i < groups.Count && groups[i].Alpha < 1f;
    }

    /// <summary>The hero's body on the screen, in logical pixels.</summary>
    public static bool TryHeroScreenRect(out Rect rect)
    {
        rect = default;
        var hero = TilemapManager.Instantiate?.player;
        var cam = Camera.Main;
        if (hero == null || hero.IsDestroyed || !hero.ActiveInHierarchy || cam == null) return false;
        var at = cam.WorldToScreenPoint(hero.Transform.Position);
        float ppu = cam.PixelsPerUnit;
        float half = HeroHalfWidth * ppu;
        float top = at.Y - HeroAbove * ppu, bottom = at.Y + HeroBelow * ppu;
        rect = new Rect(at.X - half, top, 2f * half, bottom - top);
        return true;
    }
}

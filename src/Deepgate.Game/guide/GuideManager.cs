using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Guide;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Guide;

/// <summary>
/// The tutorial and the maze darkness. A step veils the screen, shrinks a bright circle onto one button,
/// pauses the game and shows a bobbing hint; only that button can be pressed, and its press both does the
/// button's job and ends the step. The saved counter moves on as each step starts, so a step is shown once.
/// The maze overlay keeps the battle dark except for a disc around the hero; it has its own object and
/// material, so a step shown inside a maze never takes the disc's place.
/// </summary>
public sealed class GuideManager : Behaviour
{
    public const float StartRadius = 1200f, EndRadius = 140f, ShrinkSeconds = 1f;
    public const float StepAlpha = 0.5f, MazeAlpha = 220f / 255f;
    public const float HintRise = 150f, HintBob = 40f, HintBobSeconds = 0.6f;
    public const int MazeSiblingIndex = 3;

    public static GuideManager? Instantiate;

    /// <summary>The overlay of the current step, or none.</summary>
    public SceneObject? guide;
    public Image? _rawImage;
    public RectTransform? _rectTrans;

    /// <summary>The material of the overlay created last.</summary>
    public Material? _materia;
    public EventPenetrate? ev;

    /// <summary>The bobbing hint of the current step, or none.</summary>
    public SceneObject? click;
    public Action? btnAction;

    /// <summary>The button of the current step.</summary>
    public SceneObject? uiTarget;

    /// <summary>The maze overlay, or none.</summary>
    public SceneObject? guide_player;

    // The maze overlay's own material: the per-frame update writes the hero's hole only there.
    private Material? playerMaterial;
    private Button? targetButton;
    private Tween? shrink, bob;
    private float radius;
    private bool paused;

    // A step whose button a screen covers waits for that screen to go: the veil would leave nothing to press.
    private SceneObject? heldTarget;
    private string heldText = "";

    protected override void Awake() => Instantiate = this;

    protected override void OnDestroy()
    {
        if (Instantiate == this) Instantiate = null;
    }

    /// <summary>Whether a step's overlay is up (shrinking or waiting for its press).</summary>
    public bool StepShown => guide != null && !guide.IsDestroyed;

    /// <summary>Whether a step has started but waits for the screen over its button to close.</summary>
    public bool StepHeld => heldTarget != null;

    /// <summary>Runs the step the saved counter points at; past the last step nothing happens.</summary>
    public void BeginGudie()
    {
        var load = LoadManager.Instantiate;
        if (load == null) return;
        var data = load.mainData;
        var step = GuideSteps.For(data.guideType);
        if (step == null) return;
        if (StepShown) EndStep();
        heldTarget = null;
        // The counter moves whether or not the step can be shown, so no step ever comes back.
        data.guideType++;
        load.MarkChanged();
        if (!UiLocator.TryFindClickPoint(step.TargetPath, out _, out var target) || target == null
            || !target.ActiveInHierarchy || target.GetComponent<Button>() == null)
        {
            Log.Info("guide step " + (data.guideType - 1) + " skipped: its button is not shown");
            return;
        }
        Log.Info("guide step " + (data.guideType - 1) + ": " + step.Text);
        var cover = CoverOver(target);
        if (cover == null) CreateCircleMask(target, step.Text);
        else
        {
            heldTarget = target;
            heldText = step.Text;
            Log.Info("guide step " + (data.guideType - 1) + " waits: its button is under " + cover.Name);
        }
    }

    /// <summary>A fresh overlay over the whole canvas, above everything; it becomes the one created last.</summary>
    public void CreateGuide()
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return;
        guide = NewOverlay(canvas, StepAlpha, GuideMaskMaterial.StepBlur);
        if (guide == null) return;
        guide.Transform.SetAsLastSibling();
    }

    public void CreateCircleMask(SceneObject target, string message)
    {
        CreateGuide();
        if (guide == null || _materia == null) return;
        uiTarget = target;
        ev?.SetTargetImage(target);
        // The press that ends the step is wired at once with the filter, so a press while the circle is
        // still shrinking does the button's job and ends the step together.
        targetButton = target.GetComponent<Button>();
        btnAction = BtnClick;
        targetButton?.onClick.AddListener(btnAction);

        var material = _materia;
        radius = StartRadius;
        GuideMaskMaterial.SetOriginAt(material, target, radius);
        shrink = Tweens.To(() => radius, v =>
            {
                radius = v;
                GuideMaskMaterial.SetOriginAt(material, uiTarget, v);
            }, EndRadius, ShrinkSeconds)
            .SetUpdate(true)
            .SetLink(guide)
            .OnComplete(() => OnShrunk(message));
    }

    private void OnShrunk(string message)
    {
        shrink = null;
        if (!StepShown || uiTarget == null) return;
        GameTime.TimeScale = 0f;
        paused = true;
        var hint = Resources.Instantiate(GuideTemplates.ClickPath, guide!.Transform);
        if (hint == null) return;
        click = hint;
        if (hint.GetComponent<GuideHintView>()?.text is { } label) label.Text = message;
        float w = UIManager.WidthRatio;
        hint.Transform.LocalScale = new Vector3(w, w, 1f);
        var local = Vector2.Zero;
        if (uiTarget.Transform is RectTransform rt) UIUtil.TryScreenToLocal(guide.Transform, UIUtil.GetScreenCenter(rt), out local);
        // Above the button; below it when the top edge would cut the hint off.
        float rise = HintRise * w;
        float top = Screen.Height / 2f - GuideTemplates.ClickHeight * w;
        float y = local.Y + rise <= top ? local.Y + rise : local.Y - rise;
        float half = (GuideTemplates.ClickWidth / 2f + GuideTemplates.ClickMargin) * w;
        float x = Math.Clamp(local.X, -Screen.Width / 2f + half, Screen.Width / 2f - half);
        hint.Transform.LocalPosition = new Vector3(x, y, 0f);
        bob = hint.Transform.DoLocalMoveY(y - HintBob * w, HintBobSeconds).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetLink(hint);
    }

    /// <summary>The target was pressed: the step ends and the game runs again.</summary>
    public void BtnClick() => EndStep();

    /// <summary>Takes the current step down: its listener, hint, overlay and pause.</summary>
    public void EndStep()
    {
        if (targetButton != null && btnAction != null) targetButton.onClick.RemoveListener(btnAction);
        targetButton = null;
        btnAction = null;
        shrink?.Kill();
        shrink = null;
        bob?.Kill();
        bob = null;
        if (click != null) SceneObject.Destroy(click);
        click = null;
        if (guide != null) SceneObject.Destroy(guide);
        guide = null;
        uiTarget = null;
        if (paused) GameTime.TimeScale = 1f;
        paused = false;
    }

    /// <summary>A battle is being cleaned up: nothing of the tutorial may stay over the next screen.</summary>
    public void CleanGuide()
    {
        if (StepShown) EndStep();
        heldTarget = null;
        DestroyPlayerMask();
    }

    protected override void Update()
    {
        // A step whose button went away (its panel closed, its battle ended) can never be pressed: end it.
        if (StepShown && (uiTarget == null || uiTarget.IsDestroyQueued || !uiTarget.ActiveInHierarchy)) EndStep();
        else if (guide != null && guide.IsDestroyed) EndStep();
        else if (heldTarget != null) ShowHeldStep(heldTarget);
    }

    /// <summary>
    /// The element a press at the button's centre lands on instead of the button (a screen opened over it),
    /// or null when the press would reach it. A screen already on its way out covers nothing.
    /// </summary>
    private static SceneObject? CoverOver(SceneObject target)
    {
        if (target.Transform is not RectTransform rt) return null;
        var hit = EventSystem.Raycast(UIUtil.GetScreenCenter(rt));
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.Owner == target || t.Owner.IsDestroyQueued) return null;
        return hit;
    }

    private void ShowHeldStep(SceneObject target)
    {
        if (target.IsDestroyQueued || !target.ActiveInHierarchy)
        {
            heldTarget = null;
            Log.Info("guide step dropped: its button went away");
        }
        else if (CoverOver(target) == null)
        {
            heldTarget = null;
            CreateCircleMask(target, heldText);
        }
    }

    // ---- the maze overlay ----

    public void CreatePlayerGuide()
    {
        var canvas = UIManager.Instantiate?.canvas;
        if (canvas == null) return;
        if (guide_player == null || guide_player.IsDestroyed)
        {
            guide_player = NewOverlay(canvas, MazeAlpha, GuideMaskMaterial.MazeBlur);
            playerMaterial = _materia;
        }
        else
        {
            _rawImage = guide_player.GetComponent<Image>();
            _rectTrans = guide_player.Transform as RectTransform;
            ev = guide_player.GetComponent<EventPenetrate>();
            _materia = playerMaterial;
            if (_rawImage != null) _rawImage.Color = new Color(1f, 1f, 1f, MazeAlpha);
        }
        if (guide_player == null) return;
        guide_player.Transform.LocalPosition = Vector3.Zero;
        guide_player.Transform.SetSiblingIndex(MazeSiblingIndex);
    }

    public void CreatePlayerMask(SceneObject? target, int ken)
    {
        CreatePlayerGuide();
        if (playerMaterial == null) return;
        ev?.SetTargetImage(target);
        playerMaterial.SetFloat(GuideMaskMaterial.MaskType, GuideMaskMaterial.CircleMask);
        playerMaterial.SetFloat(GuideMaskMaterial.Blur, GuideMaskMaterial.MazeBlur);
        GuideMaskMaterial.SetOriginAt(playerMaterial, target, ken);
    }

    public void UpdatePlayerMask(SceneObject? target, int ken)
    {
        if (playerMaterial == null || guide_player == null || guide_player.IsDestroyed) return;
        GuideMaskMaterial.SetOriginAt(playerMaterial, target, ken);
    }

    public void DestroyPlayerMask()
    {
        if (guide_player != null) SceneObject.Destroy(guide_player);
        guide_player = null;
        playerMaterial = null;
    }

    /// <summary>Clones the overlay template over the canvas with its own material; it becomes the one created last.</summary>
    private SceneObject? NewOverlay(SceneObject canvas, float alpha, int blur)
    {
        var o = Resources.Instantiate(GuideTemplates.SystemPath, canvas.Transform);
        if (o == null) return null;
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        var rt = o.Transform as RectTransform;
        if (rt != null)
        {
            rt.SetAnchors(Vector2.Zero, Vector2.One);
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
        var image = o.GetComponent<Image>();
        var material = GuideMaskMaterial.Create(blur, alpha);
        if (image != null)
        {
            image.Color = new Color(1f, 1f, 1f, alpha);
            image.Material = material;
        }
        _rawImage = image;
        _rectTrans = rt;
        _materia = material;
        ev = o.GetComponent<EventPenetrate>();
        return o;
    }
}

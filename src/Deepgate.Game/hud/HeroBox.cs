using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content;
using Deepgate.Game.Map;
using Deepgate.Game.State;

namespace Deepgate.Game.Hud;

/// <summary>
/// The hero's floating box "Canvas/PlayerBox" of the current map: its life bar, hit-point number, title
/// line and the scroll pulse ring, found on first use and again whenever the map has built a new box.
/// </summary>
public sealed class HeroBox
{
    public SceneObject? playerBox;

    /// <summary>The box's life bar, its hit-point number and title line.</summary>
    public Slider? playerSlider;
    public Label? playerText, playerTitle;

    /// <summary>The pulse ring a scroll colours while it runs.</summary>
    public Image? playerCircle;

    private const string PlayerBoxScenePath = "Canvas/PlayerBox";

    private static bool IsGone(SceneObject? o) => o == null || o.IsDestroyQueued;

    /// <summary>Finds the box and its parts, again whenever the map has built a new one; false without a box.</summary>
    public bool Find()
    {
        if (!IsGone(playerBox)) return true;
        playerSlider = null;
        playerText = playerTitle = null;
        playerCircle = null;
        var box = TilemapManager.Instantiate?.playerUIFollow;
        if (IsGone(box)) box = SceneObject.Find(PlayerBoxScenePath);
        if (IsGone(box))
        {
            playerBox = null;
            return false;
        }
        playerBox = box!;
        // A box without its view (a stand-in with only the follower's parts) still shows the hit points and a title.
        var follow = box!.GetComponent<UIFollow>();
        var view = box.GetComponent<PlayerBoxView>();
        playerSlider = follow?.slider;
        playerText = follow?.hp;
        playerTitle = view?.title ?? AddTitleLine(box.Transform);
        playerTitle.Owner.SetActive(false);
        playerCircle = view?.ring;
        return true;
    }

    /// <summary>A box without a title line gets one above its bar.</summary>
    private static Label AddTitleLine(Transform parent)
    {
        var o = SceneObject.CreateUI("title", parent);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = new Vector2(360f, 40f);
        rt.AnchoredPosition = new Vector2(0f, 38f);
        var label = o.AddComponent<Label>();
        label.FontSize = 26f;
        label.Color = Palette.Gold;
        label.Outline = Palette.Outline;
        label.OutlineWidth = 2f;
        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Shows the hero's hit points: the bar's fill and the number, 0 at least when a hit overshoots.</summary>
    public void ShowHp()
    {
        var load = LoadManager.Instantiate;
        if (load == null || !Find()) return;
        int hp = Math.Max(0, load.battle_playerHp), max = load.battle_playerHpMax;
        if (playerSlider != null) playerSlider.Value = max != 0 ? hp / (float)max : 0f;
        if (playerText != null) playerText.Text = NumberText.Of(hp);
    }

    /// <summary>Shows <paramref name="s"/> on the title line; false without a box or a line.</summary>
    public bool ShowTitle(string s)
    {
        if (!Find() || playerTitle == null) return false;
        playerTitle.Text = s;
        playerTitle.Owner.SetActive(true);
        return true;
    }

    /// <summary>Colours the pulse ring, unless it has gone with its map.</summary>
    public void SetRing(Color color)
    {
        var ring = playerCircle;
        if (ring == null || ring.Owner.IsDestroyQueued) return;
        ring.Color = color;
    }
}

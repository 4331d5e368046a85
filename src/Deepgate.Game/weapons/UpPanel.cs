using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Random;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Weapons;

/// <summary>
/// The level-up choice: pops in, then holds the battle still until one of its offers is taken. Each offer
/// cell shows a passive item (icon with the level it would reach, name, description); taking it adds or
/// raises the item (its cell moves into the equipment bar), applies the passive effects and opens the next
/// queued choice. A choice can't be taken by accident: only a press (or key 1, 2, 3) that begins once the
/// panel has stood still for a moment counts, and only the first one.
/// </summary>
public sealed class UpPanel : Behaviour
{
    public const string Path = "Prefabs/UI/UpPanel";

    /// <summary>Real seconds after the pop-in before a fresh press may take an offer.</summary>
    public const float PressDelay = 0.25f;

    /// <summary>An item at this level or above is no longer offered.</summary>
    public const int MaxLevel = 5;

    /// <summary>The panel body, which pops in.</summary>
    public SceneObject? bg;

    /// <summary>Holds the offer cells, each with its <see cref="UpOfferView"/>.</summary>
    public SceneObject? content;

    /// <summary>The candidate ids of this panel.</summary>
    public List<string> zbList3 = new();

    // Real time from which a new press counts; never while still popping in.
    private double readyAt = double.PositiveInfinity;
    private bool poppedIn, taken;
    private readonly List<(SceneObject Icon, string Id, SceneObject Button)> offers = new();

    private static readonly Key[] OfferKeys = { Key.Digit1, Key.Digit2, Key.Digit3 };

    /// <summary>The pop-in is over and the short grace after it has passed.</summary>
    public bool IsReady => !taken && GameTime.UnscaledTimeAsDouble >= readyAt;

    /// <summary>Offers as (item id, icon) in cell order, once the cells are filled.</summary>
    public IReadOnlyList<(SceneObject Icon, string Id, SceneObject Button)> Offers => offers;

    protected override void OnEnable()
    {
        poppedIn = false;
        readyAt = double.PositiveInfinity;
        if (bg != null)
        {
            var t = bg.Transform;
            t.DoKill();
            t.LocalScale = Vector3.Zero;
            t.DoScale(Vector3.One, PopupGrow.Duration).SetUpdate(true).OnComplete(PoppedIn);
        }
        else PoppedIn();
        RandomZhuangbei();
    }

    private void PoppedIn()
    {
        if (!IsAlive || taken) return;
        poppedIn = true;
        GameTime.TimeScale = 0f;
        readyAt = GameTime.UnscaledTimeAsDouble + PressDelay;
    }

    /// <summary>The candidates: every passive item less those at level 5 or more; the two awards when none is left.</summary>
    public void RandomZhuangbei()
    {
        zbList3.Clear();
        foreach (var row in PassiveTable.Rows) zbList3.Add(row.Id);
        var list = LoadManager.Instantiate?.zhuangbeiData;
        if (list != null)
            for (int i = 0; i < list.Count; i++)
                if (list[i].level >= MaxLevel) zbList3.Remove(list[i].name);
        if (zbList3.Count > 0) return;
        zbList3.Add("award1");
        zbList3.Add("award2");
    }

    protected override void Start()
    {
        if (content == null)
        {
            Log.Error("### choice panel without offer cells");
            return;
        }
        var cells = content.Transform.Children;
        for (int k = 0; k < cells.Count; k++)
        {
            try
            {
                FillOffer(cells[k].Owner);
            }
            catch (Exception e)
            {
                Log.Error("### choice offer " + k + " failed: " + e.Message);
            }
        }
    }

    private void FillOffer(SceneObject cell)
    {
        string cellName = zbList3[Rng.Range(0, zbList3.Count)];
        int shown = 1;
        var list = LoadManager.Instantiate?.zhuangbeiData;
        if (list != null)
            for (int i = 0; i < list.Count; i++)
                if (list[i].name == cellName) shown = list[i].level + 1;

        var t = cell.Transform;
        var icon = Resources.Instantiate(EquipmentCatalog.CellPath(cellName), t);
        if (icon == null) return;
        icon.Transform.LocalPosition = new Vector3(0f, 35f, 0f);
        icon.Transform.LocalScale = Vector3.One;
        // In the card the icon only shows; a press on it belongs to the card.
        var frame = icon.GetComponent<Image>();
        if (frame != null) frame.RaycastTarget = false;
        SetText(icon.GetComponent<ItemCellView>()?.number, shown.ToString(CultureInfo.InvariantCulture));

        var data = icon.GetComponent<JZData>();
        var view = cell.GetComponent<UpOfferView>();
        SetText(view?.name, data?.name ?? cellName);
        SetText(view?.message, data?.message ?? "");

        var button = view?.take;
        if (button == null) return;
        var offer = button.Owner.GetComponent<UpPanelOffer>() ?? button.Owner.AddComponent<UpPanelOffer>();
        offer.panel = this;
        button.onClick.AddListener(() =>
        {
            if (offer.TakePress()) EnterBtnClick(icon, cellName);
        });
        offers.Add((icon, cellName, button.Owner));
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    protected override void Update()
    {
        // Nothing else may set the battle going while the choice is pending (a pause menu opened during the pop-in, say).
        if (poppedIn && !taken && GameTime.TimeScale != 0f) GameTime.TimeScale = 0f;
        if (!IsReady) return;
        for (int k = 0; k < OfferKeys.Length && k < offers.Count; k++)
        {
            if (!Input.GetKeyDown(OfferKeys[k])) continue;
            var offer = offers[k];
            // A key stands for a press on the card, so it must be one a press could reach (no screen above this one).
            if (!PressReach.ReachesCentre(offer.Button)) return;
            EnterBtnClick(offer.Icon, offer.Id);
            return;
        }
    }

    /// <summary>Takes the offer: every step in order, once per panel.</summary>
    public void EnterBtnClick(SceneObject icon, string cellName)
    {
        if (taken) return;
        taken = true;
        var load = LoadManager.Instantiate;
        var ui = UIManager.Instantiate;
        try
        {
            // The bar follows the list: the item's cell moves to the end of the row, showing the new level.
            if (load != null) Equipment.Add(load.zhuangbeiData, cellName, icon.GetComponent<JZData>()?.type ?? 0);
            ui?.ZhuangbeiBtnLight();
            EffectManager.Instantiate?.PropertyZhuangbei();
        }
        catch (Exception e)
        {
            Log.Error("### taking " + cellName + " failed: " + e.Message);
        }
        GameTime.TimeScale = 1f;
        if (ui != null)
        {
            ui.ShowUpPanelNumber = Math.Max(0, ui.ShowUpPanelNumber - 1);
            if (ui.ShowUpPanelNumber > 0) ui.ShowPoolsPanel();
        }
        SceneObject.Destroy(Owner);
    }

    /// <summary>Every choice panel on the canvas (the battle is being torn down).</summary>
    public static void DestroyAll(SceneObject? canvas)
    {
        if (canvas == null) return;
        var children = canvas.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var panel = children[i].Owner.GetComponent<UpPanel>();
            if (panel == null) continue;
            panel.taken = true;
            SceneObject.Destroy(panel.Owner);
        }
    }
}

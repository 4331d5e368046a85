using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Battle;

/// <summary>
/// The battle scroll list: one cell per usable scroll kind, in kind order, each showing the stock of its
/// kind; tapping a cell opens the scroll popup for it.
/// </summary>
public sealed class JuanzhouPanel : Behaviour
{
    public static JuanzhouPanel? Instantiate;

    /// <summary>The list; child i is the cell of kind i.</summary>
    public SceneObject? content;

    protected override void Awake()
    {
        Instantiate = this;
        if (content == null) return;
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i].Owner;
            c.GetComponent<Button>()?.onClick.AddListener(() => EnterBtnClick(c));
        }
    }

    // Counts are current whenever the list opens, whatever changed the stock while it was closed.
    protected override void OnEnable() => UpdateText();

    /// <summary>Rewrites every cell's count from the scroll stock.</summary>
    public void UpdateText()
    {
        var stock = LoadManager.Instantiate?.mainData.talentDataList;
        if (content == null || stock == null) return;
        var cells = content.Transform.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            var label = cells[i].Owner.GetComponent<ItemCellView>()?.number;
            if (label != null) label.Text = NumberText.Of(i < stock.Count ? stock[i].level : 0);
        }
    }

    /// <summary>Opens the scroll popup for a cell.</summary>
    public void EnterBtnClick(SceneObject cell) => JuanzhouPopup.Open(cell, JuanzhouPopup.UseType);
}

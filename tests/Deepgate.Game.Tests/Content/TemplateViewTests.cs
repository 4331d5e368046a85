/*
 * Checks that view components on UI templates refer to widgets inside their own object tree. The
 * theory takes a resource path and a view type from Views, instantiates the template, then clones
 * that live copy. ViewsUnder finds the views in each copy, reflection reads their public fields,
 * and Under decides which tree a widget belongs to. Problems collect in one list, so a failing row
 * reports them together.
 */
using System.Reflection;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Tweens;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Content.Guide;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Content.Menu.Roster;
using Deepgate.Game.Content.Menu.Settings;
using Deepgate.Game.Content.Menu.Specialty;
using Deepgate.Game.Content.Menu.Talent;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Guide;
using Deepgate.Game.Hud;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.Menu.Specialty;
using Deepgate.Game.Menu.Talent;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Content;

/// <summary>
/// Every view a template builds names each of its widgets, and a clone's view (of the template, or of a live
/// clone, as the scroll popup copies a cell) points at the clone's own widgets, never the original's.
/// </summary>
public sealed class TemplateViewTests
{
    /// <summary>
    /// A row pairs a resource path with the view type expected somewhere in that template's tree;
    /// finding no such view counts as a fault.
    /// </summary>
    public static TheoryData<string, Type> Views => new()
    {
        { EquipmentCatalog.CellPath("weapon1"), typeof(ItemCellView) },
        { EquipmentCatalog.CellPath("other1"), typeof(ItemCellView) },
        { TalentPanelTemplate.Path, typeof(TalentRowView) },
        { PlayerPanelTemplate.Path, typeof(HeroCellView) },
        { SpecialtyPanelTemplate.Path, typeof(SpecialtyCellView) },
        { SetPanelTemplate.Path, typeof(SwitchView) },
        { ResultsContent.ExitPanelPath, typeof(SwitchView) },
        { PlayerBoxTemplate.Path, typeof(PlayerBoxView) },
        { GuideTemplates.ClickPath, typeof(GuideHintView) },
        { UpPanel.Path, typeof(UpOfferView) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_views_widgets_are_all_named_and_belong_to_its_own_clone(string path, Type viewType)
    {
        using var g = new GameHarness().Boot();
        var template = Resources.Load(path)!;
        var first = Resources.Instantiate(path)!;
        var second = SceneObject.Instantiate(first);
        var faults = new List<string>();
        // The second clone is compared with the first, not with the template, so a reference left
        // behind when a live object is copied shows up as well.
        foreach (var (copy, original) in new[] { (first, template), (second, first) })
        {
            var views = ViewsUnder(copy, viewType);
            if (views.Count == 0) faults.Add(copy.Name + " has no " + viewType.Name);
            foreach (var view in views)
                foreach (var f in viewType.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    // A public field holding anything but a scene object or component gives null
                    // here and is reported as not set, so a plain number made public on a view
                    // fails its row.
                    var owner = f.GetValue(view) switch
                    {
                        SceneObject o => o,
                        Component c => c.Owner,
                        _ => null,
                    };
                    string where = $"{copy.Name}: {view.Owner.Name}.{f.Name}";
                    if (owner == null) faults.Add(where + " is not set");
                    else if (!Under(owner, copy)) faults.Add(where + " points outside the clone");
                    else if (Under(owner, original)) faults.Add(where + " points into the original");
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Searches inactive objects too, so a view on a hidden widget is still checked. Derived types
    /// match as well.
    /// </summary>
    private static List<Component> ViewsUnder(SceneObject root, Type viewType)
    {
        var all = new List<Component>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.Where(viewType.IsInstanceOfType).ToList();
    }

    /// <summary>
    /// Climbs the parent chain starting at the object itself, so a root counts as under itself;
    /// running out of parents gives false.
    /// </summary>
    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.Owner, root)) return true;
        return false;
    }
}

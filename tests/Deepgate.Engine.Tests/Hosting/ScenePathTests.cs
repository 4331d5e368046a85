/*
 * Fixes how ScenePath writes an object's path and how a pattern is matched against one. A pattern
 * must fit the end of the path in whole segments; a leading '/' ties it to the root as well, '*'
 * matches inside a segment and '**' spans any number of them.
 */
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Tests.Hosting;

[Collection("World")]
public class ScenePathTests
{
    /// <summary>
    /// In the MapPanel rows the bare 0 must equal a whole segment: Content/0 passes, with the first
    /// ** taking Scroll/Content and the second taking Cell, while Content/10 fails although it
    /// contains a 0.
    /// </summary>
    [Theory]
    [InlineData("Canvas/NamePanel(Clone)/Bg/Box/enterBtn", "NamePanel*/**/enterBtn", true)]
    [InlineData("Canvas/MapPanel(Clone)/Scroll/Content/0/Cell/StageEnterBtn", "MapPanel*/**/0/**/*EnterBtn*", true)]
    [InlineData("Canvas/NamePanel/enterBtn", "NamePanel*/**/enterBtn", true)]        // ** may be empty
    [InlineData("Canvas/NamePanel/enterBtn", "enterBtn", true)]
    [InlineData("Canvas/NamePanel/enterBtn", "Canvas/NamePanel/enterBtn", true)]
    [InlineData("Canvas/NamePanel/enterBtn", "/Canvas/**/enterBtn", true)]
    [InlineData("Canvas/NamePanel/enterBtn/Label", "enterBtn", false)]            // anchored at the end
    [InlineData("Canvas/NamePanel/enterBtn", "Panel/enterBtn", false)]             // only at segment boundaries
    [InlineData("Canvas/NamePanel/enterBtn", "NamePanel*/**/EnterBtn", false)]     // case matters
    [InlineData("Canvas/MapPanel(Clone)/Scroll/Content/1/Cell/StageEnterBtn", "MapPanel*/**/0/**/*EnterBtn*", false)]
    [InlineData("Canvas/MapPanel(Clone)/Scroll/Content/10/Cell/StageEnterBtn", "MapPanel*/**/0/**/*EnterBtn*", false)]
    [InlineData("Other/Canvas/NamePanel/enterBtn", "/Canvas/**/enterBtn", false)]  // leading '/' anchors at the root
    [InlineData("Canvas/NamePanel/enterBtn", "", false)]
    public void Pattern_matches_the_end_of_a_path(string path, string pattern, bool expected)
    {
        Assert.Equal(expected, ScenePath.Matches(path, pattern));
    }

    [Fact]
    public void Path_of_an_object_joins_names_from_the_root()
    {
        new HeadlessHost(100, 100);
        var root = new SceneObject("Canvas");
        var panel = new SceneObject("Panel(Clone)", root.Transform);
        var btn = new SceneObject("okBtn", panel.Transform);
        Assert.Equal("Canvas/Panel(Clone)/okBtn", ScenePath.Of(btn));
        // A root yields its bare name, without the leading slash that patterns may carry.
        Assert.Equal("Canvas", ScenePath.Of(root));
    }
}

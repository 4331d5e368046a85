/*
 * Checks the commands UIRenderer writes into a DrawList: where quads and text land, in which
 * order, with what tint, and how many pieces an image takes. Tests build elements through UIKit,
 * call Draw and read the commands by index, so the expected order of drawing is part of the
 * checks. Positions are screen pixels with y down, while elements are placed in canvas units with
 * y up. Layout and colour changes show in the next Draw without a frame step; pointer input needs
 * one first.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.UI;

[Collection("World")]
public class UIRendererTests
{
    /// <summary>
    /// Starts from an empty list, so counts and indexes refer to this one pass. UIRenderer.Draw
    /// takes no canvas and covers the ones in the scene, as the sorting test shows with two.
    /// </summary>
    private static DrawList Draw()
    {
        var list = new DrawList();
        UIRenderer.Draw(list);
        return list;
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Image_corners_land_in_screen_pixels_with_rotation_applied()
    {
        var kit = new UIKit();
        var img = UIKit.Box("Img", kit.Root, new Vector2(100, 200), new Vector2(50, 20));
        var list = Draw();
        Assert.Equal(1, list.Count);
        // Canvas (100, 200) is screen (600, 800); half of 50×20 to the left and up gives (575,
        // 790). Corners run clockwise from the top left: P0, P1 at the top right, P2 at the bottom
        // right.
        Near(new Vector2(575, 790), list[0].P0); // top-left
        Near(new Vector2(625, 810), list[0].P2); // bottom-right

        img.Transform.LocalPosition = Vector3.Zero;
        img.Transform.LocalRotation = 90f;
        list = Draw();
        // The quarter turn takes (-25, 10) to (-10, -25), and flipping y around the screen centre
        // (500, 1000) gives (490, 1025).
        Near(new Vector2(490, 1025), list[0].P0); // local (-25, 10) turned a quarter to the left
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_elements_in_sibling_order()
    {
        var kit = new UIKit();
        kit.Canvas.SortingOrder = 10;
        var a = UIKit.Box("A", kit.Root, Vector2.Zero, new Vector2(10, 10));
        a.Color = Color.Red;
        var b = UIKit.Box("B", a.Transform, Vector2.Zero, new Vector2(10, 10));
        b.Color = Color.Green;
        var c = UIKit.Box("C", kit.Root, Vector2.Zero, new Vector2(10, 10));
        c.Color = Color.Blue;
        var back = new SceneObject("Back", null, ui: true);
        back.AddComponent<Canvas>().SortingOrder = 1;
        UIKit.Box("D", back.Transform, Vector2.Zero, new Vector2(10, 10)).Color = Color.Yellow;

        var list = Draw();
        // Order 1 comes before order 10 although that canvas was created later. Within a canvas a
        // parent is followed by its children before its next sibling, so B comes before C.
        Assert.Equal(new[] { Color.Yellow, Color.Red, Color.Green, Color.Blue },
            Enumerable.Range(0, list.Count).Select(i => list[i].Tint).ToArray());
    }

    [Fact]
    public void Label_box_is_its_screen_rect_and_font_scales_with_ancestors()
    {
        var kit = new UIKit();
        var holder = UIKit.Element("Holder", kit.Root, Vector2.Zero, new Vector2(10, 10));
        holder.LocalScale = new Vector3(2, 2, 1);
        var label = UIKit.Element("Title", holder, Vector2.Zero, new Vector2(200, 50)).Owner.AddComponent<Label>();
        label.Text = "Deepgate";
        label.FontSize = 30;
        label.Outline = Color.Black;
        label.OutlineWidth = 3;

        var list = Draw();
        Assert.Equal(DrawKind.Text, list[0].Kind);
        // Scale 2 turns 200×50 into 400×100 around the screen centre (500, 1000), hence the corner
        // (300, 950). Font size and outline width double as well.
        Assert.Equal(new Rect(300, 950, 400, 100), list[0].Box);
        Assert.Equal(60f, list[0].FontSize);
        Assert.Equal(6f, list[0].OutlineWidth);
    }

    // Plain, rich and spaced labels take the two drawing paths; none lays out past the cap.
    [Theory]
    [InlineData("", 1f)]
    [InlineData("<color=#FF0000>", 1f)]
    [InlineData("", 1.5f)]
    public void A_label_lays_out_at_most_its_cap_of_characters_and_keeps_its_whole_text(string prefix, float spacing)
    {
        var kit = new UIKit();
        var label = UIKit.Element("Name", kit.Root, Vector2.Zero, new Vector2(900, 100)).Owner.AddComponent<Label>();
        // The colour tag makes the label rich text, and it is left unclosed on purpose of the
        // case: the cap has to hold for an open run too.
        string huge = prefix + new string('名', 5_000_000);
        label.Text = huge;
        label.LineSpacing = spacing;
        label.Wrap = false;

        var list = Draw();
        int drawn = 0;
        // Commands without text count as zero, and the sum covers labels that are split over
        // several commands.
        for (int i = 0; i < list.Count; i++) drawn += list[i].Text?.Length ?? 0;
        // The one extra character leaves room for the ellipsis that marks the cut.
        Assert.InRange(drawn, 1, Label.MaxLaidOutChars + 1);
        Assert.EndsWith("…", label.PlainText);
        Assert.InRange(label.PlainText.Length, 1, Label.MaxLaidOutChars + 1);
        // Same compares references: the cap affects what is laid out, while the label hands back
        // the very string it was given.
        Assert.Same(huge, label.Text);
    }

    [Fact]
    public void Rich_text_tags_never_show_and_colour_their_runs()
    {
        var kit = new UIKit();
        var label = UIKit.Element("Msg", kit.Root, Vector2.Zero, new Vector2(900, 100)).Owner.AddComponent<Label>();
        label.Text = "Gold <color=#FF0000>+50</color> and <b>more</b> <size=10>x</size>";
        label.Color = Color.White;

        var list = Draw();
        var texts = new List<(string Text, Color Tint, float Size)>();
        for (int i = 0; i < list.Count; i++) texts.Add((list[i].Text!, list[i].Tint, list[i].FontSize));
        Assert.All(texts, t => Assert.DoesNotContain('<', t.Text));
        Assert.Contains(texts, t => t.Text == "+50" && t.Tint == Color.Red);
        // The run keeps its trailing space, and text outside a colour tag takes the label's own
        // colour.
        Assert.Contains(texts, t => t.Text == "Gold " && t.Tint == Color.White);
        // The size tag sets the size outright; it is not a factor on the label's font size.
        Assert.Contains(texts, t => t.Text == "x" && t.Size == 10f);
        Assert.Equal("Gold +50 and more x", label.PlainText);

        // Runs follow each other left to right on one line.
        int gold = texts.FindIndex(t => t.Text == "Gold "), red = texts.FindIndex(t => t.Text == "+50");
        // Equal centres would also hold for runs drawn on top of each other, so the x positions
        // are compared too.
        Assert.True(list[red].Box.X > list[gold].Box.X + 10f);
        Assert.Equal(list[red].Box.Center.Y, list[gold].Box.Center.Y, 2);
    }

    [Fact]
    public void Unknown_tags_stay_as_text()
    {
        var kit = new UIKit();
        var label = UIKit.Element("Msg", kit.Root, Vector2.Zero, new Vector2(900, 100)).Owner.AddComponent<Label>();
        label.Text = "a <wave>b</wave>";
        // The unknown tag does not split the text either: the first command holds the whole
        // string.
        Assert.Equal("a <wave>b</wave>", Draw()[0].Text);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_the_subtree()
    {
        var kit = new UIKit();
        var popup = UIKit.Box("Popup", kit.Root, Vector2.Zero, new Vector2(100, 100));
        popup.Color = new Color(1, 1, 1, 0.8f);
        UIKit.Box("Inner", popup.Transform, Vector2.Zero, new Vector2(10, 10));
        var group = popup.Owner.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;

        var list = Draw();
        // The group also covers the image on its own object: 0.8 × 0.5 = 0.4. The popup's colour
        // alpha does not pass to its child, which gets 1 × 0.5.
        Assert.Equal(0.4f, list[0].Tint.A, 4);
        Assert.Equal(0.5f, list[1].Tint.A, 4);

        group.Alpha = 0f;
        // At alpha 0 the subtree adds no commands at all, rather than invisible quads.
        Assert.Equal(0, Draw().Count);
    }

    [Fact]
    public void Sliced_image_keeps_its_border_and_filled_image_shows_a_part()
    {
        var kit = new UIKit();
        // Rows and columns both differ, so stretched neighbours cannot be joined and the nine
        // pieces can be counted one by one.
        var tex = Patterned(stripedRows: true, stripedColumns: true);
        var sprite = new Sprite(tex, border: new Vector4(10, 10, 10, 10));
        var frame = UIKit.Box("Frame", kit.Root, Vector2.Zero, new Vector2(300, 100));
        frame.Sprite = sprite;
        frame.Type = ImageType.Sliced;

        var list = Draw();
        Assert.Equal(9, list.Count);
        Assert.Equal(new Rect(0, 0, 10, 10), list[0].Source); // top-left corner piece, unstretched
        // The frame covers screen x 350..650 and y 950..1050, and its corner piece stays 10×10
        // pixels.
        Near(new Vector2(350, 950), list[0].P0);
        Near(new Vector2(360, 960), list[0].P2);

        frame.Type = ImageType.Filled;
        frame.FillMethod = FillMethod.Horizontal;
        frame.FillAmount = 0.25f;
        list = Draw();
        Assert.Equal(1, list.Count);
        // A filled image ignores the border and cuts source and rect alike: 0.25 × 30 = 7.5 texels
        // across, at full height.
        Assert.Equal(new Rect(0, 0, 7.5f, 30), list[0].Source);
        Near(new Vector2(425, 950), list[0].P1); // a quarter of 300 from the left edge at 350

        frame.FillMethod = FillMethod.Radial360;
        frame.FillAmount = 0.5f;
        Assert.Equal(2, Draw().Count);
    }

    /// <summary>A 30x30 texture whose rows and/or columns differ from each other (else all one colour).</summary>
    private static Texture Patterned(bool stripedRows, bool stripedColumns)
    {
        var tex = new Texture(30, 30);
        for (int y = 0; y < 30; y++)
            for (int x = 0; x < 30; x++)
                tex.SetPixel(x, y, 0xFF0000FFu + (uint)((stripedRows ? y : 0) << 8) + (uint)((stripedColumns ? x : 0) << 16));
        return tex;
    }

    [Theory]
    // Stretched both ways: nine pieces. At the sprite's own height: left cap, stretched middle, right cap.
    // At its own size: the sprite once. Without the centre every border piece stays on its own. A sprite
    // whose columns are all alike (a bar of coloured rows) stretches sideways as one piece: one per row.
    [InlineData(300, 100, true, true, 9)]
    [InlineData(300, 30, true, true, 3)]
    [InlineData(30, 80, true, true, 3)]
    [InlineData(30, 30, true, true, 1)]
    [InlineData(300, 30, false, true, 8)]
    [InlineData(300, 100, true, false, 3)]
    public void Sliced_image_draws_pieces_stretched_alike_as_one_and_still_covers_its_rect(float w, float h, bool center, bool stripedColumns, int pieces)
    {
        var kit = new UIKit();
        var frame = UIKit.Box("Frame", kit.Root, Vector2.Zero, new Vector2(w, h));
        frame.Sprite = new Sprite(Patterned(stripedRows: true, stripedColumns), border: new Vector4(10, 10, 10, 10));
        frame.Type = ImageType.Sliced;
        frame.FillCenter = center;

        var list = Draw();
        Assert.Equal(pieces, list.Count);
        float area = 0f, sourceArea = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            var q = list[i];
            // The frame is not rotated, so corner differences are enough for width and height.
            float qw = q.P1.X - q.P0.X, qh = q.P2.Y - q.P1.Y;
            area += qw * qh;
            sourceArea += q.Source.Width * q.Source.Height;
            // Every piece maps its source at the stretch of the piece it stands for: borders unstretched.
            if (stripedColumns && q.Source.X == 0f) Assert.Equal(q.Source.Width, qw, 3);
            // Pieces at the top edge keep their source height. The matching width check for the
            // left edge is skipped when the columns are alike, because a joined row is stretched
            // sideways as a whole.
            if (q.Source.Y == 0f) Assert.Equal(q.Source.Height, qh, 3);
        }
        // Borders of 10 on both sides leave (w - 20) × (h - 20) for the centre. For 300×30 without
        // it, 9000 - 280 × 10 = 6200 must be covered.
        float centreArea = center ? 0f : (w - 20f) * (h - 20f);
        Assert.Equal(w * h - centreArea, area, 1);
        // The pieces must use the whole 30×30 sprite, 900 texels, or 800 without its 10×10 centre.
        // With the area check this shows up gaps and overlaps that the piece count alone would
        // miss.
        Assert.Equal(center ? 900f : 800f, sourceArea, 1);
    }

    [Fact]
    public void Pressed_button_tints_its_graphic_while_held()
    {
        var kit = new UIKit();
        var btn = UIKit.ButtonAt("Btn", kit.Root, Vector2.Zero, new Vector2(100, 100), () => { });
        kit.Down(UIKit.Screen(0, 0));
        kit.Step();
        // One frame after the press the tint is the full pressed colour, so there is no fade. The
        // image is white, which leaves that colour unchanged.
        Assert.Equal(btn.PressedColor, Draw()[0].Tint);
        kit.Up(UIKit.Screen(0, 0));
        kit.Step();
        Assert.Equal(Color.White, Draw()[0].Tint);

        btn.Transition = ButtonTransition.Scale;
        kit.Down(UIKit.Screen(0, 0));
        kit.Step();
        var q = Draw()[0];
        // The scale transition draws the held button at 0.95 of its size: 100 becomes 95, again
        // within one frame.
        Assert.Equal(95f, q.P1.X - q.P0.X, 3);
    }
}

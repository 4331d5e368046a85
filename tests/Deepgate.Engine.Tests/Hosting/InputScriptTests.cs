/*
 * Feeds InputScript short text scripts and checks which InputEvents come out on which frame, what
 * is logged, and where scripted clicks land. Most tests parse an array of lines and then pull
 * events through EventsOf with rising frame numbers, because asking for a frame hands over
 * whatever earlier events still wait, and does so once. The click tests run a UI world frame by
 * frame instead, since a click line is resolved against live elements. Each test builds a host or
 * UIKit first, and the log checks count on Log.Recent holding nothing from earlier tests.
 */
using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Input;
using Deepgate.Engine.Tests.UI;

namespace Deepgate.Engine.Tests.Hosting;

[Collection("World")]
public class InputScriptTests
{
    /// <summary>
    /// All lines name frame 3, so one theory can probe the frames on either side. The rows also fix
    /// the lenient parts of the syntax: keywords and key names in any case, tabs and runs of blanks
    /// between words, and numbers with an exponent, so "0 1e2" reads as (0, 100).
    /// </summary>
    public static TheoryData<string, InputEvent> GoodLines => new()
    {
        { "3 down 200 400", InputEvent.Down(200, 400) },
        { "3 move 1.5 -2", InputEvent.Move(1.5f, -2f) },
        { "3 up 0 1e2", InputEvent.Up(0, 100) },
        { "  3\tDOWN   7   8  ", InputEvent.Down(7, 8) },
        { "3 key down left", InputEvent.KeyPress(Key.Left) },
        { "3 key up esc", InputEvent.KeyRelease(Key.Escape) },
        { "3 key down 7", InputEvent.KeyPress(Key.Digit7) },
        { "3 Key Up F11", InputEvent.KeyRelease(Key.F11) },
        { "3 text \"地牢 ok\"", InputEvent.Typed("地牢 ok") },
        { "3 text \"\"", InputEvent.Typed("") },
        { """3 text "say \"hi\"\n\tC:\\dir" """, InputEvent.Typed("say \"hi\"\n\tC:\\dir") },
        { "3 pad down a", InputEvent.PadPress(PadButton.A) },
        { "3 PAD up Start", InputEvent.PadRelease(PadButton.Start) },
        { "3 pad down dpad_left", InputEvent.PadPress(PadButton.DpadLeft) },
        { "3 pad stick 0.75 -1", InputEvent.PadStickAt(0.75f, -1f) },
        { "3 wheel 585 1200 -2", InputEvent.WheelAt(585f, 1200f, -2f) },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_line_gives_its_event_on_its_frame_only(string line, InputEvent expected)
    {
        new HeadlessHost(100, 100);
        var script = InputScript.Parse([line]);

        // Frame 2 shows the event is not early, and asking again at frame 4 shows it was consumed
        // at 3 and not repeated.
        Assert.Empty(EventsOf(script, 2));
        Assert.Equal([expected], EventsOf(script, 3));
        Assert.Empty(EventsOf(script, 4));
        Assert.Empty(Log.Recent);
    }

    /// <summary>
    /// The lines are not sorted by frame. Frame 5 lists "up" before "move", and the expected result
    /// keeps that, so ordering by frame must leave lines of the same frame in file order.
    /// </summary>
    [Fact]
    public void Events_come_in_frame_order_and_a_skipped_frame_is_delivered_late()
    {
        new HeadlessHost(100, 100);
        var script = InputScript.Parse(
        [
            "# a comment",
            "",
            "5 up 3 3",
            "2 down 1 1",
            "5 move 2 2",
            "   # indented comment",
            "9 key down space",
        ]);

        // Seven lines less two comments and one blank leave four events.
        Assert.Equal(4, script.Count);
        Assert.Equal(9, script.LastFrame);
        Assert.Empty(EventsOf(script, 1));
        // Frame 2 was never asked for: its press comes with frame 3.
        Assert.Equal([InputEvent.Down(1, 1)], EventsOf(script, 3));
        Assert.Equal([InputEvent.Up(3, 3), InputEvent.Move(2, 2)], EventsOf(script, 5));
        // Asking for frame 20 still yields the frame 9 key, as everything up to the asked frame is
        // delivered; by frame 21 nothing is left.
        Assert.Equal([InputEvent.KeyPress(Key.Space)], EventsOf(script, 20));
        Assert.Empty(EventsOf(script, 21));
        Assert.Empty(Log.Recent);
    }

    /// <summary>
    /// Each row breaks one rule: a frame that is no number or is negative, missing or surplus
    /// arguments, a number that is not finite, unknown words, bad quoting, or a value out of range.
    /// The stick row with 1.5 fails, while -1 is accepted among the good lines. "none" is refused
    /// as a key.
    /// </summary>
    [Theory]
    [InlineData("x down 1 2")]
    [InlineData("-1 down 1 2")]
    [InlineData("5")]
    [InlineData("5 down 1")]
    [InlineData("5 down 1 2 3")]
    [InlineData("5 move one 2")]
    [InlineData("5 up NaN 2")]
    [InlineData("5 jump 1 2")]
    [InlineData("5 key sideways left")]
    [InlineData("5 key down nosuchkey")]
    [InlineData("5 key down none")]
    [InlineData("5 key down")]
    [InlineData("5 text unquoted")]
    [InlineData("5 text \"never closed")]
    [InlineData("5 text \"bad \\q escape\"")]
    [InlineData("5 text \"ends in a backslash\\")]
    [InlineData("5 text \"a\" trailing")]
    [InlineData("5 click   ")]
    [InlineData("5 native   ")]
    [InlineData("5 pad down z")]
    [InlineData("5 pad press a")]
    [InlineData("5 pad stick 0.5")]
    [InlineData("5 pad stick 1.5 0")]
    [InlineData("5 pad down a b")]
    public void An_unreadable_line_is_logged_with_its_number_and_skipped(string bad)
    {
        new HeadlessHost(100, 100);
        var script = InputScript.Parse(["1 down 1 1", "# note", bad, "7 up 1 1"]);

        Assert.Equal(2, script.Count);
        var warning = Assert.Single(Log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("line 3", warning.Text);
        Assert.Contains(bad, warning.Text);
        Assert.Equal([InputEvent.Down(1, 1)], EventsOf(script, 1));
        Assert.Equal([InputEvent.Up(1, 1)], EventsOf(script, 7));
    }

    [Fact]
    public void A_file_of_junk_is_reported_in_one_line_with_its_count_and_the_first_line_shortened()
    {
        new HeadlessHost(100, 100);
        string junk = new('j', 500);
        var lines = Enumerable.Repeat(junk, 1000).Prepend("1 down 1 1").ToArray();

        var script = InputScript.Parse(lines);

        Assert.Equal(1, script.Count);
        var warning = Assert.Single(Log.Recent);
        Assert.Contains("1000 unreadable lines skipped, the first at line 2", warning.Text);
        // One junk line alone has 500 characters, so a text under 200 shows that the quoted line
        // was cut.
        Assert.True(warning.Text.Length < 200, warning.Text);
    }

    /// <summary>
    /// Runs two clicks through a real UI: one whose pattern finds a button, and one whose pattern
    /// finds nothing. The second must log a warning and send neither press nor release.
    /// </summary>
    [Fact]
    public void A_click_presses_at_its_frame_and_releases_on_the_next_at_the_element_centre()
    {
        var kit = new UIKit();
        // Read before the element exists: the lookup happens when the frame comes.
        var script = InputScript.Parse(["10 click Panel*/**/Start Btn", "20 click Panel*/**/Missing"]);
        // The click at 20 needs frame 21 for its release, so the last frame is one past the last
        // line's number.
        Assert.Equal(21, script.LastFrame);

        var panel = UIKit.Element("Panel(Clone)", kit.Root, new Vector2(100, 200), new Vector2(600, 600));
        var bg = UIKit.Element("Bg", panel, Vector2.Zero, new Vector2(600, 600));
        int clicks = 0, decoyClicks = 0;
        UIKit.ButtonAt("Start Btn", bg, new Vector2(-50, 30), new Vector2(200, 80), () => clicks++);
        // Drawn later (so topmost) with the same last name, but outside the pattern.
        var other = UIKit.Element("Other", kit.Root, new Vector2(-300, -600), new Vector2(300, 300));
        UIKit.ButtonAt("Start Btn", other, Vector2.Zero, new Vector2(200, 80), () => decoyClicks++);

        // The offsets add up through the parents: panel (100, 200) plus Bg (0, 0) plus button
        // (-50, 30) gives (50, 230).
        var centre = UIKit.Screen(50, 230);
        var seen = new Dictionary<int, List<InputEvent>>();
        for (int frame = 1; frame <= 25; frame++)
        {
            var events = new List<InputEvent>();
            // Events are fetched before the frame runs, so the element lookup sees the layout left
            // by the frame before.
            script.EventsForFrame(frame, events);
            if (events.Count > 0) seen[frame] = events;
            FrameRunner.RunFrame(kit.Host.World, HeadlessHost.FrameTime, events);
        }

        // Frames 20 and 21 are absent because the missing element produced no events at all.
        Assert.Equal([10, 11], seen.Keys.Order());
        Assert.Equal([InputEvent.Down(centre.X, centre.Y)], seen[10]);
        Assert.Equal([InputEvent.Up(centre.X, centre.Y)], seen[11]);
        Assert.Equal(1, clicks);
        Assert.Equal(0, decoyClicks);

        var warning = Assert.Single(Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Contains("line 2", warning.Text);
        Assert.Contains("Panel*/**/Missing", warning.Text);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_click_on_an_element_something_lies_over_is_reported_and_lands_where_a_finger_would()
    {
        var kit = new UIKit();
        var script = InputScript.Parse(["10 click Start", "20 click Start"]);
        int clicks = 0;
        UIKit.ButtonAt("Start", kit.Root, Vector2.Zero, new Vector2(200, 80), () => clicks++);
        // Same centre as the button but larger, and created later, so it takes the first click.
        var veil = UIKit.Box("Veil", kit.Root, Vector2.Zero, new Vector2(600, 600));
        for (int frame = 1; frame <= 25; frame++)
        {
            // Hidden between the two clicks: the one at 10 hits the veil, the one at 20 reaches
            // the button, which makes one click and one warning.
            if (frame == 15) veil.Owner.SetActive(false);
            var events = new List<InputEvent>();
            script.EventsForFrame(frame, events);
            FrameRunner.RunFrame(kit.Host.World, HeadlessHost.FrameTime, events);
        }

        Assert.Equal(1, clicks);
        var warning = Assert.Single(Log.Recent, l => l.Level == LogLevel.Warning);
        Assert.Contains("line 1: \"10 click Start\" clicks where it is covered by ", warning.Text);
        Assert.EndsWith("/Veil", warning.Text);
    }

    [Fact]
    public void A_native_line_hands_the_rest_of_its_line_to_the_native_sink_at_its_frame_and_is_skipped_without_one()
    {
        new HeadlessHost(100, 100);
        // Blanks around the message are dropped, but the double blank inside "a  b" must reach the
        // sink unchanged.
        var script = InputScript.Parse(["4 native   {\"code\":\"1110\",\"data\":\"a  b\"}  ", "6 native second", "6 down 1 1"]);
        var got = new List<string>();
        script.NativeMessage = got.Add;

        Assert.Empty(EventsOf(script, 3));
        Assert.Empty(got);
        // The sink is called from within EventsForFrame, and the line adds nothing to the event
        // list.
        Assert.Empty(EventsOf(script, 4));
        Assert.Equal(["{\"code\":\"1110\",\"data\":\"a  b\"}"], got);

        // With no sink the second message is logged and dropped, while the press on the same frame
        // still arrives.
        script.NativeMessage = null;
        Assert.Equal([InputEvent.Down(1, 1)], EventsOf(script, 6));
        Assert.Single(got);
        var warning = Assert.Single(Log.Recent);
        Assert.Contains("line 2", warning.Text);
        Assert.Contains("second", warning.Text);
    }

    [Fact]
    public void Load_reads_a_utf8_file_and_a_missing_file_gives_an_empty_script_and_an_error()
    {
        new HeadlessHost(100, 100);
        var dir = Directory.CreateTempSubdirectory("deepgate-input-");
        try
        {
            var file = Path.Combine(dir.FullName, "script.txt");
            File.WriteAllLines(file, ["# typed name", "4 text \"勇者\"", "6 key up enter"]);

            var script = InputScript.Load(file);
            Assert.Equal(2, script.Count);
            Assert.Equal([InputEvent.Typed("勇者")], EventsOf(script, 4));
            Assert.Equal(0, Log.ErrorCount);

            var missing = InputScript.Load(Path.Combine(dir.FullName, "nope.txt"));
            // A failed load returns a usable empty script instead of null or an exception, so
            // callers can go on asking it for frames.
            Assert.Equal(0, missing.Count);
            Assert.Empty(EventsOf(missing, 1));
            Assert.Equal(1, Log.ErrorCount);
            Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.StartsWith("###") && l.Text.Contains("nope.txt"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Collects the events of one call into a fresh list. The call moves the script forward, so it
    /// is no plain read: a second call for the same frame would not return the same events.
    /// </summary>
    private static List<InputEvent> EventsOf(InputScript script, int frame)
    {
        var list = new List<InputEvent>();
        script.EventsForFrame(frame, list);
        return list;
    }
}

/*
 * Checks the window sizes offered to the player and the text that lists the key bindings.
 */
using Deepgate.Desktop.Prefs;
using Deepgate.Desktop.Window;
using Raylib_cs;

namespace Deepgate.Desktop.Tests.Window;

public sealed class WindowDisplayOptionsTests
{
    [Theory]
    [InlineData(585, 1266, 0.5f, 292, 633)]
    [InlineData(585, 1266, 1f, 585, 1266)]
    [InlineData(100, 200, 0.5f, DesktopPrefs.MinWindowSide, DesktopPrefs.MinWindowSide)]
    public void Offered_sizes_keep_the_game_aspect_and_the_smallest_window_side(int w, int h, float part, int ew, int eh)
    {
        // Half of 585 is 292.5 and comes out as 292. Half of 100 x 200 is 50 x 100, where both
        // sides are raised to the minimum and the aspect gives way.
        Assert.Equal((ew, eh), WindowDisplayOptions.SizeFor(w, h, part));
    }

    [Fact]
    public void The_key_list_shows_the_bindings_from_the_preferences()
    {
        var keys = new Dictionary<KeyAction, KeyboardKey[]>(DesktopPrefs.DefaultKeys)
        {
            [KeyAction.Left] = [KeyboardKey.J],
            [KeyAction.Space] = [],
        };
        var lines = KeyBindingText.Lines(keys);
        // The first line joins the keys of Left and Right; an action with an empty list shows a
        // dash.
        Assert.StartsWith("移动: J  Right/D", lines[0]);
        Assert.Equal("空格: -", lines[^1]);
    }
}

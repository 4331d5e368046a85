/*
 * Checks on several screen sizes that a drag on the battle screen reaches the joystick, steers the
 * hero the right way and draws the stick where the finger is. Each test puts a HeroStage hero in
 * the middle of a walled room and feeds pointer events to the host, stepping a frame after each so
 * that the game handles them one at a time.
 */
using System.Numerics;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Tests.Map;

public sealed class TouchAreaTests
{
    // Screen sizes, from a narrow phone to wider-than-reference; the layer's layout scales its children by width.
    public static TheoryData<int, int> Sizes => new()
    {
        { 390, 844 },
        { 585, 1266 },
        { 1170, 2532 },
        { 900, 1000 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_drag_started_at_any_corner_or_edge_of_the_battle_screen_steers_the_hero(int w, int h)
    {
        using var st = new HeroStage(HeroStage.Room(41, 41), new Vector2(20.5f, 20.5f), width: w, height: h);
        const float inset = 6f;
        var starts = new[]
        {
            new Vector2(inset, inset), new Vector2(w - inset, inset),
            new Vector2(inset, h - inset), new Vector2(w - inset, h - inset),
            new Vector2(w / 2f, h - inset), new Vector2(inset, h / 2f), new Vector2(w - inset, h * 0.7f),
        };
        foreach (var start in starts)
        {
            var before = st.HeroPos;
            // A 40 pixel drag toward the centre, sent as 10 pixels and then the full 40, because
            // the first drag event only places the stick and does not steer yet.
            var towardCentre = Vector2.Normalize(new Vector2(w / 2f, h / 2f) - start) * 40f;
            st.Game.Host.PointerDown(start.X, start.Y);
            st.Game.Step();
            st.Game.Host.PointerMove(start.X + towardCentre.X * 0.25f, start.Y + towardCentre.Y * 0.25f);
            st.Game.Step();
            st.Game.Host.PointerMove(start.X + towardCentre.X, start.Y + towardCentre.Y);
            st.Game.Step(30);
            Assert.True(st.Stick.PointerDragging, $"a drag from {start} on {w}x{h} was not taken");
            // Toward the screen's centre: right on screen is +x in the world, down on screen is -y.
            var moved = st.HeroPos - before;
            // A start on a centre line gives a drag with no length along one axis, so a component
            // under 1 pixel is not compared.
            Assert.True(MathF.Sign(moved.X) == MathF.Sign(towardCentre.X) || MathF.Abs(towardCentre.X) < 1f, $"x {moved} from {start}");
            Assert.True(MathF.Sign(moved.Y) == -MathF.Sign(towardCentre.Y) || MathF.Abs(towardCentre.Y) < 1f, $"y {moved} from {start}");
            // Releasing ends the steering, so the next start point begins a new drag.
            st.Game.Host.PointerUp(start.X + towardCentre.X, start.Y + towardCentre.Y);
            st.Game.Step();
            Assert.False(st.Stick.joystickIsMove);
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_joystick_base_shows_at_the_width_ratio_on_every_screen(int w, int h)
    {
        using var st = new HeroStage(HeroStage.Room(11, 11), new Vector2(5.5f, 5.5f), width: w, height: h);
        st.DragAndHold(new Vector2(30, 0), 2);
        var bg = (RectTransform)st.Stick.joystickBg!.Transform;
        var rect = UIUtil.GetScreenRect(bg);
        // The base is 170 wide at a screen width of 1170, so a 390 wide screen shows about 56.7;
        // the last argument compares to one decimal place.
        Assert.Equal(170f * w / 1170f, rect.Width, 1);
        // Under the first drag point, one third of the way along.
        var centre = UIUtil.GetScreenCenter(bg);
        // The drag runs 30 pixels right from the middle of the screen, so its first point lies 10
        // pixels along.
        Assert.Equal(w / 2f + 10f, centre.X, 1);
        Assert.Equal(h / 2f, centre.Y, 1);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_first_drag_event_puts_the_knob_on_the_base_centre_and_steers_nowhere_yet(int w, int h)
    {
        using var st = new HeroStage(HeroStage.Room(11, 11), new Vector2(5.5f, 5.5f), width: w, height: h);
        st.Game.Host.PointerDown(w * 0.3f, h * 0.7f);
        st.Game.Step();
        st.Game.Host.PointerMove(w * 0.3f + 7f, h * 0.7f - 5f);
        st.Game.Step();
        // The base is placed under this first drag point, so the knob has no offset from it
        // although the pointer has already moved by (7, -5).
        Assert.Equal(Vector2.Zero, st.Stick.joystickPosition);
    }
}

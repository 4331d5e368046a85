using System.Numerics;
using Deepgate.Engine.Tiles;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Map;

public sealed class JoystickTests
{
    private const float S = HeroStage.Step;
    private const float Prev = 0.7f; // steps left from an earlier hop

    // Hero position, wall cell, stick direction, walls on/off, expected next steps. Margins: 0.1 to the sides,
    // none upward, 0.3 downward, all beyond the step itself (0.1 here).
    public static TheoryData<float, float, int, int, float, float, bool, float, float> Cases => new()
    {
        { 5.5f, 5.5f, -1, -1, 1f, 0f, true, S, Prev },         // right, nothing in the way; y keeps its step
        { 5.5f, 5.5f, -1, -1, -1f, 0f, true, -S, Prev },       // left
        { 5.5f, 5.5f, -1, -1, 0f, 1f, true, Prev, S },         // up; x keeps its step
        { 5.5f, 5.5f, -1, -1, 0f, -1f, true, Prev, -S },       // down
        { 5.75f, 5.5f, 6, 5, 1f, 0f, true, S, Prev },          // right probe 5.95 stays in the free cell
        { 5.85f, 5.5f, 6, 5, 1f, 0f, true, 0f, Prev },         // right probe 6.05 meets the wall
        { 5.25f, 5.5f, 4, 5, -1f, 0f, true, -S, Prev },        // left probe 5.05: free
        { 5.15f, 5.5f, 4, 5, -1f, 0f, true, 0f, Prev },        // left probe 4.95: wall
        { 5.5f, 5.85f, 5, 6, 0f, 1f, true, Prev, S },          // up probe 5.95: free
        { 5.5f, 5.95f, 5, 6, 0f, 1f, true, Prev, 0f },         // up probe 6.05: wall
        { 5.5f, 5.35f, 5, 4, 0f, -1f, true, Prev, 0f },        // down probe 4.95: wall
        { 5.5f, 5.45f, 5, 4, 0f, -1f, true, Prev, -S },        // down probe 5.05: free
        { 5.85f, 5.5f, 6, 5, 1f, 1f, true, 0f, S },            // into a side wall: only x stops, the hero slides up
        { 5.85f, 5.5f, 6, 5, 1f, 0f, false, S, Prev },         // walls off: walks through
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CheckMove_steps_each_axis_by_the_stick_and_a_wall_in_the_probe_cell_stops_only_that_axis(
        float hx, float hy, int wallX, int wallY, float jx, float jy, bool walls, float ex, float ey)
    {
        using var st = new HeroStage(HeroStage.Room(11, 11), new Vector2(5.5f, 5.5f));
        if (wallX >= 0)
        {
            st.Map.wallTilemap!.SetTile(wallX, wallY, new Tile("wall"));
            st.Map.wallPosList.Add(new Vector3(wallX + 0.5f, wallY + 0.5f, 0f));
        }
        st.Player.checkMove = walls;
        st.Hero.Transform.Position = new Vector3(hx, hy, 0f);
        st.Stick.x = Prev;
        st.Stick.y = Prev;
        st.Stick.joystickPosition = new Vector2(jx, jy);

        st.Stick.CheckMove();

        Assert.Equal(ex, st.Stick.x, 5);
        Assert.Equal(ey, st.Stick.y, 5);
        if (jx > 0) Assert.Equal(S + 0.1f, st.Stick.x_p, 5);
        if (jx < 0) Assert.Equal(-0.1f - S, st.Stick.x_p, 5);
        if (jy > 0) Assert.Equal(S, st.Stick.y_p, 5);
        if (jy < 0) Assert.Equal(-0.3f - S, st.Stick.y_p, 5);
    }

    [Fact]
    public void A_drag_right_hops_the_hero_right_facing_right_until_release_stands_it_still()
    {
        using var st = new HeroStage(HeroStage.Room(21, 11), new Vector2(5.5f, 5.5f));
        var arrow = st.Map.playerUIFollow_arrow!;
        Assert.False(arrow.ActiveSelf);

        st.DragAndHold(new Vector2(120f, 0f), 0);
        Assert.Equal(PlayerManager.StateRun, st.RigState);
        st.Game.Step(56); // 60 frames of drag in all, one second
        var p = st.HeroPos;
        // 0.08-second hops, the first a pause: about a dozen steps in a second (4 to 5 frames each at 60 fps).
        float hops = (p.X - 5.5f) / S;
        Assert.InRange(hops, 10f, 15f);
        Assert.Equal(5.5f, p.Y, 5);
        Assert.Equal(st.Player.faceRight, st.Hero.Transform.LocalScale);
        Assert.True(st.Stick.joystickBg!.ActiveSelf);
        Assert.True(arrow.ActiveSelf);
        Assert.True(arrow.Transform.LocalPosition.X > 0f);

        st.Release(new Vector2(120f, 0f));
        Assert.Equal(PlayerManager.StateIdle, st.RigState);
        var stopped = st.HeroPos;
        st.Game.Step(30);
        Assert.Equal(stopped, st.HeroPos);
        Assert.False(st.Stick.joystickIsMove);
        Assert.False(st.Stick.joystickBg.ActiveSelf);
        Assert.False(arrow.ActiveSelf);
        Assert.Equal(0f, st.Stick.x);
    }

    [Fact]
    public void A_wall_ahead_stops_the_hero_short_of_it_while_the_drag_goes_on()
    {
        // Wall column at x = 9: the probe (step + 0.1 ahead) reaches it from 8.8 on, so from 5.55 the hero halts at 8.85.
        var rows = HeroStage.Room(21, 11, Enumerable.Range(1, 9).Select(r => (9, r)).ToArray());
        using var st = new HeroStage(rows, new Vector2(5.55f, 5.5f));
        st.DragAndHold(new Vector2(120f, 0f), 300);
        Assert.Equal(8.85f, st.HeroPos.X, 3);
        Assert.Equal(5.5f, st.HeroPos.Y, 5);
        Assert.True(st.Stick.joystickIsMove);
        st.Release(new Vector2(120f, 0f));
    }

    [Fact]
    public void Hiding_the_battle_layer_mid_drag_ends_the_drag_so_the_next_battle_moves_again()
    {
        using var st = new HeroStage(HeroStage.Room(21, 11), new Vector2(5.5f, 5.5f));
        st.DragAndHold(new Vector2(120f, 0f), 10);
        var layer = Deepgate.Game.Menu.UIManager.Instantiate!.battleUI!;
        layer.SetActive(false);
        st.Game.Host.PointerUp(0, 0);
        st.Game.Step();
        Assert.False(st.Stick.joystickIsMove);
        Assert.False(st.Stick.joystickBg!.ActiveSelf);

        layer.SetActive(true);
        float x0 = st.HeroPos.X;
        st.DragAndHold(new Vector2(120f, 0f), 30);
        Assert.True(st.HeroPos.X > x0 + 0.5f);
    }
}

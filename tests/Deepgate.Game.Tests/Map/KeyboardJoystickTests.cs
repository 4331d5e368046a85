/*
 * Checks that the keyboard drives the on-screen joystick and so gives the same movement as a
 * pointer drag. The tests use HeroStage, which boots the game with a small walled room. They hold
 * keys on the host, step frames and read the hero's position, facing and rig state. A real drag
 * takes precedence: keys neither steer nor end it.
 */
using System.Numerics;
using Deepgate.Engine.Input;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Map;

public sealed class KeyboardJoystickTests
{
    /// <summary>
    /// DragAndHold runs four frames before the hold, the first with the pointer still at the
    /// centre. For 60 the hold is 57, which makes 61 frames with the stick pushed in 60 of them, to
    /// match 60 frames of a held key.
    /// </summary>
    private static float DragDistance(int frames)
    {
        using var st = new HeroStage(HeroStage.Room(31, 11), new Vector2(5.5f, 5.5f));
        st.DragAndHold(new Vector2(120f, 0f), frames - 3);
        return st.HeroPos.X - 5.5f;
    }

    [Fact]
    public void Holding_right_takes_the_same_hops_as_a_drag_and_letting_go_stands_the_hero_still()
    {
        // Measured first, so that its stage is disposed before the next one boots.
        float dragged = DragDistance(60);

        using var st = new HeroStage(HeroStage.Room(31, 11), new Vector2(5.5f, 5.5f));
        st.Game.Host.KeyDown(Key.Right);
        st.Game.Step(60);
        Assert.Equal(dragged, st.HeroPos.X - 5.5f, 4);
        Assert.Equal(5.5f, st.HeroPos.Y, 5);
        Assert.Equal(st.Player.faceRight, st.Hero.Transform.LocalScale);
        Assert.True(st.Stick.joystickBg!.ActiveSelf);

        st.Game.Host.KeyUp(Key.Right);
        st.Game.Step();
        Assert.False(st.Stick.joystickIsMove);
        Assert.False(st.Stick.joystickBg.ActiveSelf);
        Assert.Equal(PlayerManager.StateIdle, st.RigState);
        var stopped = st.HeroPos;
        st.Game.Step(20);
        Assert.Equal(stopped, st.HeroPos);
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.S, 0f, -1f)]
    [InlineData(Key.D, 1f, 0f)]
    public void Wasd_steer_like_the_arrows(Key key, float dx, float dy)
    {
        using var st = new HeroStage(HeroStage.Room(21, 21), new Vector2(10.5f, 10.5f));
        st.Game.Host.KeyDown(key);
        st.Game.Step(30);
        var d = st.HeroPos - new Vector3(10.5f, 10.5f, 0f);
        // Rounded before taking the sign, so that a tiny float residue on the axis not pressed
        // counts as 0.
        Assert.Equal(MathF.Sign(dx), MathF.Sign(MathF.Round(d.X, 3)));
        Assert.Equal(MathF.Sign(dy), MathF.Sign(MathF.Round(d.Y, 3)));
    }

    [Fact]
    public void A_wall_stops_keyboard_walking_and_a_released_key_stops_its_axis()
    {
        // A wall column at x = 9 across the room. With steps of 0.1 from 5.55, the probe at 8.75
        // reads 8.95 and is free; at 8.85 it reads 9.05 and meets the wall.
        var rows = HeroStage.Room(21, 11, Enumerable.Range(1, 9).Select(r => (9, r)).ToArray());
        using var st = new HeroStage(rows, new Vector2(5.55f, 5.5f));
        st.Game.Host.KeyDown(Key.Right);
        st.Game.Host.KeyDown(Key.Up);
        st.Game.Step(240);
        Assert.Equal(8.85f, st.HeroPos.X, 3); // the wall holds x; y slides on up to the room's top
        // Right stays held, so the stick is still in use and y alone must stop.
        st.Game.Host.KeyUp(Key.Up);
        st.Game.Step(2);
        float y = st.HeroPos.Y;
        st.Game.Step(30);
        Assert.Equal(y, st.HeroPos.Y, 3);
    }

    [Fact]
    public void Keys_keep_out_of_a_real_drag_and_releasing_them_does_not_end_it()
    {
        using var st = new HeroStage(HeroStage.Room(31, 11), new Vector2(15.5f, 5.5f));
        st.DragAndHold(new Vector2(-120f, 0f), 5);
        st.Game.Host.KeyDown(Key.Right);
        st.Game.Step(60);
        float x = st.HeroPos.X;
        // The pointer pulls left while the right key is down; the hero must have gone on to the
        // left.
        Assert.True(x < 15.5f - 1f);
        Assert.Equal(st.Player.faceLeft, st.Hero.Transform.LocalScale);

        st.Game.Host.KeyUp(Key.Right);
        st.Game.Step(20);
        // Letting go of a key ends a keyboard move but must leave the pointer's drag running, with
        // the hero still hopping left.
        Assert.True(st.Stick.joystickIsMove);
        Assert.True(st.HeroPos.X < x - 0.3f);
        st.Release(new Vector2(-120f, 0f));
        Assert.False(st.Stick.joystickIsMove);
    }
}

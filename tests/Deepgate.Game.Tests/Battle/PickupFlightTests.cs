/*
 * Drives pickups through a running battle, frame by frame, with the hero at the origin.
 * PickupStage.Open sets up that battle and Drop returns the pickup's controller. The tests then
 * step the harness and read the controller's show, IsFlying and time, along with the player's
 * totals. A pickup in range stops showing and flies to a fixed point, and the reward comes with
 * the landing, even if the object has been switched off by then.
 */
using System.Numerics;
using Deepgate.Engine.Audio;
using Deepgate.Engine.Time;

namespace Deepgate.Game.Tests.Battle;

public sealed class PickupFlightTests
{
    [Fact]
    public void An_untouched_pickup_vanishes_after_sixty_seconds_of_game_time_and_waits_while_paused()
    {
        using var g = PickupStage.Open();
        var pickup = g.Drop("armor0", new Vector3(20f, 0f, 0f));
        Assert.Equal((true, 60f), (pickup.show, pickup.time));

        GameTime.TimeScale = 0f;
        g.Harness.RunSeconds(5f);
        Assert.Equal(60f, pickup.time);
        GameTime.TimeScale = 1f;

        // 59.8 s and then 0.4 s bracket the limit of 60 with 0.2 s to spare on each side, so frame
        // rounding cannot decide the result. The 5 s spent paused must not count.
        g.Harness.RunSeconds(59.8f);
        Assert.True(pickup.Owner.ActiveSelf);
        g.Harness.RunSeconds(0.4f);
        Assert.False(pickup.Owner.ActiveSelf);

        // Its next use starts a fresh minute.
        var again = g.Drop("armor0", new Vector3(20f, 0f, 0f));
        Assert.Same(pickup, again);
        Assert.Equal((true, 60f), (again.show, again.time));
    }

    [Theory]
    [InlineData(1.3f, 0f, 1.3f, false)]
    [InlineData(1.3f, 0f, 1.299f, true)]
    [InlineData(2.5f, 0f, 2.5f, false)]
    [InlineData(2.5f, 2f, 1.49f, true)]
    public void A_pickup_flies_only_when_the_hero_is_closer_than_the_attraction_distance(float length, float y, float x, bool flies)
    {
        using var g = PickupStage.Open();
        g.Load.goodMoveLength = length;
        var at = new Vector3(x, y, 0f);
        // Checks the row itself: with y = 2 and x = 1.49 the distance is about 2.494, just under
        // 2.5. Equality counts as out of range.
        Assert.Equal(flies, Vector3.Distance(at, Vector3.Zero) < length);
        var pickup = g.Drop("armor3", at);
        g.Harness.Step(3);
        Assert.Equal(!flies, pickup.show);
        Assert.Equal(flies, pickup.IsFlying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pickup_lands_where_the_hero_was_and_grants_once_even_when_its_minute_ends_in_flight(bool expiresInFlight)
    {
        using var g = PickupStage.Open();
        var l = g.Load;
        int exp = l.battle_playerExp;
        var pickup = g.Drop("armor0", new Vector3(1f, 0f, 0f));
        g.Harness.Step();
        Assert.True(pickup.IsFlying);
        Assert.Equal(Vector3.Zero, pickup.FlightTarget);

        // The hero walks off; the flight keeps its target.
        PickupStage.Hero.Transform.Position = new Vector3(6f, 6f, 0f);
        // Leaves less time than the flight still needs, so the object goes inactive midway. The
        // position and reward checks below hold in both cases, so the flight cannot depend on the
        // object being active.
        if (expiresInFlight) pickup.time = 0.05f;
        g.Harness.RunSeconds(0.15f);
        Assert.Equal(expiresInFlight, !pickup.Owner.ActiveSelf);
        Assert.Equal(exp, l.battle_playerExp);
        Assert.InRange(pickup.Transform.Position.X, 0.05f, 0.9f);

        g.Harness.RunSeconds(0.2f);
        Assert.False(pickup.Owner.ActiveSelf);
        Assert.True(Vector3.Distance(Vector3.Zero, pickup.Transform.LocalPosition) < 1e-4f);
        Assert.Equal(exp + 13, l.battle_playerExp);
        // Landing redraws the display.
        Assert.Equal((exp + 13) / (float)Deepgate.Game.Menu.UIManager.ExpToNextLevel(l.battle_playerLevel), g.UI.battleExpSlider!.Value, 4);

        // A further second would expose a second grant from the same flight.
        g.Harness.RunSeconds(1f);
        Assert.Equal(exp + 13, l.battle_playerExp);
    }

    [Fact]
    public void A_pickup_reused_while_its_last_flight_is_under_way_grants_that_flight_and_starts_afresh()
    {
        using var g = PickupStage.Open();
        var l = g.Load;
        int atk = l.battle_playerAtk;
        var pickup = g.Drop("armor1", new Vector3(1f, 0f, 0f));
        g.Harness.Step();
        PickupStage.Hero.Transform.Position = new Vector3(30f, 0f, 0f);
        pickup.time = 0.01f;
        g.Harness.Step(2);
        Assert.False(pickup.Owner.ActiveSelf);

        var again = g.Drop("armor1", new Vector3(-20f, 0f, 0f));
        Assert.Same(pickup, again);
        // No frame runs between the second drop and this check, so the old flight's 20 attack
        // cannot wait for a later landing.
        Assert.Equal(atk + 20, l.battle_playerAtk);
        g.Harness.RunSeconds(1f);
        // The hero is 50 units away, so no new flight starts; a leftover of the old one would show
        // up as a changed position.
        Assert.Equal(new Vector3(-20f, 0f, 0f), again.Transform.Position);
        Assert.True(again.show && again.Owner.ActiveSelf);
        Assert.Equal(atk + 20, l.battle_playerAtk);
    }

    [Fact]
    public void Starting_a_flight_plays_the_pickup_sound_at_the_effect_volume()
    {
        using var g = PickupStage.Open();
        var backend = (SilentAudioBackend)AudioSystem.Backend;
        g.Data.sfxValue = 0.6f;
        backend.ClearLog();
        g.Drop("armor0", new Vector3(0.5f, 0f, 0f));
        g.Harness.Step();
        var click = Assert.Single(backend.Voices, v => v.Clip.Name == "Music/click");
        // An effect setting of 0.6 gives a voice volume of 0.3, half the setting.
        Assert.Equal(0.3f, click.Volume, 4);
    }
}

using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public sealed class ClockPlausibilityTests
{
    private const long Base = 1_798_000_000L;

    // Answers as "offset@played" (seconds from Base, real seconds into the run); '+' marks one that is taken.
    [Theory]
    [InlineData(0, "0@0+ 60@60+ 3000@120 180@180+")]                         // a lone jump ahead is held, normal answers go on
    [InlineData(0, "0@0+ 40000000@60 40000060@120+ 40000120@180+")]          // two that agree (allowing for play between) count
    [InlineData(0, "0@0+ 40000000@60 40000200@120 40000260@180+")]           // ... a second that disagrees is held in its place
    [InlineData(0, "0@0+ -40000000@60 40000000@120 -40000000@180 240@240+")] // back and forth: nothing counts until the clock is sane
    [InlineData(0, "0@0+ 299@0+ 1000@600+ 500@620")]                         // within the margin of the played time; far back is held
    [InlineData(0, "0@0+ 3600@3600+")]                                     // an hour played is an hour on the clock
    [InlineData(-34560000, "0@0 5@5+ 65@65+")]                             // after 400 days away: the second answer confirms the first
    [InlineData(-100, "0@0+")]                                             // a save ticked moments ago: taken at once
    [InlineData(250000000000, "0@0 5@5+")]                                 // a save left in year 9999 by a wrong answer: two sane answers win
    public void An_answer_counts_when_it_fits_the_time_played_or_a_second_answer_agrees_with_it(long stored, string answers)
    {
        var judge = new ClockPlausibility();
        foreach (var a in answers.Split(' '))
        {
            bool taken = a.EndsWith('+');
            var parts = a.TrimEnd('+').Split('@');
            long time = Base + long.Parse(parts[0]);
            Assert.True(taken == judge.Judge(time, double.Parse(parts[1]), stored == 0 ? 0 : Base + stored), a);
        }
    }

    [Fact]
    public void A_new_game_takes_its_first_answer_at_once()
    {
        Assert.True(new ClockPlausibility().Judge(Base + 123456789, 0, 0));
    }
}

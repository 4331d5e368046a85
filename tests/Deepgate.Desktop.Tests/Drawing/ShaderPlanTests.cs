using Deepgate.Desktop.Drawing;

namespace Deepgate.Desktop.Tests.Drawing;

public sealed class ShaderPlanTests
{
    private static (int[] Chosen, int Switches) Plan(int[] need, int window)
    {
        var chosen = new int[need.Length];
        new ShaderPlan().Plan(need, chosen, window);
        int switches = 0;
        for (int i = 1; i < chosen.Length; i++)
            if (chosen[i] != chosen[i - 1]) switches++;
        return (chosen, switches);
    }

    [Theory]
    // Text scattered among sprites: up once, none back while text keeps coming, down after a plain window.
    [InlineData("0010001000100010000", 4, 2)]
    // A long plain stretch after the text: back to the plain variant once.
    [InlineData("1100000000000000000", 4, 1)]
    // Effects and text interleaved: the variant carries all of it rather than switching at every command;
    // at the end each part is dropped once it is not needed for a window.
    [InlineData("0142414241424142000", 4, 4)]
    // Nothing needed: the plain variant throughout.
    [InlineData("0000000000", 4, 0)]
    public void Every_command_gets_what_it_needs_with_few_switches(string needs, int window, int maxSwitches)
    {
        var need = needs.Select(c => c - '0').ToArray();
        var (chosen, switches) = Plan(need, window);
        for (int i = 0; i < need.Length; i++)
            Assert.True((need[i] & ~chosen[i]) == 0, $"command {i} needs {need[i]} but draws with {chosen[i]}");
        Assert.True(switches <= maxSwitches, $"{switches} switches: {string.Join("", chosen)}");
    }

    [Fact]
    public void A_stretch_that_needs_nothing_for_a_whole_window_draws_with_the_plain_variant()
    {
        var need = new int[40];
        need[0] = 7;
        need[39] = 1;
        var (chosen, _) = Plan(need, 8);
        Assert.Equal(0, chosen[20]);
    }
}

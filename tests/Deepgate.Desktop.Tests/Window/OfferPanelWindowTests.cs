using Deepgate.Desktop.Drawing;
using Deepgate.Desktop.Tests.Executable;
using Deepgate.Desktop.Text;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game;
using Deepgate.Game.PlatformServices;
using Deepgate.Game.PlatformServices.Ads;
using Raylib_cs;

namespace Deepgate.Desktop.Tests.Window;

/// <summary>
/// The unlock offer drawn in a real window. Nothing in the menu opens it yet (the hero and pet panels do), so
/// the test boots the game in-process, opens the offer the way those panels will, and draws one frame.
/// DEEPGATE_SHOT_DIR keeps the picture.
/// </summary>
[Collection("Executable")]
public sealed class OfferPanelWindowTests : RunDirectory
{
    [Theory]
    [InlineData(3, "voide-hero.png")]
    [InlineData(102, "voide-pet.png")]
    public void The_unlock_offer_draws_its_panel_in_a_window(int number, string file)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("the window test needs a virtual screen: run the tests as `xvfb-run -a dotnet test`");
        string shot = Path.Combine(Environment.GetEnvironmentVariable("DEEPGATE_SHOT_DIR") ?? Dir, file);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 640, "Deepgate offer");
        var fonts = FontSystem.Create();
        var world = World.CreateNew(1, new HostBackends { TextMeasurer = fonts });
        world.ScreenWidth = 585;
        world.ScreenHeight = 1266;
        var drawer = new FrameDrawer(world.ScreenWidth, world.ScreenHeight, fonts);
        // The log is the process's: only what this offer logs counts.
        int errorsBefore = Log.ErrorCount;
        try
        {
            Assert.True(GameEntry.Start(new GameStartOptions
            {
                DataDirectory = Dir,
                SettingsPath = Path.Combine(AppContext.BaseDirectory, "settings.json"),
                Seed = 1,
                Services = new GameServices { Ads = new ScriptedAdService(AdOutcome.None) },
            }));
            Frames(world, 160);
            var name = Deepgate.Game.Menu.UIManager.Instantiate!.canvas!.Transform.Find("NamePanel(Clone)");
            if (name != null) SceneObject.DestroyImmediate(name.Owner);
            var panel = VoidePanel.Show(number);
            Assert.NotNull(panel);
            Frames(world, 45);

            var list = new DrawList();
            SceneRenderer.Build(list);
            drawer.Render(list);
            Assert.True(drawer.SaveScreenshot(shot));
            Assert.Equal(VoidePanel.PriceOf(number).ToString(), panel!.coinText!.Text);
            var png = PngImage.Read(shot);
            Assert.True(png.DistinctColours() > 64, "the offer drew almost nothing");
            Assert.True(Log.ErrorCount == errorsBefore, "errors logged: " + string.Join(" | ", Log.Recent.Where(r => r.Level == LogLevel.Error).Select(r => r.Text)));
        }
        finally
        {
            GameEntry.Quit();
            // Nothing after this test may measure with the closed fonts.
            World.CreateNew();
            drawer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Frames(World world, int n)
    {
        for (int i = 0; i < n; i++) FrameRunner.RunFrame(world, 1f / 60f, null);
    }
}

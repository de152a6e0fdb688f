/*
 * Opens the real desktop window and checks what only a running host can show: that frames are
 * rendered and saved at the window's size, and that the pointer edges are counted. Each test works
 * in its own temporary folder and deletes it at the end, after the host is disposed.
 */
using System.Buffers.Binary;
using Jov.Engine.Application;
using Jov.Engine.Raylib.Hosting;
using Jov.Game;
using Jov.Game.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Jov.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so these never open two
/// windows at once.
/// </summary>
[Collection(NativeWindowCollection.NAME)]
public class WindowSmokeTests
{
    [DisplayFact]
    public void The_game_opens_its_window_renders_frames_and_writes_a_screenshot_at_the_window_size()
    {
        var folder = Directory.CreateTempSubdirectory("jov-window-").FullName;
        try
        {
            var shot = Path.Combine(folder, "shot.png");
            var app = new ApplicationOptions { PersistentDataPath = Path.Combine(folder, "data") };
            var desktop = new DesktopOptions
            {
                Title = "Myth Arena test",
                FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf"),
                Frames = 30,
                ScreenshotPath = shot,
            };
            using (var host = new DesktopHost(app, desktop))
            {
                // The order matters: the game is installed on the host, then the first scene is
                // started, then Run plays the 30 frames. The backend is released while the host is
                // still alive.
                var backend = GameStartup.Install(host);
                host.Start(GameScenes.Boot);
                host.Run();
                (backend as IDisposable)?.Dispose();
                Assert.Equal(30, host.FramesRun);
            }

            // A PNG opens with an 8-byte signature, then the IHDR chunk's length and type, 4 bytes
            // each, so the width sits at bytes 16 to 19 and the height at 20 to 23, both
            // big-endian.
            var header = File.ReadAllBytes(shot).AsSpan(0, 24);
            // The canvas is drawn at the size the window shows it, not at its 1080x1920 layout size.
            Assert.Equal(desktop.WindowWidth, BinaryPrimitives.ReadInt32BigEndian(header[16..20]));
            Assert.Equal(desktop.WindowHeight, BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
            Assert.True(DistinctColours(shot) >= 4, "the screenshot is a flat colour: the window drew nothing");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Colours on a coarse grid of the picture: a blank or flat frame has one or two.
    private static int DistinctColours(string png)
    {
        // The image lives in native memory that the garbage collector does not manage, hence the
        // unload in finally.
        var image = Rl.LoadImage(png);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 23)
            {
                for (var x = 0; x < image.Width; x += 17)
                {
                    var c = Rl.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            return colours.Count;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void On_linux_the_window_counts_every_button_edge_so_a_quick_tap_is_not_lost()
    {
        // On other systems the test returns early and counts as passed, not as skipped.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var folder = Directory.CreateTempSubdirectory("jov-window-").FullName;
        try
        {
            var app = new ApplicationOptions { PersistentDataPath = Path.Combine(folder, "data") };
            var desktop = new DesktopOptions
            {
                Title = "Myth Arena test",
                FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf"),
                Frames = 1,
            };
            using var host = new DesktopHost(app, desktop);

            // Falling back to raylib's per-frame button state would lose a press and release in one frame.
            Assert.True(host.CountsEveryPointerEdge);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

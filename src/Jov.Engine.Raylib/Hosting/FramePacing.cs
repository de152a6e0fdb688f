using Jov.Engine.Application;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>Applies the game's frame-rate and vertical-sync settings to the window when they change.</summary>
internal sealed class FramePacing
{
    /// <summary>Frame rate used when the game leaves the choice to the platform.</summary>
    public const int DefaultFrameRate = 60;

    private int? _frameRate;
    private bool? _vsync;

    public void Apply(ApplicationServices app)
    {
        var frameRate = app.TargetFrameRate > 0 ? app.TargetFrameRate : DefaultFrameRate;
        if (frameRate != _frameRate)
        {
            _frameRate = frameRate;
            Rl.SetTargetFPS(frameRate);
        }
        // Raylib offers one swap interval; any positive count means wait for the blank.
        var vsync = app.VSyncCount > 0;
        if (vsync != _vsync)
        {
            _vsync = vsync;
            if (vsync)
            {
                Rl.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Rl.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }
}

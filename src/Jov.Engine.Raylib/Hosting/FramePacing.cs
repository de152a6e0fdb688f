using Jov.Engine.Application;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Hosting;

/// <summary>
/// Applies the game's frame-rate and vertical-sync settings to the window when they change. Raylib
/// waits out the frame inside its present call; a <see cref="SelfPaced"/> run waits in
/// <see cref="WaitForNextFrame"/> instead, so a frame log can tell present from idle time.
/// </summary>
internal sealed class FramePacing
{
    /// <summary>Frame rate used when the game leaves the choice to the platform.</summary>
    public const int DefaultFrameRate = 60;

    private int? _frameRate;
    private bool? _vsync;

    public FramePacing(bool selfPaced) => SelfPaced = selfPaced;

    public bool SelfPaced { get; }

    /// <summary>The frame rate frames are paced at, once applied.</summary>
    public int? FrameRate => _frameRate;

    public void Apply(ApplicationServices app)
    {
        var frameRate = app.TargetFrameRate > 0 ? app.TargetFrameRate : DefaultFrameRate;
        if (frameRate != _frameRate)
        {
            _frameRate = frameRate;
            Rl.SetTargetFPS(SelfPaced ? 0 : frameRate);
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

    /// <summary>What is left of one frame at <paramref name="frameRate"/> after <paramref name="used"/>, at most <paramref name="cap"/>; never negative.</summary>
    public static TimeSpan SpareTime(int frameRate, TimeSpan used, TimeSpan cap)
    {
        var spare = TimeSpan.FromSeconds(1.0 / frameRate) - used;
        return spare <= TimeSpan.Zero ? TimeSpan.Zero : spare < cap ? spare : cap;
    }

    /// <summary>In a self-paced run, waits until the frame that began <paramref name="frameSeconds"/> ago has had its share; returns the seconds waited.</summary>
    public double WaitForNextFrame(double frameSeconds)
    {
        if (!SelfPaced || _frameRate is not int rate)
        {
            return 0;
        }
        var remaining = 1.0 / rate - frameSeconds;
        if (remaining <= 0)
        {
            return 0;
        }
        Rl.WaitTime(remaining);
        return remaining;
    }
}

using Jov.Engine.Raylib.Hosting;

namespace Jov.Desktop.Tests;

/// <summary>A test that needs a real display; skipped, saying why, when none can be opened.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.CanOpenWindow(out var reason))
        {
            Skip = $"Needs a display for the native window ({reason}); run under xvfb-run to include it.";
        }
    }
}

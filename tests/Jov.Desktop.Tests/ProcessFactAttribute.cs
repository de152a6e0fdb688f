namespace Jov.Desktop.Tests;

/// <summary>A test that starts the real executable under a virtual display; skipped, saying why, without xvfb-run.</summary>
public sealed class ProcessFactAttribute : FactAttribute
{
    public ProcessFactAttribute()
    {
        Skip = GameProcess.SkipReason;
    }
}

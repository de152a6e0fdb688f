namespace Jov.Desktop.Tests;

/// <summary>A test that starts the real executable under a virtual display; skipped, saying why, without xvfb-run.</summary>
public sealed class ProcessFactAttribute : FactAttribute
{
    public ProcessFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || GameProcess.FindOnPath("xvfb-run") is null)
        {
            Skip = "Needs xvfb-run (Linux) to start the game's window on a virtual display.";
        }
    }
}

/// <summary>As <see cref="ProcessFactAttribute"/>, for a table of cases.</summary>
public sealed class ProcessTheoryAttribute : TheoryAttribute
{
    public ProcessTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || GameProcess.FindOnPath("xvfb-run") is null)
        {
            Skip = "Needs xvfb-run (Linux) to start the game's window on a virtual display.";
        }
    }
}

namespace Jov.Desktop.Tests;

/// <summary>As <see cref="ProcessFactAttribute"/>, for a table of cases.</summary>
public sealed class ProcessTheoryAttribute : TheoryAttribute
{
    public ProcessTheoryAttribute()
    {
        Skip = GameProcess.SkipReason;
    }
}

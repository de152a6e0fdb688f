namespace Jov.Engine.UI;

/// <summary>One laid-out line: its runs left to right, its top (y down from the box top), width and height.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Y, float Width, float Height)
{
    /// <summary>The line's plain text.</summary>
    public string Text => string.Concat(Runs.Select(static r => r.Text));
}

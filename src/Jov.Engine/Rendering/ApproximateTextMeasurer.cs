namespace Jov.Engine.Rendering;

/// <summary>
/// Deterministic stand-in metrics for the headless host: every character is 0.55 em wide
/// (a space 0.3 em), lines are 1.2 em apart. Close enough to the game font for layout tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var em = 0f;
        foreach (var c in text)
        {
            em += c == ' ' ? 0.3f : 0.55f;
        }
        return em * fontSize;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}

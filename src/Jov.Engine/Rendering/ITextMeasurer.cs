namespace Jov.Engine.Rendering;

/// <summary>Measures plain text in the game font, so layout and wrapping work with or without a window.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of plain text at the font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between baselines of consecutive lines at the font size.</summary>
    float LineHeight(float fontSize);
}

namespace Jov.Engine.UI;

/// <summary>How a <see cref="TextLayout"/> sets text in a box.</summary>
public sealed record TextLayoutSettings
{
    /// <summary>Font size in canvas units for text without a size tag.</summary>
    public float FontSize { get; init; } = 36f;

    /// <summary>Where the block of lines sits in the box.</summary>
    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    /// <summary>Breaks lines at spaces to fit the box width; a word wider than a line breaks between characters.</summary>
    public bool WordWrap { get; init; } = true;

    /// <summary>Multiplier on the distance from one line to the next.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Shrinks the font (size tags in proportion) until the text fits the box, down to <see cref="MinFontSize"/>.</summary>
    public bool AutoSize { get; init; }

    /// <summary>The smallest font size <see cref="AutoSize"/> goes down to.</summary>
    public float MinFontSize { get; init; } = 12f;

    /// <summary>Reads tags (see <see cref="RichTextParser"/>); when false the text is set exactly as written, angle brackets included.</summary>
    public bool RichText { get; init; } = true;
}

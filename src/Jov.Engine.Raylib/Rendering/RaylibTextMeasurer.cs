using System.Text;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// Text metrics of a loaded <see cref="RaylibFont"/>. Widths are summed from the glyph advances
/// the font places glyphs by (no kerning, no extra spacing; a missing character counts as the '?'
/// it is drawn as), so a measured width is the drawn width.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private const int FallbackCodepoint = '?';

    private readonly Dictionary<int, float> _advances;
    private readonly float _fallbackAdvance;
    private readonly float _baseSize;
    private readonly float _lineHeightPerEm;

    /// <summary>
    /// Metrics for the characters <paramref name="codepoints"/> as raylib rasterises them at
    /// <paramref name="baseSize"/> pixels: its advance is the font's, scaled to that size and cut to
    /// whole pixels. Read from the file, so no atlas is rasterised for measuring.
    /// </summary>
    internal RaylibTextMeasurer(TrueTypeInfo info, IReadOnlyList<int> codepoints, int baseSize)
    {
        _baseSize = baseSize;
        var scale = baseSize / (float)(info.Ascender - info.Descender);
        _advances = new Dictionary<int, float>(codepoints.Count);
        foreach (var codepoint in codepoints)
        {
            _advances[codepoint] = (int)(info.AdvanceWidth(codepoint) * scale);
        }
        _fallbackAdvance = _advances.TryGetValue(FallbackCodepoint, out var fallback) ? fallback : 0f;
        SizePerEm = (info.Ascender - info.Descender) / (float)info.UnitsPerEm;
        _lineHeightPerEm = (info.Ascender - info.Descender + info.LineGap) / (float)info.UnitsPerEm;
    }

    /// <summary>
    /// Raylib's font size (ascender-to-descender height) per em. Game font sizes are em sizes,
    /// as the layout's approximate metrics assume; multiply by this before calling raylib.
    /// </summary>
    public float SizePerEm { get; }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var total = 0f;
        while (!text.IsEmpty)
        {
            // A lone surrogate decodes to U+FFFD, which is drawn as '?'.
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            text = text[used..];
            total += _advances.TryGetValue(rune.Value, out var advance) ? advance : _fallbackAdvance;
        }
        return total * fontSize * SizePerEm / _baseSize;
    }

    /// <summary>How far the pen moves after one character at an em size.</summary>
    public float Advance(int codepoint, float fontSize) =>
        (_advances.TryGetValue(codepoint, out var advance) ? advance : _fallbackAdvance) * fontSize * SizePerEm / _baseSize;

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * _lineHeightPerEm;
}

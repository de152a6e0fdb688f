using System.Text;
using Jov.Engine.Rendering;
using Raylib_cs;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// Text metrics of a loaded <see cref="RaylibFont"/>. Widths are summed from the same glyph
/// advances raylib draws with (no kerning, no extra spacing; a missing character counts as the
/// '?' it is drawn as), so a measured width is the drawn width.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private const int FallbackCodepoint = '?';

    private readonly Dictionary<int, float> _advances;
    private readonly float _fallbackAdvance;
    private readonly float _baseSize;
    private readonly float _lineHeightPerEm;

    internal unsafe RaylibTextMeasurer(Font font, TrueTypeInfo info)
    {
        _baseSize = font.BaseSize;
        _advances = new Dictionary<int, float>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // Raylib steps by the glyph's width when its advance is zero.
            _advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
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

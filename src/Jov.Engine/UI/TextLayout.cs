using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// Rich text set into a box: lines of styled runs with their positions, measured through an
/// <see cref="ITextMeasurer"/>. A pure function of its inputs, so it can be checked without
/// drawing and cached by whoever draws it.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<TextLine> lines, float fontSize, Vector2 size)
    {
        Lines = lines;
        FontSize = fontSize;
        Size = size;
    }

    /// <summary>The lines, top to bottom; none for empty text.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The base font size used, below the requested one when auto-size shrank it.</summary>
    public float FontSize { get; }

    /// <summary>Width of the widest line and height of the block of lines.</summary>
    public Vector2 Size { get; }

    /// <summary>
    /// Lays out <paramref name="text"/> (rich text) in a box of <paramref name="box"/> canvas units.
    /// Wrapping uses the box width; alignment places the block within the whole box.
    /// </summary>
    public static TextLayout Build(string text, TextLayoutSettings settings, Vector2 box, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(measurer);
        text ??= string.Empty;
        var spans = settings.RichText ? RichTextParser.Parse(text) : PlainSpans(text);
        var full = new TextLayoutBuilder(spans, settings, settings.FontSize, measurer).Build(box);
        if (!settings.AutoSize || full.FitsIn(box) || settings.MinFontSize >= settings.FontSize)
        {
            return full;
        }
        // Largest whole size that fits; the minimum when none does.
        var lo = (int)MathF.Ceiling(settings.MinFontSize);
        var hi = (int)MathF.Ceiling(settings.FontSize) - 1;
        TextLayout? best = null;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var candidate = new TextLayoutBuilder(spans, settings, mid, measurer).Build(box);
            if (candidate.FitsIn(box))
            {
                best = candidate;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best ?? new TextLayoutBuilder(spans, settings, settings.MinFontSize, measurer).Build(box);
    }

    private static List<RichTextSpan> PlainSpans(string text) =>
        text.Length == 0 ? [] : [new RichTextSpan(text, null, null, false)];

    private bool FitsIn(Vector2 box) => Size.X <= box.X + TextLayoutBuilder.Epsilon && Size.Y <= box.Y + TextLayoutBuilder.Epsilon;
}

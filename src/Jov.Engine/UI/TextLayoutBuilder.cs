/*
 * Breaks styled text into lines at one font size and positions the pieces in a box. The
 * constructor turns the spans into two parallel arrays, one of characters and one of style
 * indices. Build cuts these at newlines, BreakParagraph turns each paragraph into index ranges,
 * and Place measures the ranges, aligns them and creates the runs. Ranges are half-open (end
 * excluded) and index into the shared arrays, which stay unchanged after construction.
 */
using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// One pass of <see cref="TextLayout.Build"/> at one font size. The text is flattened to
/// characters with a style each; a line is a contiguous range of them (the spaces at a wrap are
/// left out), split into runs where the style changes.
/// </summary>
internal sealed class TextLayoutBuilder
{
    /// <summary>Slack for float error when comparing widths.</summary>
    internal const float Epsilon = 0.01f;

    private readonly char[] _chars;
    /// <summary>
    /// Parallel to _chars: entry i is the index in _styles for character i. Runs split where this
    /// index changes, so neighbouring spans with equal styles still give separate runs.
    /// </summary>
    private readonly int[] _styleOf;
    private readonly List<(Color? Color, float Size, bool Bold)> _styles = new();
    private readonly TextLayoutSettings _settings;
    private readonly ITextMeasurer _measurer;
    private readonly float _baseSize;

    public TextLayoutBuilder(List<RichTextSpan> spans, TextLayoutSettings settings, float fontSize, ITextMeasurer measurer)
    {
        _settings = settings;
        _measurer = measurer;
        _baseSize = fontSize;
        // Explicit span sizes shrink along with the base size: with a configured size of 36 and a
        // pass at 18 the scale is 0.5, so a span of size 48 is set at 24. A configured size of
        // zero or less would make the division meaningless, hence 1.
        var scale = settings.FontSize > 0f ? fontSize / settings.FontSize : 1f;
        var chars = new List<char>();
        var styleOf = new List<int>();
        foreach (var span in spans)
        {
            _styles.Add((span.Color, span.Size is { } size ? size * scale : fontSize, span.Bold));
            foreach (var c in span.Text)
            {
                // Dropping carriage returns makes "\r\n" count as one line break.
                if (c != '\r')
                {
                    chars.Add(c);
                    styleOf.Add(_styles.Count - 1);
                }
            }
        }
        _chars = chars.ToArray();
        _styleOf = styleOf.ToArray();
    }

    public TextLayout Build(Vector2 box)
    {
        var ranges = new List<(int Start, int End)>();
        if (_chars.Length > 0)
        {
            var start = 0;
            while (true)
            {
                // A trailing newline leaves start equal to the array length, which IndexOf accepts
                // and answers with -1. So "a\n" gives the ranges (0,1) and (2,2), the second being
                // an empty last line.
                var newline = Array.IndexOf(_chars, '\n', start);
                var end = newline < 0 ? _chars.Length : newline;
                BreakParagraph(start, end, box.X, ranges);
                if (newline < 0)
                {
                    break;
                }
                start = newline + 1;
            }
        }
        return Place(ranges, box);
    }

    /// <summary>
    /// Greedy wrapping: each word joins the current line if it fits, otherwise the line is closed
    /// and the word starts the next one. With every character 1 wide and maxWidth 5, "ab cd ef"
    /// gives (0,5) and (6,8); the space at index 5 belongs to neither.
    /// </summary>
    private void BreakParagraph(int start, int end, float maxWidth, List<(int, int)> ranges)
    {
        var wrap = _settings.WordWrap;
        int lineStart = start, lineEnd = start;
        var lineWidth = 0f;
        var hasContent = false;
        // Start of spaces seen but not yet part of the line, or -1. They count only once a
        // following word joins, so spaces at the end of a paragraph with words are dropped.
        var spaceStart = -1;
        var i = start;
        while (i < end)
        {
            if (_chars[i] == ' ')
            {
                var j = i;
                while (j < end && _chars[j] == ' ')
                {
                    j++;
                }
                if (i == start)
                {
                    // Indentation at the start of a paragraph is kept; spaces at a wrap are not.
                    lineEnd = j;
                    lineWidth = Width(i, j);
                    hasContent = true;
                }
                else
                {
                    spaceStart = i;
                }
                i = j;
                continue;
            }
            var k = i;
            while (k < end && _chars[k] != ' ')
            {
                k++;
            }
            var wordWidth = Width(i, k);
            if (hasContent)
            {
                var gap = spaceStart >= 0 ? Width(spaceStart, i) : 0f;
                if (!wrap || lineWidth + gap + wordWidth <= maxWidth + Epsilon)
                {
                    lineEnd = k;
                    lineWidth += gap + wordWidth;
                    spaceStart = -1;
                    i = k;
                    continue;
                }
                ranges.Add((lineStart, lineEnd));
            }
            spaceStart = -1;
            lineStart = i;
            // With characters 1 wide and maxWidth 3, "abcdefg" adds (0,3) and (3,6) here and
            // leaves "g" as the open line, which later words may still join.
            if (wrap && wordWidth > maxWidth + Epsilon)
            {
                // A word longer than a line breaks between characters, at least one per line.
                for (var e = i + 2; e <= k; e++)
                {
                    if (Width(lineStart, e) > maxWidth + Epsilon)
                    {
                        ranges.Add((lineStart, e - 1));
                        lineStart = e - 1;
                    }
                }
            }
            lineEnd = k;
            lineWidth = Width(lineStart, k);
            hasContent = true;
            i = k;
        }
        // Closes the open line. An empty paragraph skips the loop and adds an empty range, which
        // keeps blank lines in the layout.
        ranges.Add((lineStart, hasContent ? lineEnd : lineStart));
    }

    /// <summary>
    /// Works in two passes, because alignment needs every line's width and the total height before
    /// any run can get its final position.
    /// </summary>
    private TextLayout Place(List<(int Start, int End)> ranges, Vector2 box)
    {
        var runsPerLine = new List<List<TextRun>>(ranges.Count);
        var widths = new float[ranges.Count];
        var heights = new float[ranges.Count];
        var total = 0f;
        for (var n = 0; n < ranges.Count; n++)
        {
            var (start, end) = ranges[n];
            var runs = new List<TextRun>();
            var x = 0f;
            var height = 0f;
            var a = start;
            while (a < end)
            {
                var b = a + 1;
                while (b < end && _styleOf[b] == _styleOf[a])
                {
                    b++;
                }
                var style = _styles[_styleOf[a]];
                var width = _measurer.MeasureWidth(_chars.AsSpan(a, b - a), style.Size);
                runs.Add(new TextRun(new string(_chars, a, b - a), new Vector2(x, 0f), width, style.Size, style.Color, style.Bold));
                x += width;
                height = MathF.Max(height, _measurer.LineHeight(style.Size));
                a = b;
            }
            if (runs.Count == 0)
            {
                // An empty line is as tall as the style it was written in (the newline's).
                height = _measurer.LineHeight(StyleAt(start).Size);
            }
            runsPerLine.Add(runs);
            widths[n] = x;
            heights[n] = height;
            total += n < ranges.Count - 1 ? height * _settings.LineSpacing : height;
        }

        // Relies on the enum's numeric order being a grid of three columns per row, top row first.
        // Value 5 is column 2, row 1, so hx is 1 (right) and vy is 0.5 (middle). Reordering the
        // enum would move text.
        var align = (int)_settings.Alignment;
        var hx = align % 3 * 0.5f;
        var vy = align / 3 * 0.5f;
        // Negative when the block is taller than the box, so middle alignment overflows equally
        // above and below.
        var y = (box.Y - total) * vy;
        var lines = new List<TextLine>(ranges.Count);
        var maxWidth = 0f;
        for (var n = 0; n < runsPerLine.Count; n++)
        {
            var x0 = (box.X - widths[n]) * hx;
            var runs = runsPerLine[n];
            for (var r = 0; r < runs.Count; r++)
            {
                // Smaller runs sit on the line's bottom, near enough to a shared baseline.
                var drop = heights[n] - _measurer.LineHeight(runs[r].FontSize);
                runs[r] = runs[r] with { Position = new Vector2(x0 + runs[r].Position.X, y + drop) };
            }
            lines.Add(new TextLine(runs, y, widths[n], heights[n]));
            maxWidth = MathF.Max(maxWidth, widths[n]);
            y += heights[n] * _settings.LineSpacing;
        }
        return new TextLayout(lines, _baseSize, new Vector2(maxWidth, total));
    }

    /// <summary>
    /// The index is clamped because an empty line after a trailing newline starts one past the last
    /// character.
    /// </summary>
    private (Color? Color, float Size, bool Bold) StyleAt(int index) =>
        _chars.Length == 0 ? (null, _baseSize, false) : _styles[_styleOf[Math.Min(index, _chars.Length - 1)]];

    /// <summary>
    /// Sums stretches of equal style, since each must be measured at its own font size.
    /// </summary>
    private float Width(int start, int end)
    {
        var width = 0f;
        var a = start;
        while (a < end)
        {
            var b = a + 1;
            while (b < end && _styleOf[b] == _styleOf[a])
            {
                b++;
            }
            width += _measurer.MeasureWidth(_chars.AsSpan(a, b - a), _styles[_styleOf[a]].Size);
            a = b;
        }
        return width;
    }
}

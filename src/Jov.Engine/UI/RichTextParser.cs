/*
 * Turns a string with inline style tags into styled spans in one left-to-right pass. Parse buffers
 * characters and hands the text between a '<' and the next '>' to TryParseTag. A recognised tag
 * first flushes the buffer under the style in force, then changes the open colours, sizes or bold
 * depth; a rejected one costs only its '<', which becomes text. Parsing state is local to each
 * Parse call, and the shared colour table is frozen.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// Splits rich text into styled spans. Known tags: &lt;color=#RRGGBB[AA]&gt; or a basic colour
/// name, &lt;size=NN&gt;, &lt;b&gt;, each closed by its &lt;/tag&gt; and nestable. A tag left open runs
/// to the end; a closing tag with nothing open is dropped; anything else in angle brackets
/// (unknown names, bad values) stays as text.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// The ordinal comparer ignores case and also supports the span lookup in TryParseColor; a
    /// comparer without that support would make the lookup throw.
    /// </summary>
    private static readonly FrozenDictionary<string, Color> Named = new Dictionary<string, Color>
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.5f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private enum TagKind
    {
        Color,
        EndColor,
        Size,
        EndSize,
        Bold,
        EndBold,
    }

    /// <summary>Parses <paramref name="text"/> into spans in reading order; adjacent text of one style is merged.</summary>
    public static List<RichTextSpan> Parse(string text)
    {
        var spans = new List<RichTextSpan>();
        // Colours and sizes need stacks because closing an inner tag must bring back the outer
        // value; bold has no value, so a depth count is enough.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var pending = new StringBuilder();

        // Reads the style as it stands now, so it must run before a tag changes the stacks or the
        // depth.
        void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }
            Color? color = colors.Count > 0 ? colors.Peek() : null;
            float? size = sizes.Count > 0 ? sizes.Peek() : null;
            var piece = pending.ToString();
            pending.Clear();
            // Tags that cancel out leave the style unchanged: in "a<b></b>c" the second piece
            // matches the first, giving one span "ac".
            if (spans.Count > 0 && spans[^1].Color == color && spans[^1].Size == size && spans[^1].Bold == bold > 0)
            {
                spans[^1] = spans[^1] with { Text = spans[^1].Text + piece };
            }
            else
            {
                spans.Add(new RichTextSpan(piece, color, size, bold > 0));
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            // In "a < b <b>x" the first '<' pairs with the only '>', and " b <b" is no tag. Just
            // that '<' is kept as text and the scan moves on one character, so the real "<b>" is
            // still found.
            var end = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (end < 0 || !TryParseTag(text.AsSpan(i + 1, end - i - 1), out var kind, out var color, out var size))
            {
                pending.Append(text[i]);
                i++;
                continue;
            }
            // Text before the tag keeps the style it was written in.
            Flush();
            switch (kind)
            {
                case TagKind.Color:
                    colors.Push(color);
                    break;
                case TagKind.EndColor:
                    colors.TryPop(out _);
                    break;
                case TagKind.Size:
                    sizes.Push(size);
                    break;
                case TagKind.EndSize:
                    sizes.TryPop(out _);
                    break;
                case TagKind.Bold:
                    bold++;
                    break;
                case TagKind.EndBold:
                    // Stopping at zero keeps a stray "</b>" from cancelling a later "<b>".
                    bold = Math.Max(0, bold - 1);
                    break;
            }
            i = end + 1;
        }
        Flush();
        return spans;
    }

    /// <summary>Reads a colour value: "#RRGGBB", "#RRGGBBAA" or a basic colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.StartsWith("#"))
        {
            return Color.TryParseHex(value.ToString(), out color);
        }
        return Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    /// <summary>
    /// On false, kind still holds its default, Color, so callers must test the result before using
    /// it.
    /// </summary>
    private static bool TryParseTag(ReadOnlySpan<char> tag, out TagKind kind, out Color color, out float size)
    {
        color = default;
        size = 0f;
        kind = default;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Bold;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.EndBold;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.EndColor;
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.EndSize;
            return true;
        }
        if (TryValue(tag, "color", out var value) && TryParseColor(value, out color))
        {
            kind = TagKind.Color;
            return true;
        }
        // Invariant culture reads "1.5" alike in every locale; zero, negative, infinite and NaN
        // sizes are refused.
        if (TryValue(tag, "size", out value)
            && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size)
            && size > 0f && float.IsFinite(size))
        {
            kind = TagKind.Size;
            return true;
        }
        return false;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length test comes first so that indexing the '=' stays in range, and it demands at
        // least one character of value: "color=" fails, as 6 <= 6.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=')
        {
            return false;
        }
        value = tag[(name.Length + 1)..];
        // Needing two characters keeps a lone quote from counting as both ends, which would make
        // the slice throw.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }
        return true;
    }
}

/*
 * Turns the bytes of a TrueType file into lookups from character to glyph and from glyph to
 * advance. Read hands the bytes to Parse, which finds four tables by tag, takes the metrics and
 * has ReadCodepoints pick one character map for ReadFormat4 or ReadFormat12 to expand. All parsing
 * ends before the private constructor runs, so queries only use the finished dictionary and array.
 * Numbers are big-endian and read through U16, S16 and U32, whose slices throw when an offset runs
 * past the data.
 */
using System.Buffers.Binary;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// The few facts read straight from a TrueType file: units per em, the vertical metrics the
/// rasteriser sizes glyphs by, which characters have a glyph and how far each advances. Needs no window.
/// </summary>
public sealed class TrueTypeInfo
{
    /// <summary>
    /// Character code to glyph index. Glyph 0, the missing glyph, is left out by both map readers,
    /// so the presence of a key alone means the font can draw the character.
    /// </summary>
    private readonly Dictionary<int, int> _glyphs;
    /// <summary>
    /// Indexed by glyph; it may be shorter than the glyph count, in which case the last entry
    /// serves the rest.
    /// </summary>
    private readonly int[] _advances;

    private TrueTypeInfo(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, int> glyphs, int[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphs = glyphs;
        _advances = advances;
    }

    /// <summary>Design units per em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Ascender in design units (from the horizontal header).</summary>
    public int Ascender { get; }

    /// <summary>Descender in design units, negative below the baseline.</summary>
    public int Descender { get; }

    /// <summary>Extra gap between lines in design units.</summary>
    public int LineGap { get; }

    /// <summary>True when the font has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>How far a character advances, in design units; 0 when the font has no glyph for it.</summary>
    public int AdvanceWidth(int codepoint)
    {
        // The length test keeps an empty array from being indexed at -1 below.
        if (!_glyphs.TryGetValue(codepoint, out var glyph) || _advances.Length == 0)
        {
            return 0;
        }
        // Glyphs past the last full metric share its advance.
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Reads a font file.</summary>
    public static TrueTypeInfo Read(string path) => Read(File.ReadAllBytes(path), path);

    /// <summary>Reads a font file already in memory; <paramref name="path"/> only names it in errors.</summary>
    public static TrueTypeInfo Read(byte[] data, string path)
    {
        try
        {
            return Parse(data);
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // Reads past the end of the data surface as these two exception types; an
            // InvalidDataException thrown while parsing passes through with its own message.
            throw new InvalidDataException($"'{path}' is not a readable TrueType font.", ex);
        }
    }

    private static TrueTypeInfo Parse(ReadOnlySpan<byte> data)
    {
        var head = FindTable(data, "head");
        var hhea = FindTable(data, "hhea");
        var cmap = FindTable(data, "cmap");
        var hmtx = FindTable(data, "hmtx");
        var unitsPerEm = U16(data, head + 18);
        if (unitsPerEm == 0)
        {
            throw new InvalidDataException("The font's units per em is zero.");
        }
        var advances = new int[U16(data, hhea + 34)];
        for (var i = 0; i < advances.Length; i++)
        {
            // Each full metric takes four bytes, the advance first and then a side bearing that is
            // skipped, so glyph 3's advance is at hmtx + 12.
            advances[i] = U16(data, hmtx + 4 * i);
        }
        return new TrueTypeInfo(unitsPerEm, S16(data, hhea + 4), S16(data, hhea + 6), S16(data, hhea + 8), ReadCodepoints(data, cmap), advances);
    }

    private static int FindTable(ReadOnlySpan<byte> data, string tag)
    {
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            // Table records start at byte 12 and take 16 bytes each, so the third is at 44. Its
            // tag comes first and its offset, counted from the start of the file, 8 bytes in.
            var record = 12 + 16 * i;
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
            {
                return checked((int)U32(data, record + 8));
            }
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    // Prefers the full-repertoire subtable (format 12), else the Basic Multilingual Plane one (format 4).
    private static Dictionary<int, int> ReadCodepoints(ReadOnlySpan<byte> data, int cmap)
    {
        int? format4 = null;
        int? format12 = null;
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + checked((int)U32(data, record + 4));
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }
            var format = U16(data, offset);
            if (format == 12)
            {
                // The first usable subtable of each format wins; later ones are ignored.
                format12 ??= offset;
            }
            else if (format == 4)
            {
                format4 ??= offset;
            }
        }
        if (format12 is int f12)
        {
            return ReadFormat12(data, f12);
        }
        if (format4 is int f4)
        {
            return ReadFormat4(data, f4);
        }
        throw new InvalidDataException("The font has no Unicode character map.");
    }

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> data, int table)
    {
        var result = new Dictionary<int, int>();
        // The field stores twice the segment count.
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments and the table at
        // 0, ends are at 14, starts at 22, deltas at 28 and range offsets at 34.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var start = U16(data, starts + 2 * s);
            var end = U16(data, ends + 2 * s);
            var delta = U16(data, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            var rangeOffset = U16(data, rangeOffsetAt);
            // 0xFFFF is left out because the closing segment uses it only as an end marker.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The sum wraps at 16 bits, which lets an unsigned delta act as a negative one: 65
                // + 65507 gives 36. A nonzero range offset counts from its own position in the
                // file, hence rangeOffsetAt.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphFromArray(data, rangeOffsetAt + rangeOffset + 2 * (c - start), delta);
                if (glyph != 0)
                {
                    result[c] = glyph;
                }
            }
        }
        return result;
    }

    private static int GlyphFromArray(ReadOnlySpan<byte> data, int at, int delta)
    {
        var glyph = U16(data, at);
        // A stored 0 means no glyph and must stay 0; adding the delta would turn it into a real
        // index.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> data, int table)
    {
        var result = new Dictionary<int, int>();
        var groups = U32(data, table + 12);
        // A long counter keeps 12 * g from wrapping before the checked cast.
        for (var g = 0L; g < groups; g++)
        {
            var group = table + 16 + checked((int)(12 * g));
            var start = U32(data, group);
            // The cap at the last Unicode code point bounds the loop and keeps c from wrapping
            // past the largest uint, where c <= end would never fail.
            var end = Math.Min(U32(data, group + 4), 0x10FFFF);
            var firstGlyph = U32(data, group + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyphs run in step with characters: a group from 500 with first glyph 90 maps
                // 503 to 93.
                var glyph = firstGlyph + (c - start);
                if (glyph != 0)
                {
                    result[(int)c] = checked((int)glyph);
                }
            }
        }
        return result;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    /// <summary>
    /// Signed, because metrics such as the descender go below zero: bytes FF 38 read as -200.
    /// </summary>
    private static int S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}

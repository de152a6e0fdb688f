namespace Jov.Tools.IconGen;

/// <summary>One output file: where it goes (relative to the icons folder), its pixel size, shape and style.</summary>
internal sealed record IconJob(string RelativePath, int Size, IGlyphSource Glyph, IIconPainter Painter);

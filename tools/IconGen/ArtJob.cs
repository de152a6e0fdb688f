namespace Jov.Tools.IconGen;

/// <summary>One output picture drawn without a glyph: where it goes (relative to the icons folder), its size and painter.</summary>
internal sealed record ArtJob(string RelativePath, int Width, int Height, IArtPainter Painter);

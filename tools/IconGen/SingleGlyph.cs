/*
 * Wraps a single library path, looked up by name, as a one-layer glyph.
 */
namespace Jov.Tools.IconGen;

internal sealed class SingleGlyph(string name) : IGlyphSource
{
    public IReadOnlyList<string> SourceNames { get; } = [name];

    public GlyphLayers Build(IconLibrary library) => new([library.Path(name)]);
}

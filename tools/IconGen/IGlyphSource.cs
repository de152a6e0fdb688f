namespace Jov.Tools.IconGen;

/// <summary>Where an output icon's shape comes from.</summary>
internal interface IGlyphSource
{
    /// <summary>Names of the game-icons icons the shape is built from.</summary>
    IReadOnlyList<string> SourceNames { get; }

    GlyphLayers Build(IconLibrary library);
}

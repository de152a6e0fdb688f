using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// A three-headed beast from one right-facing head profile: the side heads smaller, raised and tilted up, the left one
/// mirrored to face outwards, the centre head larger and in front.
/// </summary>
internal sealed class ThreeHeadGlyph(string headName) : IGlyphSource
{
    private const float SideScale = 0.72f;
    private const float SideTilt = 12f;
    private const float SideSpread = 0.36f;
    private const float SideRise = 0.40f;

    public IReadOnlyList<string> SourceNames { get; } = [headName, headName, headName];

    public GlyphLayers Build(IconLibrary library)
    {
        using var head = library.Path(headName);
        var b = head.TightBounds;
        var unit = Math.Max(b.Width, b.Height);
        var toCentre = SKMatrix.CreateTranslation(-b.MidX, -b.MidY);

        // Positions are in head widths, relative to the centre head.
        var left = toCentre
            .PostConcat(SKMatrix.CreateScale(-SideScale, SideScale))
            .PostConcat(SKMatrix.CreateRotationDegrees(SideTilt))
            .PostConcat(SKMatrix.CreateTranslation(-SideSpread * unit, -SideRise * unit));
        var right = toCentre
            .PostConcat(SKMatrix.CreateScale(SideScale, SideScale))
            .PostConcat(SKMatrix.CreateRotationDegrees(-SideTilt))
            .PostConcat(SKMatrix.CreateTranslation(SideSpread * unit, -SideRise * unit));

        return new GlyphLayers([Placed(head, left), Placed(head, right), Placed(head, toCentre)]);
    }

    private static SKPath Placed(SKPath head, SKMatrix matrix)
    {
        var copy = new SKPath(head);
        copy.Transform(matrix);
        return copy;
    }
}

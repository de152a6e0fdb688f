using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>Filled shapes drawn back to front; each gets its own outline so a front shape stands out over the ones behind.</summary>
internal sealed class GlyphLayers(IReadOnlyList<SKPath> paths) : IDisposable
{
    public IReadOnlyList<SKPath> Paths { get; } = paths;

    public SKRect Bounds
    {
        get
        {
            var bounds = SKRect.Empty;
            foreach (var path in Paths)
            {
                bounds = bounds.IsEmpty ? path.TightBounds : SKRect.Union(bounds, path.TightBounds);
            }

            return bounds;
        }
    }

    /// <summary>Scales the glyph uniformly so its larger side fills <paramref name="box"/>, centred in it.</summary>
    public GlyphLayers FitInto(SKRect box)
    {
        var bounds = Bounds;
        var scale = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY));
        return Transform(matrix);
    }

    public GlyphLayers Transform(SKMatrix matrix)
    {
        var moved = new List<SKPath>(Paths.Count);
        foreach (var path in Paths)
        {
            var copy = new SKPath(path);
            copy.Transform(matrix);
            moved.Add(copy);
        }

        return new GlyphLayers(moved);
    }

    public void Dispose()
    {
        foreach (var path in Paths)
        {
            path.Dispose();
        }
    }
}

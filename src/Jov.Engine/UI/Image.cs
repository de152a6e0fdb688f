using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// A rectangle of colour, a sprite (stretched, aspect-kept or nine-sliced) or, without a sprite, a
/// panel with rounded corners, gradient, outline and drop shadow. <see cref="FillAmount"/> shows
/// only part of it, for progress bars and timers.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite to draw, tinted by the colour; null draws a panel.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps a simple sprite's aspect ratio, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of a sprite-less panel, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline colour of a sprite-less panel; null draws no outline.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineThickness { get; set; } = 4f;

    /// <summary>Top colour of a vertical gradient (with <see cref="GradientBottom"/>), tinted by <see cref="Graphic.Color"/>; null fills flat.</summary>
    public Color? GradientTop { get; set; }

    /// <summary>Bottom colour of a vertical gradient.</summary>
    public Color? GradientBottom { get; set; }

    /// <summary>Drop shadow colour of a sprite-less panel; null draws no shadow.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Drop shadow offset in canvas units (y up, so a negative y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -8f);

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Which way the fill grows.</summary>
    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Horizontal;

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, RectF rect, float alpha)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }
        var color = Apply(Color, alpha);
        if (FillMethod == ImageFillMethod.Radial360 && _fillAmount < 1f)
        {
            var radius = MathF.Min(rect.Width, rect.Height) / 2f;
            renderer.FillRing(rect.Center, 0f, radius, 0f, 360f * _fillAmount, color);
            return;
        }
        if (Sprite is { } sprite)
        {
            DrawSprite(renderer, sprite, rect, color);
        }
        else
        {
            DrawPanel(renderer, FilledRect(rect), alpha, color);
        }
    }

    /// <summary>The part of <paramref name="rect"/> (render space) a horizontal or vertical fill covers.</summary>
    public RectF FilledRect(RectF rect) => FillMethod switch
    {
        ImageFillMethod.Horizontal => rect with { Width = rect.Width * _fillAmount },
        ImageFillMethod.Vertical => new RectF(rect.X, rect.Y + rect.Height * (1f - _fillAmount), rect.Width, rect.Height * _fillAmount),
        _ => rect,
    };

    private void DrawSprite(IRenderer renderer, Sprite sprite, RectF rect, Color color)
    {
        if (NineSlice.IsSliced(sprite))
        {
            NineSlice.Draw(renderer, sprite, FilledRect(rect), color);
            return;
        }
        var target = PreserveAspect ? FitAspect(rect, sprite.Region.Size) : rect;
        // A simple sprite is cut, not squashed: the source shrinks with the destination.
        var source = sprite.Region;
        var fill = _fillAmount;
        if (FillMethod == ImageFillMethod.Vertical)
        {
            source = new RectF(source.X, source.Y + source.Height * (1f - fill), source.Width, source.Height * fill);
        }
        else
        {
            source = source with { Width = source.Width * fill };
        }
        renderer.DrawTexture(sprite.Texture, source, FilledRect(target), 0f, Vector2.Zero, color);
    }

    private void DrawPanel(IRenderer renderer, RectF rect, float alpha, Color color)
    {
        if (ShadowColor is { } shadow)
        {
            var offset = UiSpace.OffsetToRender(ShadowOffset);
            var shadowRect = rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };
            renderer.FillRoundedRect(shadowRect, CornerRadius, Apply(shadow, alpha));
        }
        if (GradientTop is { } top && GradientBottom is { } bottom)
        {
            renderer.FillGradientRect(rect, CornerRadius, Apply(Color * top, alpha), Apply(Color * bottom, alpha));
        }
        else if (CornerRadius > 0f)
        {
            renderer.FillRoundedRect(rect, CornerRadius, color);
        }
        else
        {
            renderer.FillRect(rect, color);
        }
        if (OutlineColor is { } outline && OutlineThickness > 0f)
        {
            renderer.StrokeRoundedRect(rect, CornerRadius, OutlineThickness, Apply(outline, alpha));
        }
    }

    private static RectF FitAspect(RectF rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return new RectF(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }
}

using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Sprites;

/// <summary>
/// Draws a sprite in the 2D world at its object's transform, tinted by <see cref="Color"/>. The
/// sprite's pivot (a fraction of its size, measured from the bottom-left corner) sits at the
/// transform's position; flips mirror the sprite around that point, as a negative scale does.
/// </summary>
public sealed class SpriteRenderer : Renderer2D
{
    private Vector2? _size;

    /// <summary>The sprite to draw; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint (white draws the sprite as it is).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A material shared with other renderers, whose colour multiplies <see cref="Color"/>; none by default.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>Mirrors the sprite left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>
    /// The drawn size in world units before the transform's scale: the sprite's own world size
    /// until set, then the set size (kept when the sprite changes). Negative parts are taken as 0.
    /// </summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => _size = Vector2.Max(value, Vector2.Zero);
    }

    /// <summary>
    /// The axis-aligned world rectangle the drawn sprite covers (y-up, minimum corner bottom-left),
    /// with the transform's position, rotation and scale applied; empty at the position without a sprite.
    /// </summary>
    public RectF Bounds
    {
        get
        {
            var m = Transform.LocalToWorld();
            if (Sprite is not { } sprite)
            {
                return new RectF(m.Translation.X, m.Translation.Y, 0f, 0f);
            }
            var size = Size;
            var flip = new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
            var bottomLeft = -sprite.Pivot * size;
            var a = Vector2.Transform(bottomLeft * flip, m);
            var b = Vector2.Transform((bottomLeft + new Vector2(size.X, 0f)) * flip, m);
            var c = Vector2.Transform((bottomLeft + new Vector2(0f, size.Y)) * flip, m);
            var d = Vector2.Transform((bottomLeft + size) * flip, m);
            return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, Camera2D camera)
    {
        var tint = SharedMaterial is { } material ? Color * material.Color : Color;
        if (Sprite is not { } sprite || tint.A <= 0f)
        {
            return;
        }
        var pose = WorldPose.Of(Transform);
        var ppu = camera.PixelsPerUnit;
        var size = Size;
        var width = size.X * MathF.Abs(pose.Scale.X) * ppu;
        var height = size.Y * MathF.Abs(pose.Scale.Y) * ppu;
        if (width <= 0f || height <= 0f)
        {
            return;
        }
        var mirrorX = FlipX ^ (pose.Scale.X < 0f);
        var mirrorY = FlipY ^ (pose.Scale.Y < 0f);
        // The pivot measured from the top-left of the drawn (possibly mirrored) rectangle, y down.
        var pivot = sprite.Pivot;
        var px = mirrorX ? 1f - pivot.X : pivot.X;
        var py = mirrorY ? pivot.Y : 1f - pivot.Y;
        var origin = new Vector2(px * width, py * height);
        var anchor = camera.WorldToScreenPoint(pose.Position);
        var destination = new RectF(anchor.X - origin.X, anchor.Y - origin.Y, width, height);
        // A negative source extent mirrors the region; the renderer contract allows it.
        var region = sprite.Region;
        var source = new RectF(region.X, region.Y, mirrorX ? -region.Width : region.Width, mirrorY ? -region.Height : region.Height);
        // World rotation is counter-clockwise with y up; on the y-down target that is clockwise negative.
        renderer.DrawTexture(sprite.Texture, source, destination, -pose.Rotation, origin, tint);
    }
}

using System.Numerics;

namespace Jov.Engine.Rendering;

/// <summary>A region of a texture, with a pivot, a world scale and optional nine-slice borders.</summary>
public sealed class Sprite
{
    /// <summary>A sprite covering the whole texture.</summary>
    public Sprite(string name, Texture texture)
        : this(name, texture, new RectF(0, 0, texture.Width, texture.Height))
    {
    }

    /// <summary>A sprite covering part of a texture (pixels, origin top-left).</summary>
    public Sprite(string name, Texture texture, RectF region)
    {
        Name = name;
        Texture = texture;
        Region = region;
    }

    /// <summary>The sprite's name (the last part of its resource path).</summary>
    public string Name { get; }

    /// <summary>The image it is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>The region of the texture in pixels, origin top-left.</summary>
    public RectF Region { get; }

    /// <summary>Where the sprite is anchored, as a fraction of its size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>How many pixels make one world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means no slicing.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}

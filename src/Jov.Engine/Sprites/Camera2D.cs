using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Sprites;

/// <summary>
/// An orthographic view of the 2D world onto the portrait render target. The camera's transform
/// position is the world point at the centre of the target; <see cref="OrthographicSize"/> is half
/// the visible world height, so a smaller size zooms in. World space is y-up; screen space is the
/// render target's pixels (1080x1920, origin top-left, y down), the space of <see cref="IRenderer"/>
/// and of pointer positions. The camera's rotation and scale are ignored.
/// While enabled it draws every active <see cref="Renderer2D"/> through its <see cref="WorldRenderLayer"/>.
/// </summary>
public sealed class Camera2D : Behaviour
{
    private float _orthographicSize = 5f;
    private int _depth;
    private bool _registered;
    private WorldRenderLayer? _layer;

    /// <summary>Half the visible world height in world units; must be positive.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number.");
            }
            _orthographicSize = value;
        }
    }

    /// <summary>
    /// The render order of the world this camera draws: cameras with a higher depth draw later.
    /// Keep it below <see cref="Canvas.RenderOrderBase"/> so the UI stays on top.
    /// </summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value)
            {
                return;
            }
            _depth = value;
            if (_registered)
            {
                Owner.World.Context.RenderLayers.Invalidate();
            }
        }
    }

    /// <summary>Size of the render target in pixels (the UI's reference resolution).</summary>
    public Vector2 ViewportSize => Canvas.ReferenceResolution;

    /// <summary>Render-target pixels per world unit at the current size.</summary>
    public float PixelsPerUnit => ViewportSize.Y / (2f * _orthographicSize);

    /// <summary>The world point at the centre of the view.</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The visible part of the world (y-up, minimum corner bottom-left).</summary>
    public RectF ViewRect
    {
        get
        {
            var half = ViewportSize / (2f * PixelsPerUnit);
            return RectF.FromMinMax(Center - half, Center + half);
        }
    }

    /// <summary>The layer that draws the world seen by this camera.</summary>
    public WorldRenderLayer Layer => _layer ??= new WorldRenderLayer(this);

    /// <summary>A world point in render-target pixels (z is ignored).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(new Vector2(world.X, world.Y));

    /// <summary>A world point in render-target pixels.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        var c = Center;
        var size = ViewportSize;
        return new Vector2(size.X / 2f + (world.X - c.X) * ppu, size.Y / 2f - (world.Y - c.Y) * ppu);
    }

    /// <summary>The world point (z = 0) under a render-target pixel position.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        var c = Center;
        var size = ViewportSize;
        return new Vector3(c.X + (screen.X - size.X / 2f) / ppu, c.Y - (screen.Y - size.Y / 2f) / ppu, 0f);
    }

    /// <summary>A world length in render-target pixels.</summary>
    public float WorldToPixels(float length) => length * PixelsPerUnit;

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        Owner.World.Context.RenderLayers.Add(Layer);
        _registered = true;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        Owner.World.Context.RenderLayers.Remove(Layer);
        _registered = false;
    }
}

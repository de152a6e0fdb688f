using System.Numerics;
using Jov.Engine;
using Jov.Engine.Navigation;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// Fits the map to the screen on the first frame: stretches the map picture's width by the screen's
/// aspect ratio over the authored one, keeps every decoration at its distance from the nearer side
/// border, widens the navigation sprite alike and rebuilds the navigation surface.
/// </summary>
public sealed class MapResizer : Behaviour
{
    /// <summary>Where a decoration stood before the stretch.</summary>
    public record struct DecorationOffset(bool isLeftBorder, float offsetFromBorder, Vector3 originalLocalPosition);

    /// <summary>Screen width over height for which the map was authored.</summary>
    public float initialAspectRatio = 2f;

    /// <summary>The map picture; its drawn width is stretched.</summary>
    public SpriteRenderer? mapSpriteRenderer;

    /// <summary>Objects kept at their distance from the nearer side border.</summary>
    public List<Transform?>? decorations = [];

    /// <summary>The sprite the navigation surface is built from; its horizontal scale is stretched.</summary>
    public SpriteRenderer? navigationSpriteReference;

    /// <summary>Rebuilt after the stretch.</summary>
    public NavigationSurface? surface;

    /// <summary>One entry per decoration, filled when the map is fitted.</summary>
    public List<DecorationOffset> decorationOffsets = [];

    /// <inheritdoc />
    // The game draws into a canvas of fixed size, letterboxed into the window: that canvas is the screen.
    protected override void OnFirstFrame() => Fit(Canvas.ReferenceResolution);

    /// <summary>Fits the map to a screen of the given size in pixels.</summary>
    public void Fit(Vector2 screenSize)
    {
        decorationOffsets.Clear();
        if (mapSpriteRenderer is null)
        {
            Runtime.Log.Warning("MapResizer: mapSpriteRenderer is null.");
        }
        decorations ??= [];
        var (left, right) = Borders();
        foreach (var decoration in decorations)
        {
            if (decoration is null || decoration.Owner.IsDestroyed)
            {
                // Keeps its place in the list so later decorations stay matched with their own entries.
                decorationOffsets.Add(new DecorationOffset(true, 0f, Vector3.Zero));
                continue;
            }
            var x = decoration.Position.X;
            var isLeft = x - left <= right - x;
            decorationOffsets.Add(new DecorationOffset(isLeft, isLeft ? x - left : right - x, decoration.LocalPosition));
        }
        var factor = (screenSize.X / screenSize.Y) / initialAspectRatio;
        if (mapSpriteRenderer is not null)
        {
            var size = mapSpriteRenderer.Size;
            mapSpriteRenderer.Size = new Vector2(factor * size.X, size.Y);
        }
        (left, right) = Borders();
        var count = Math.Min(decorations.Count, decorationOffsets.Count);
        for (var i = 0; i < count; i++)
        {
            var decoration = decorations[i];
            if (decoration is null || decoration.Owner.IsDestroyed)
            {
                continue;
            }
            var entry = decorationOffsets[i];
            var newX = entry.isLeftBorder ? left + entry.offsetFromBorder : right - entry.offsetFromBorder;
            var world = decoration.Position;
            if (decoration.Parent is { } parent)
            {
                Matrix3x2.Invert(parent.LocalToWorld(), out var toParent);
                var local = Vector2.Transform(new Vector2(newX, world.Y), toParent);
                decoration.LocalPosition = new Vector3(local.X, entry.originalLocalPosition.Y, entry.originalLocalPosition.Z);
            }
            else
            {
                decoration.Position = new Vector3(newX, world.Y, world.Z);
            }
        }
        if (navigationSpriteReference is not null)
        {
            var scale = navigationSpriteReference.Transform.LocalScale;
            navigationSpriteReference.Transform.LocalScale = scale with { X = scale.X * factor };
        }
        surface?.RebuildAsync();
        Runtime.Log.Debug("MapResizer: rebuilding the navigation surface.");
    }

    private (float Left, float Right) Borders()
    {
        if (mapSpriteRenderer is null)
        {
            var x = Transform.Position.X;
            return (x - 0.5f, x + 0.5f);
        }
        var bounds = mapSpriteRenderer.Bounds;
        return (bounds.X, bounds.X + bounds.Width);
    }
}

using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Finds the graphics under a render-space point, topmost first: canvases by descending
/// <see cref="Canvas.SortOrder"/> (equal orders: later in the hierarchy first), and within a
/// canvas later in draw order first. Only active, enabled raycast targets whose rect holds the
/// point count; a <see cref="CanvasGroup"/> that does not block raycasts hides its subtree, and a
/// <see cref="RectMask"/> hides children outside its rect.
/// </summary>
public sealed class UiRaycaster
{
    private readonly World _world;
    private readonly List<(Canvas Canvas, int Index)> _canvases = new();
    private readonly List<Graphic> _canvasHits = new();

    /// <summary>A raycaster over every canvas of the world.</summary>
    public UiRaycaster(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
    }

    /// <summary>The graphics under <paramref name="renderPosition"/>, topmost first.</summary>
    public List<Graphic> Raycast(Vector2 renderPosition)
    {
        var results = new List<Graphic>();
        Raycast(renderPosition, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the graphics under <paramref name="renderPosition"/>, topmost first.</summary>
    public void Raycast(Vector2 renderPosition, List<Graphic> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        _canvases.Clear();
        CollectCanvases(_world.ActiveScene.RootObjects);
        CollectCanvases(_world.PersistentScene.RootObjects);
        _canvases.Sort(static (a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder
            ? b.Canvas.SortOrder.CompareTo(a.Canvas.SortOrder)
            : b.Index.CompareTo(a.Index));
        var point = UiSpace.RenderToCanvas(renderPosition);
        foreach (var (canvas, _) in _canvases)
        {
            _canvasHits.Clear();
            CollectHits(canvas.Owner, point);
            for (var i = _canvasHits.Count - 1; i >= 0; i--)
            {
                results.Add(_canvasHits[i]);
            }
        }
        _canvasHits.Clear();
    }

    /// <summary>True when the canvas-space point lies inside the rect, allowing for rotation and scale.</summary>
    public static bool Contains(RectTransform rect, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(rect.LocalToWorld(), out var inverse))
        {
            return false;
        }
        return rect.Rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    // The active scene's roots, then the persistent ones, as World.Roots orders them (without its enumerators).
    private void CollectCanvases(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            CollectCanvases(roots[i]);
        }
    }

    private void CollectCanvases(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        if (obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
        {
            _canvases.Add((canvas, _canvases.Count));
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectCanvases(children[i].Owner);
        }
    }

    // Visits in draw order, so the hits of one canvas end up bottom-most first.
    private void CollectHits(SceneObject obj, Vector2 point)
    {
        if (obj.RectTransform is not { } rect)
        {
            return;
        }
        var components = obj.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsDestroyed: false, BlocksRaycasts: false }:
                    return;
                case RectMask { IsDestroyed: false }:
                    masked = true;
                    break;
            }
        }
        var inside = Contains(rect, point);
        for (var i = 0; i < components.Count; i++)
        {
            if (inside && components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
            {
                _canvasHits.Add(graphic);
            }
        }
        if (masked && !rect.WorldRect.Contains(point))
        {
            return;
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.ActiveInHierarchy && !Canvas.IsNestedCanvas(child))
            {
                CollectHits(child, point);
            }
        }
    }
}

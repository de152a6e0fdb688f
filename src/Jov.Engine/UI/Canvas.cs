using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// The root of a UI tree and the layer that draws it. Its rect is the whole reference resolution;
/// the subtree draws depth first in sibling order (later siblings on top), skipping inactive
/// objects, with <see cref="CanvasGroup"/> alpha multiplied down and <see cref="RectMask"/> clipping.
/// A canvas nested under another draws itself, not as part of its parent canvas.
/// </summary>
public sealed class Canvas : Behaviour, IRenderLayer
{
    /// <summary>Render order of a canvas with <see cref="SortOrder"/> 0; keeps the UI above the 2D world layer.</summary>
    public const int RenderOrderBase = 1000;

    private int _sortOrder;
    private bool _registered;

    /// <summary>The canvas size in canvas units: portrait 1080x1920, the render target's pixel size.</summary>
    public static Vector2 ReferenceResolution { get; } = new(1080f, 1920f);

    /// <summary>Canvases with a higher order draw later (on top) and are hit first. Give overlapping canvases distinct orders.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
            {
                return;
            }
            _sortOrder = value;
            if (_registered)
            {
                Owner.World.Context.RenderLayers.Invalidate();
            }
        }
    }

    /// <inheritdoc />
    public int RenderOrder => RenderOrderBase + _sortOrder;

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        // Set at once rather than in OnCreate: builders size children against this rect while
        // hooks are still held back.
        var rect = owner.RectTransform
            ?? throw new InvalidOperationException($"Canvas on '{owner.Name}' needs a UI object (SceneObject.CreateUI).");
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = ReferenceResolution;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        Owner.World.Context.RenderLayers.Add(this);
        _registered = true;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        Owner.World.Context.RenderLayers.Remove(this);
        _registered = false;
    }

    /// <inheritdoc />
    public void Render(IRenderer renderer)
    {
        if (IsActiveAndEnabled)
        {
            RenderObject(renderer, Owner, 1f, Transform.LocalToWorld());
        }
    }

    // The world matrix is carried down the tree, so no element walks up to the root for its rect.
    private static void RenderObject(IRenderer renderer, SceneObject obj, float alpha, Matrix3x2 localToWorld)
    {
        if (obj.RectTransform is not { } rectTransform)
        {
            return;
        }
        var components = obj.Components;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when !group.IsDestroyed:
                    alpha *= group.Alpha;
                    break;
                case RectMask m when !m.IsDestroyed:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        var rect = UiSpace.CanvasToRender(rectTransform.WorldRectFor(localToWorld));
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                graphic.Draw(renderer, rect, alpha);
            }
        }
        if (mask is not null)
        {
            renderer.PushClip(rect);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.ActiveInHierarchy && !IsNestedCanvas(child))
            {
                RenderObject(renderer, child, alpha, child.Transform.LocalToParent() * localToWorld);
            }
        }
        if (mask is not null)
        {
            renderer.PopClip();
        }
    }

    /// <summary>True when the object roots a canvas of its own (which draws and is hit separately).</summary>
    internal static bool IsNestedCanvas(SceneObject obj) => obj.GetComponent<Canvas>() is { Enabled: true };
}

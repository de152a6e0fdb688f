using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.Sprites;

/// <summary>
/// Draws the 2D world through one camera, underneath the UI canvases. Each draw walks the active
/// hierarchy (the active scene's roots, then the persistent ones), so inactive objects, and parts of
/// the tree without a 2D renderer, cost nothing, and the hierarchy order breaks ties between equal
/// sorting keys. The lists are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldRenderLayer : IRenderLayer
{
    private readonly Camera2D _camera;
    private readonly List<Entry> _entries = new();

    internal WorldRenderLayer(Camera2D camera) => _camera = camera;

    /// <inheritdoc />
    public int RenderOrder => _camera.Depth;

    /// <inheritdoc />
    public void Render(IRenderer renderer)
    {
        if (!_camera.IsActiveAndEnabled)
        {
            return;
        }
        var world = _camera.Owner.World;
        _entries.Clear();
        Collect(world.ActiveScene.RootObjects);
        Collect(world.PersistentScene.RootObjects);
        _entries.Sort(EntryOrder.Instance);
        try
        {
            foreach (var entry in _entries)
            {
                entry.Renderer.Draw(renderer, _camera);
            }
        }
        finally
        {
            // Drawn renderers may be destroyed before the next frame; hold no references meanwhile.
            _entries.Clear();
        }
    }

    private void Collect(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (HasAnythingToDraw(roots[i]))
            {
                CollectOne(roots[i]);
            }
        }
    }

    private void CollectOne(SceneObject obj)
    {
        if (obj.RendererCount > 0)
        {
            var components = obj.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Renderer2D r && r.Enabled && !r.IsDestroyed)
                {
                    _entries.Add(new Entry(r, _entries.Count));
                }
            }
        }
        var children = obj.Transform.ChildList;
        for (var c = 0; c < children.Count; c++)
        {
            var child = children[c].Owner;
            if (HasAnythingToDraw(child))
            {
                CollectOne(child);
            }
        }
    }

    private static bool HasAnythingToDraw(SceneObject obj) => obj.ActiveInHierarchy && obj.SubtreeRenderers > 0;

    private readonly record struct Entry(Renderer2D Renderer, int Sequence);

    private sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(Entry a, Entry b)
        {
            var c = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
            if (c != 0)
            {
                return c;
            }
            c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            // The hierarchy sequence makes every key distinct, so the unstable sort keeps ties in order.
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}

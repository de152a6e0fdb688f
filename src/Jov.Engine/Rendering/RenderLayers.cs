namespace Jov.Engine.Rendering;

/// <summary>The layers drawn each frame, in ascending order (stable for equal orders).</summary>
public sealed class RenderLayers
{
    private readonly List<IRenderLayer> _layers = new();
    private readonly List<IRenderLayer> _sorted = new();
    private bool _dirty;

    /// <summary>Layers currently registered.</summary>
    public int Count => _layers.Count;

    /// <summary>Adds a layer (ignored when already present).</summary>
    public void Add(IRenderLayer layer)
    {
        if (!_layers.Contains(layer))
        {
            _layers.Add(layer);
            _dirty = true;
        }
    }

    /// <summary>Removes a layer.</summary>
    public void Remove(IRenderLayer layer) => _dirty |= _layers.Remove(layer);

    /// <summary>Marks the order as changed (call when a layer's order changes).</summary>
    public void Invalidate() => _dirty = true;

    /// <summary>Draws every layer in order.</summary>
    public void RenderAll(IRenderer renderer)
    {
        if (_dirty)
        {
            _sorted.Clear();
            _sorted.AddRange(_layers.Select((l, i) => (l, i)).OrderBy(p => p.l.RenderOrder).ThenBy(p => p.i).Select(p => p.l));
            _dirty = false;
        }
        foreach (var layer in _sorted)
        {
            layer.Render(renderer);
        }
    }
}

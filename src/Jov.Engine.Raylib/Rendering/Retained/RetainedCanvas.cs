namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>
/// Draws each frame's recorded calls, keeping the longest run of calls from the start that has
/// stayed the same as an image: the frame is that image copied into the canvas, then only the calls
/// after it drawn. Nothing needs marking as changed: the calls are compared with the previous
/// frame's, and a run that starts at the opaque background draws the same pixels whatever came
/// before. The image is made again only once a longer run has held for two frames in a row (and is
/// worth it, or covers the whole frame), so a screen that animates at one point pays for the image
/// once, not every frame.
/// </summary>
public sealed class RetainedCanvas
{
    // A cache that still holds is redrawn for a longer run only when that saves this many calls.
    private const int MinimumGain = 16;

    private readonly List<Jov.Engine.Rendering.RectF> _clipsAtCache = new();
    private DisplayList _current = new();
    private DisplayList _previous = new();
    private int _previousCommon;
    private int _cached;
    private int _cacheGeneration;

    /// <summary>The list to record this frame's calls into.</summary>
    public DisplayList Recording => _current;


    /// <summary>Calls in the last frame drawn.</summary>
    public int LastCount => _previous.Count;

    /// <summary>Calls the cache holds (0 when there is none).</summary>
    public int CachedCount => _cached;

    /// <summary>Times the cache was drawn (for measuring).</summary>
    public int CacheBuilds { get; private set; }

    /// <summary>Draws the recorded frame into the canvas, then keeps it as the previous frame.</summary>
    public void Draw(ICanvasBackend backend)
    {
        var list = _current;
        var common = list.CommonPrefix(_previous);
        if (_cached > common || backend.CacheGeneration != _cacheGeneration)
        {
            _cached = 0;
        }
        // A run the last three frames agree on.
        var stable = Math.Min(common, _previousCommon);
        var gain = _cached == 0 ? 1 : Math.Max(MinimumGain, list.Count / 8);
        // A screen that has come to rest is kept whole, so its frames draw nothing but the copy.
        if (stable >= _cached + gain || (stable == list.Count && stable > _cached))
        {
            BuildCache(backend, list, stable);
        }

        backend.BeginCanvas(clear: _cached == 0);
        try
        {
            var renderer = backend.Renderer;
            var start = 0;
            if (_cached > 0)
            {
                backend.DrawCache();
                foreach (var clip in _clipsAtCache)
                {
                    renderer.PushClip(clip);
                }
                start = _cached;
            }
            for (var i = start; i < list.Count; i++)
            {
                list[i].Play(renderer);
            }
        }
        finally
        {
            backend.EndCanvas();
        }

        _previousCommon = common;
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Draws the last frame's calls again, whole, with a renderer of the caller's.</summary>
    public void PlayLast(Jov.Engine.Rendering.IRenderer renderer)
    {
        for (var i = 0; i < _previous.Count; i++)
        {
            _previous[i].Play(renderer);
        }
    }

    private void BuildCache(ICanvasBackend backend, DisplayList list, int count)
    {
        _cached = 0;
        if (!backend.BeginCache())
        {
            return;
        }
        try
        {
            var renderer = backend.Renderer;
            for (var i = 0; i < count; i++)
            {
                list[i].Play(renderer);
            }
        }
        finally
        {
            backend.EndCache();
        }
        // The generation is read after the cache is bound: binding may create it.
        _cacheGeneration = backend.CacheGeneration;
        _cached = count;
        CacheBuilds++;
        _clipsAtCache.Clear();
        for (var i = 0; i < count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Kind == DrawKind.PushClip)
            {
                _clipsAtCache.Add(command.Rect);
            }
            else if (command.Kind == DrawKind.PopClip)
            {
                _clipsAtCache.RemoveAt(_clipsAtCache.Count - 1);
            }
        }
    }
}

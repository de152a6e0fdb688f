using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>
/// Draws each frame's recorded calls, keeping the longest run of calls from the start that has
/// stayed the same as an image: the frame is that image copied into the canvas, then only the calls
/// after it drawn. Nothing needs marking as changed: the calls are compared with the previous
/// frame's, and a run that starts at the opaque background draws the same pixels whatever came
/// before. The image is made again only once a longer run has held for two frames in a row (and is
/// worth it, or covers the whole frame), so a screen that animates at one point pays for the image
/// once, not every frame.
/// Calls at the end that stay the same (a panel drawn over a moving scene) are drawn into the image
/// too when no call drawn live before them touches their box: two calls that share no pixel draw the
/// same pixels in either order. A frame where a live call comes to touch one makes the image again.
/// </summary>
public sealed class RetainedCanvas
{
    // A cache that still holds is redrawn for a longer run only when that saves this many calls.
    private const int MinimumGain = 16;

    // ... or for this many more calls from the end.
    private const int MinimumHoistGain = 8;

    private static readonly RectF NoClip = new(-1e9f, -1e9f, 3e9f, 3e9f);

    private readonly ITextMeasurer? _text;
    private readonly List<RectF> _clipsAtCache = new();
    private readonly List<RectF> _clipStack = new();
    private readonly List<RectF> _live = new();
    // The cache's calls after its run from the start, as positions counted from the end of the frame.
    private readonly List<int> _hoisted = new();
    private DisplayList _current = new();
    private DisplayList _previous = new();
    private RectF[] _clipOf = new RectF[256];
    private RectF[] _previousClipOf = new RectF[256];
    private RectF[] _bounds = new RectF[256];
    private byte[] _boundsState = new byte[256];
    private bool[] _inCache = new bool[256];
    private int _previousCommon;
    private int _previousSuffix;
    private int _cached;
    private int _cacheGeneration;

    /// <param name="text">Measures texts for their boxes; without it no text is moved into the cache out of order.</param>
    public RetainedCanvas(ITextMeasurer? text = null) => _text = text;

    /// <summary>The list to record this frame's calls into.</summary>
    public DisplayList Recording => _current;

    /// <summary>Calls in the last frame drawn.</summary>
    public int LastCount => _previous.Count;

    /// <summary>Calls the cache holds from the start (0 when there is none).</summary>
    public int CachedCount => _cached;

    /// <summary>Calls after that run the cache holds as well.</summary>
    public int HoistedCount => _hoisted.Count;

    /// <summary>Times the cache was drawn (for measuring).</summary>
    public int CacheBuilds { get; private set; }

    /// <summary>Draws the recorded frame into the canvas, then keeps it as the previous frame.</summary>
    public void Draw(ICanvasBackend backend)
    {
        var list = _current;
        var n = list.Count;
        Prepare(n);
        var common = list.CommonPrefix(_previous);
        var suffix = CommonSuffix(list, n);
        if (_cached > common || backend.CacheGeneration != _cacheGeneration || (_hoisted.Count > 0 && !HoistedStillHold(list, n, suffix)))
        {
            DropCache();
        }
        // A run the last three frames agree on.
        var stable = Math.Min(common, _previousCommon);
        var stableSuffix = Math.Min(suffix, _previousSuffix);
        var gain = _cached == 0 ? 1 : Math.Max(MinimumGain, n / 8);
        // A screen that has come to rest is kept whole, so its frames draw nothing but the copy.
        if (stable == n && stable > _cached)
        {
            BuildCache(backend, list, stable, stableSuffix: 0);
        }
        else if (stable >= _cached + gain)
        {
            BuildCache(backend, list, stable, stableSuffix);
        }
        else if (_cached > 0 && stable >= _cached && stableSuffix >= _hoisted.Count + MinimumHoistGain
            && ChooseHoisted(list, n, stable, stableSuffix) >= _hoisted.Count + MinimumHoistGain)
        {
            BuildCache(backend, list, stable, stableSuffix);
        }
        // The calls the cache holds out of order are not drawn again.
        Array.Clear(_inCache, 0, n);
        foreach (var k in _hoisted)
        {
            _inCache[n - k] = true;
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
            for (var i = start; i < n; i++)
            {
                if (!_inCache[i])
                {
                    list[i].Play(renderer);
                }
            }
        }
        finally
        {
            backend.EndCanvas();
        }

        _previousCommon = common;
        _previousSuffix = suffix;
        (_previous, _current) = (_current, _previous);
        (_previousClipOf, _clipOf) = (_clipOf, _previousClipOf);
    }

    /// <summary>Draws the last frame's calls again, whole, with a renderer of the caller's.</summary>
    public void PlayLast(IRenderer renderer)
    {
        for (var i = 0; i < _previous.Count; i++)
        {
            _previous[i].Play(renderer);
        }
    }

    // Sizes the per-call arrays and notes the clip each call is drawn under.
    private void Prepare(int n)
    {
        if (_clipOf.Length < n)
        {
            var size = Math.Max(n, _clipOf.Length * 2);
            Array.Resize(ref _clipOf, size);
            Array.Resize(ref _previousClipOf, size);
            Array.Resize(ref _bounds, size);
            Array.Resize(ref _boundsState, size);
            Array.Resize(ref _inCache, size);
        }
        Array.Clear(_boundsState, 0, n);
        _clipStack.Clear();
        var list = _current;
        for (var i = 0; i < n; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Kind == DrawKind.PushClip)
            {
                _clipStack.Add(command.Rect.Intersect(_clipStack.Count > 0 ? _clipStack[^1] : NoClip));
            }
            else if (command.Kind == DrawKind.PopClip && _clipStack.Count > 0)
            {
                _clipStack.RemoveAt(_clipStack.Count - 1);
            }
            _clipOf[i] = _clipStack.Count > 0 ? _clipStack[^1] : NoClip;
        }
    }

    // How many calls at the end are the same as the previous frame's, each under the same clip.
    private int CommonSuffix(DisplayList list, int n)
    {
        var m = _previous.Count;
        var limit = Math.Min(n, m);
        var k = 0;
        while (k < limit && list[n - 1 - k].Equals(_previous[m - 1 - k]) && _clipOf[n - 1 - k].Equals(_previousClipOf[m - 1 - k]))
        {
            k++;
        }
        return k;
    }

    // The box a call can touch under its clip; false when it has none.
    private bool Bounds(DisplayList list, int i, out RectF bounds)
    {
        if (_boundsState[i] == 0)
        {
            var known = DrawBounds.TryGet(list[i], _text, out var box);
            _bounds[i] = known ? box.Intersect(DrawBounds.Clip(_clipOf[i])) : default;
            _boundsState[i] = known ? (byte)1 : (byte)2;
        }
        bounds = _bounds[i];
        return _boundsState[i] == 1;
    }

    private static bool IsClip(DrawKind kind) => kind is DrawKind.PushClip or DrawKind.PopClip;

    // Whether no earlier live call touches a call's box (the live ones seen so far are in _live).
    private bool ClearOfLive(in RectF box)
    {
        foreach (var live in _live)
        {
            if (DrawBounds.Overlap(box, live))
            {
                return false;
            }
        }
        return true;
    }

    // Adds a live call to _live; false when its box is unknown, so nothing after it may move.
    private bool AddLive(DisplayList list, int i)
    {
        if (!Bounds(list, i, out var box))
        {
            return false;
        }
        if (box.Width > 0f && box.Height > 0f)
        {
            _live.Add(box);
        }
        return true;
    }

    // Marks in _inCache the calls of the last `stableSuffix` after `from` that may be drawn into the cache; returns how many.
    private int ChooseHoisted(DisplayList list, int n, int from, int stableSuffix)
    {
        Array.Clear(_inCache, 0, n);
        _live.Clear();
        var firstCandidate = Math.Max(from, n - stableSuffix);
        var count = 0;
        for (var i = from; i < n; i++)
        {
            if (IsClip(list[i].Kind))
            {
                continue;
            }
            if (i >= firstCandidate && Bounds(list, i, out var box) && ClearOfLive(box))
            {
                _inCache[i] = true;
                count++;
            }
            else if (!AddLive(list, i))
            {
                break;
            }
        }
        return count;
    }

    // The calls the cache holds out of order are unchanged, after its run, and still touched by no earlier live call; marks them in _inCache.
    private bool HoistedStillHold(DisplayList list, int n, int suffix)
    {
        var farthest = _hoisted[0];
        if (farthest > suffix || n - farthest < _cached)
        {
            return false;
        }
        Array.Clear(_inCache, 0, n);
        foreach (var k in _hoisted)
        {
            _inCache[n - k] = true;
        }
        _live.Clear();
        var unbounded = false;
        for (var i = _cached; i < n; i++)
        {
            if (IsClip(list[i].Kind))
            {
                continue;
            }
            if (_inCache[i])
            {
                if (unbounded || !Bounds(list, i, out var box) || !ClearOfLive(box))
                {
                    return false;
                }
            }
            else if (!unbounded && !AddLive(list, i))
            {
                unbounded = true;
            }
        }
        return true;
    }

    private void DropCache()
    {
        _cached = 0;
        _hoisted.Clear();
    }

    private void BuildCache(ICanvasBackend backend, DisplayList list, int count, int stableSuffix)
    {
        var n = list.Count;
        DropCache();
        if (count < n && stableSuffix > 0)
        {
            ChooseHoisted(list, n, count, stableSuffix);
        }
        else
        {
            Array.Clear(_inCache, 0, n);
        }
        if (!backend.BeginCache())
        {
            return;
        }
        try
        {
            var renderer = backend.Renderer;
            for (var i = 0; i < n; i++)
            {
                // After the run, the clips keep each moved call under the clip it is drawn under.
                if (i < count || _inCache[i] || IsClip(list[i].Kind))
                {
                    list[i].Play(renderer);
                }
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
        for (var i = count; i < n; i++)
        {
            if (_inCache[i])
            {
                _hoisted.Add(n - i);
            }
        }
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

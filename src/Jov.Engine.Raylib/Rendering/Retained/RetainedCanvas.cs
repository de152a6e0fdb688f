using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Raylib.Rendering.Retained;

/// <summary>
/// Draws each frame's recorded calls, keeping the longest run of calls from the start that has
/// stayed the same as an image: the frame is that image copied into the canvas, then only the calls
/// after it drawn. Nothing needs marking as changed: the calls are compared with the previous
/// frame's, and a run that starts at the opaque background draws the same pixels whatever came
/// before. The first image is made once a run has held for two frames in a row; a standing image is
/// made again for a longer run only once that has held for two seconds and is worth it (or covers
/// the whole frame), so a screen that animates at one point, or whose calls keep still only for
/// moments, pays for the image once, not every time.
/// A call after that run which stays the same (a panel drawn over a moving scene; calls are matched
/// by their place from the end of the frame) is drawn into the image too when no call drawn live
/// before it touches its box: two calls that share no pixel draw the same pixels in either order.
/// One that such calls touch only in a band along its top or bottom is cut in two by a clip, the
/// free part kept in the image, the rest drawn live. A frame where a live call comes to touch a
/// part kept in the image makes the image again.
/// </summary>
public sealed class RetainedCanvas
{
    // A cache that still holds is redrawn for a longer run only when that saves this many calls.
    private const int MinimumGain = 16;

    // ... or for this many more calls after it.
    private const int MinimumHoistGain = 8;

    // Frames in a row a call must have stayed the same to be kept in the cache out of order: long
    // enough that a moving scene's calls which pause for a moment are not, only to be redrawn soon.
    private const int HoistAfter = 120;

    // Frames in a row a longer run must hold before a cache that stands is made again for it.
    private const int ExtendAfter = 120;

    // Room kept between a call put in the cache out of order and the moving live calls before it, so
    // one that moves a little (a bobbing figure) does not touch it the next frame and force a new cache.
    private const float Slack = 8f;

    private const byte Live = 0;
    private const byte Whole = 1;
    private const byte TopInCache = 2;
    private const byte BottomInCache = 3;

    private static readonly RectF NoClip = new(-1e9f, -1e9f, 3e9f, 3e9f);

    private readonly ITextMeasurer? _text;
    private readonly List<RectF> _clipsAtCache = new();
    private readonly List<RectF> _clipStack = new();
    // The live calls seen so far in a walk, and whether each moves (the live part of a cut call does not).
    private readonly List<(RectF Box, bool Moves)> _live = new();
    // The boxes round all the moving and all the still live calls in _live.
    private RectF _movingSpan;
    private RectF _stillSpan;
    // The calls after the cache's run that it holds, in order, by their place from the end of the frame.
    private readonly List<(int FromEnd, byte Mode, float Cut)> _hoisted = new();
    private DisplayList _current = new();
    private DisplayList _previous = new();
    private RectF[] _clipOf = new RectF[256];
    private RectF[] _previousClipOf = new RectF[256];
    // Frames in a row the call at each place from the end has stayed the same.
    private int[] _sameFor = new int[257];
    private int[] _previousSameFor = new int[257];
    private RectF[] _bounds = new RectF[256];
    private byte[] _boundsState = new byte[256];
    private byte[] _mode = new byte[256];
    private float[] _cut = new float[256];
    private int _previousCommon;
    // Frames in a row a run longer than the cache's (by the gain) has held, and the shortest it was.
    private int _heldFor;
    private int _heldRun = int.MaxValue;
    private int _cached;
    private int _cacheGeneration;

    /// <param name="text">Measures texts for their boxes; without it nothing after a live text goes into the cache out of order.</param>
    public RetainedCanvas(ITextMeasurer? text = null) => _text = text;

    /// <summary>The list to record this frame's calls into.</summary>
    public DisplayList Recording => _current;

    /// <summary>Calls in the last frame drawn.</summary>
    public int LastCount => _previous.Count;

    /// <summary>Calls the cache holds from the start (0 when there is none).</summary>
    public int CachedCount => _cached;

    /// <summary>Calls after that run the cache holds as well, whole or in part.</summary>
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
        if (_cached > common || backend.CacheGeneration != _cacheGeneration)
        {
            DropCache();
        }
        else if (_hoisted.Count > 0 && !HoistedStillHold(list, n))
        {
            DropCache();
        }
        // A run the last three frames agree on.
        var stable = Math.Min(common, _previousCommon);
        var gain = _cached == 0 ? 1 : Math.Max(MinimumGain, n / 8);
        var longer = HeldLonger(common, gain);
        // A screen that has come to rest is kept whole, so its frames draw nothing but the copy.
        if (stable == n && stable > _cached)
        {
            BuildCache(backend, list, stable, hoist: false);
        }
        else if (_cached == 0 && stable >= gain)
        {
            BuildCache(backend, list, stable, hoist: true);
        }
        else if (longer > 0)
        {
            BuildCache(backend, list, longer, hoist: true);
        }
        else if (_cached > 0 && stable >= _cached && ChooseHoisted(list, n, stable) >= _hoisted.Count + MinimumHoistGain)
        {
            BuildCache(backend, list, stable, hoist: true);
        }
        MarkHoisted(n);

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
                switch (_mode[i])
                {
                    case Live: list[i].Play(renderer); break;
                    case TopInCache: PlayPart(list, i, renderer, top: false); break;
                    case BottomInCache: PlayPart(list, i, renderer, top: true); break;
                }
            }
        }
        finally
        {
            backend.EndCanvas();
        }

        _previousCommon = common;
        (_previous, _current) = (_current, _previous);
        (_previousClipOf, _clipOf) = (_clipOf, _previousClipOf);
        (_previousSameFor, _sameFor) = (_sameFor, _previousSameFor);
    }

    /// <summary>Draws the last frame's calls again, whole, with a renderer of the caller's.</summary>
    public void PlayLast(IRenderer renderer)
    {
        for (var i = 0; i < _previous.Count; i++)
        {
            _previous[i].Play(renderer);
        }
    }

    // A cache is made again for a longer run only once that run has held for a while: on a moving
    // scene calls often keep still for a moment (a unit that stops to shoot) and move again, and
    // making the image costs far more than the few calls it saves would for a few frames.
    // Returns the run to cache, or 0.
    private int HeldLonger(int common, int gain)
    {
        if (_cached == 0 || common < _cached + gain)
        {
            (_heldFor, _heldRun) = (0, int.MaxValue);
            return 0;
        }
        _heldFor++;
        _heldRun = Math.Min(_heldRun, common);
        return _heldFor >= ExtendAfter ? _heldRun : 0;
    }

    // Sizes the per-call arrays, notes the clip each call is drawn under and how long each has stayed the same.
    private void Prepare(int n)
    {
        if (_clipOf.Length < n)
        {
            var size = Math.Max(n, _clipOf.Length * 2);
            Array.Resize(ref _clipOf, size);
            Array.Resize(ref _previousClipOf, size);
            Array.Resize(ref _sameFor, size + 1);
            Array.Resize(ref _previousSameFor, size + 1);
            Array.Resize(ref _bounds, size);
            Array.Resize(ref _boundsState, size);
            Array.Resize(ref _mode, size);
            Array.Resize(ref _cut, size);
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
        var m = _previous.Count;
        for (var k = 1; k <= n; k++)
        {
            var same = k <= m && list[n - k].Equals(_previous[m - k]) && _clipOf[n - k].Equals(_previousClipOf[m - k]);
            _sameFor[k] = same ? _previousSameFor[k] + 1 : 0;
        }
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

    // Whether no earlier live call (those seen so far are in _live) touches a box, or comes within `slack` of it if it moves.
    private bool ClearOfLive(in RectF box, float slack = 0f)
    {
        var room = box.Inflate(slack);
        // Most boxes kept in the cache (panels round a field) lie clear of every live call at once.
        if (!DrawBounds.Overlap(room, _movingSpan) && !DrawBounds.Overlap(box, _stillSpan))
        {
            return true;
        }
        foreach (var (live, moves) in _live)
        {
            if (DrawBounds.Overlap(moves ? room : box, live))
            {
                return false;
            }
        }
        return true;
    }

    private void AddLive(in RectF box, bool moves)
    {
        if (box.Width > 0f && box.Height > 0f)
        {
            _live.Add((box, moves));
            if (moves)
            {
                _movingSpan = Span(_movingSpan, box);
            }
            else
            {
                _stillSpan = Span(_stillSpan, box);
            }
        }
    }

    private void ClearLive()
    {
        _live.Clear();
        (_movingSpan, _stillSpan) = (default, default);
    }

    // The box round both (an empty one holds nothing).
    private static RectF Span(in RectF a, in RectF b) =>
        a.Width <= 0f || a.Height <= 0f ? b : RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    // The two parts of a box either side of a horizontal cut.
    private static RectF Above(in RectF box, float cut) => new(box.X, box.Y, box.Width, Math.Max(0f, cut - box.Y));

    private static RectF Below(in RectF box, float cut) => new(box.X, cut, box.Width, Math.Max(0f, box.Y + box.Height - cut));

    // A cut that leaves a part of the box no earlier live call touches: along the top of all that touch it, or their bottom.
    private bool TryCut(in RectF box, out byte mode, out float cut)
    {
        var top = float.PositiveInfinity;
        var bottom = float.NegativeInfinity;
        var room = box.Inflate(Slack);
        foreach (var (live, moves) in _live)
        {
            var slack = moves ? Slack : 0f;
            if (DrawBounds.Overlap(moves ? room : box, live))
            {
                top = MathF.Min(top, live.Y - slack);
                bottom = MathF.Max(bottom, live.Y + live.Height + slack);
            }
        }
        if (top - box.Y >= box.Y + box.Height - bottom && top > box.Y)
        {
            (mode, cut) = (TopInCache, top);
            return true;
        }
        if (bottom < box.Y + box.Height)
        {
            (mode, cut) = (BottomInCache, bottom);
            return true;
        }
        (mode, cut) = (Live, 0f);
        return false;
    }

    // Marks in _mode which calls after `from` may be drawn into the cache, whole or cut; returns how many.
    private int ChooseHoisted(DisplayList list, int n, int from)
    {
        Array.Clear(_mode, 0, n);
        ClearLive();
        var count = 0;
        for (var i = from; i < n; i++)
        {
            if (IsClip(list[i].Kind))
            {
                continue;
            }
            if (!Bounds(list, i, out var box))
            {
                // Nothing after a call of unknown reach may be drawn before it.
                break;
            }
            if (_sameFor[n - i] >= HoistAfter)
            {
                if (ClearOfLive(box, Slack))
                {
                    _mode[i] = Whole;
                    count++;
                    continue;
                }
                // A cut is exact only at the canvas's own clip: both parts round the same edge to the same row.
                if (_clipOf[i].Equals(NoClip) && TryCut(box, out var mode, out var cut))
                {
                    _mode[i] = mode;
                    _cut[i] = cut;
                    AddLive(mode == TopInCache ? Below(box, cut) : Above(box, cut), moves: false);
                    count++;
                    continue;
                }
            }
            AddLive(box, moves: _sameFor[n - i] < HoistAfter);
        }
        return count;
    }

    // The calls the cache holds after its run are unchanged, still after it, and touched by no earlier live call.
    private bool HoistedStillHold(DisplayList list, int n)
    {
        foreach (var (k, _, _) in _hoisted)
        {
            if (k > n || n - k < _cached || _sameFor[k] < 1)
            {
                return false;
            }
        }
        MarkHoisted(n);
        ClearLive();
        var unbounded = false;
        for (var i = _cached; i < n; i++)
        {
            if (IsClip(list[i].Kind))
            {
                continue;
            }
            var known = Bounds(list, i, out var box);
            var mode = _mode[i];
            if (mode == Live)
            {
                unbounded |= !known;
                if (known)
                {
                    AddLive(box, moves: true);
                }
                continue;
            }
            var cut = _cut[i];
            var cached = mode switch { TopInCache => Above(box, cut), BottomInCache => Below(box, cut), _ => box };
            if (unbounded || !known || !ClearOfLive(cached))
            {
                return false;
            }
            if (mode != Whole)
            {
                AddLive(mode == TopInCache ? Below(box, cut) : Above(box, cut), moves: false);
            }
        }
        return true;
    }

    private void MarkHoisted(int n)
    {
        Array.Clear(_mode, 0, n);
        foreach (var (k, mode, cut) in _hoisted)
        {
            _mode[n - k] = mode;
            _cut[n - k] = cut;
        }
    }

    // Draws the part of a cut call above its cut (or below it) under a clip; the two clips share their edge, so each pixel is in one part.
    private void PlayPart(DisplayList list, int i, IRenderer renderer, bool top)
    {
        const float Far = 16384f;
        var cut = _cut[i];
        renderer.PushClip(top ? new RectF(-Far, 0f, 2 * Far, cut) : new RectF(-Far, cut, 2 * Far, Far));
        list[i].Play(renderer);
        renderer.PopClip();
    }

    private void DropCache()
    {
        _cached = 0;
        _hoisted.Clear();
        (_heldFor, _heldRun) = (0, int.MaxValue);
    }

    private void BuildCache(ICanvasBackend backend, DisplayList list, int count, bool hoist)
    {
        var n = list.Count;
        DropCache();
        if (hoist && count > 0)
        {
            ChooseHoisted(list, n, count);
        }
        else
        {
            Array.Clear(_mode, 0, n);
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
                // After the run, the clips keep each call kept in the cache under the clip it is drawn under.
                if (i < count || IsClip(list[i].Kind))
                {
                    list[i].Play(renderer);
                    continue;
                }
                switch (_mode[i])
                {
                    case Whole: list[i].Play(renderer); break;
                    case TopInCache: PlayPart(list, i, renderer, top: true); break;
                    case BottomInCache: PlayPart(list, i, renderer, top: false); break;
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
            if (_mode[i] != Live)
            {
                _hoisted.Add((n - i, _mode[i], _cut[i]));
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

using System.Numerics;
using Jov.Engine.Raylib.Rendering.Retained;
using Jov.Engine.Rendering;

namespace Jov.Desktop.Tests.Retained;

/// <summary>
/// A canvas and a cache that hold, instead of pixels, what was drawn into them: each drawing call
/// with the clip it was drawn under and the area it covers. Two images are the same when every
/// point of the canvas was covered by the same calls in the same order, so calls that share no
/// area may come in either order, as on a real canvas. A canvas bound without clearing keeps the
/// last frame's content, and a lost cache holds garbage, so any stale image shows in <see cref="Canvas"/>.
/// </summary>
internal sealed class FakeCanvasBackend : ICanvasBackend
{
    private static readonly DrawCommand Garbage = new(DrawKind.FillRect, new RectF(-1, -1, -1, -1));

    private readonly Target _renderer;
    private List<Drawn> _cacheImage = new();

    public FakeCanvasBackend() => _renderer = new Target(Resolve);

    /// <summary>Which GPU texture each image is bound to (missing: not loaded).</summary>
    public Dictionary<Texture, uint> TextureIds { get; } = new();

    public uint Resolve(Texture texture) => TextureIds.TryGetValue(texture, out var id) ? id : 0u;

    public List<Drawn> Canvas { get; private set; } = new();

    /// <summary>Calls drawn into the canvas itself (not copied from the cache) in the last frame.</summary>
    public int LiveCalls { get; private set; }

    /// <summary>When false, no cache can be made.</summary>
    public bool CacheAvailable { get; set; } = true;

    public IRenderer Renderer => _renderer;

    public int CacheGeneration { get; private set; }

    /// <summary>The cache's pixels are lost (a lost device, a resized window): it holds garbage now.</summary>
    public void LoseCache()
    {
        _cacheImage = [new Drawn(Garbage, null, new RectF(0, 0, 1080, 1920))];
        CacheGeneration++;
    }

    public bool BeginCache()
    {
        if (!CacheAvailable)
        {
            return false;
        }
        _cacheImage = new List<Drawn>();
        _renderer.Bind(_cacheImage);
        return true;
    }

    public void EndCache() => _renderer.Unbind();

    public void BeginCanvas(bool clear)
    {
        if (clear)
        {
            Canvas = new List<Drawn>();
        }
        LiveCalls = 0;
        _renderer.Bind(Canvas);
        _renderer.Drew = () => LiveCalls++;
    }

    public void DrawCache()
    {
        Canvas.Clear();
        Canvas.AddRange(_cacheImage);
    }

    public void EndCanvas()
    {
        _renderer.Unbind();
        _renderer.Drew = null;
    }

    /// <summary>What a whole list draws when played on a cleared canvas.</summary>
    public List<Drawn> Expected(DisplayList list)
    {
        var target = new Target(Resolve);
        var image = new List<Drawn>();
        target.Bind(image);
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Play(target);
        }
        return image;
    }

    /// <summary>Measures a character as 0.6 of the font size wide, a line as 1.2 high.</summary>
    public static ITextMeasurer Text { get; } = new FakeText();

    /// <summary>A drawing call (never a clip), the clip in force when it was drawn and the area it covered.</summary>
    public readonly record struct Drawn(DrawCommand Call, RectF? Clip, RectF Covered);

    /// <summary>Null when both images show the same at every point, else where they differ first.</summary>
    public static string? Difference(List<Drawn> expected, List<Drawn> actual)
    {
        var xs = Edges(expected, actual, r => r.X, r => r.X + r.Width, 1080);
        var ys = Edges(expected, actual, r => r.Y, r => r.Y + r.Height, 1920);
        foreach (var x in xs)
        {
            var wantColumn = Column(expected, x);
            var gotColumn = Column(actual, x);
            foreach (var y in ys)
            {
                // What a point shows is the calls that covered it in order; the clip shows only in the area covered.
                if (!SameAt(wantColumn, gotColumn, y))
                {
                    var want = At(wantColumn, y);
                    var got = At(gotColumn, y);
                    return $"at ({x}, {y}): expected [{string.Join(", ", want.Select(c => c.Kind))}], got [{string.Join(", ", got.Select(c => c.Kind))}]";
                }
            }
        }
        return null;
    }

    // A point inside each strip between the edges of any covered area, so every distinct region is sampled.
    private static List<float> Edges(List<Drawn> a, List<Drawn> b, Func<RectF, float> low, Func<RectF, float> high, float size)
    {
        var edges = a.Concat(b).SelectMany(d => new[] { low(d.Covered), high(d.Covered) }).Append(0f).Append(size)
            .Where(e => e >= 0f && e <= size).Distinct().Order().ToList();
        return edges.Zip(edges.Skip(1), (p, q) => (p + q) / 2f).ToList();
    }

    private static List<Drawn> Column(List<Drawn> image, float x) =>
        image.FindAll(d => x > d.Covered.X && x < d.Covered.X + d.Covered.Width);

    private static bool SameAt(List<Drawn> want, List<Drawn> got, float y)
    {
        var a = Next(want, -1, y);
        var b = Next(got, -1, y);
        while (a < want.Count && b < got.Count)
        {
            if (!want[a].Call.Equals(got[b].Call))
            {
                return false;
            }
            a = Next(want, a, y);
            b = Next(got, b, y);
        }
        return a >= want.Count && b >= got.Count;
    }

    private static int Next(List<Drawn> column, int after, float y)
    {
        var i = after + 1;
        while (i < column.Count && !(y > column[i].Covered.Y && y < column[i].Covered.Y + column[i].Covered.Height))
        {
            i++;
        }
        return i;
    }

    private static List<DrawCommand> At(List<Drawn> column, float y)
    {
        var calls = new List<DrawCommand>();
        foreach (var d in column)
        {
            if (y > d.Covered.Y && y < d.Covered.Y + d.Covered.Height)
            {
                calls.Add(d.Call);
            }
        }
        return calls;
    }

    // The area a call really covers (the canvas under test only ever sees a box around it).
    private static RectF Covered(DrawCommand call)
    {
        switch (call.Kind)
        {
            case DrawKind.FillCircle:
                return new RectF(call.A.X - call.F0, call.A.Y - call.F0, 2 * call.F0, 2 * call.F0);
            case DrawKind.FillRing:
                return new RectF(call.A.X - call.F1, call.A.Y - call.F1, 2 * call.F1, 2 * call.F1);
            case DrawKind.DrawLine:
                var half = call.F0 / 2f;
                return RectF.FromMinMax(Vector2.Min(call.A, call.B) - new Vector2(half), Vector2.Max(call.A, call.B) + new Vector2(half));
            case DrawKind.DrawText:
                var text = (string)call.Reference!;
                return new RectF(call.A.X, call.A.Y, Text.MeasureWidth(text, call.F0), Text.LineHeight(call.F0));
            case DrawKind.DrawTexture:
                var pivot = call.Rect.Min + call.A;
                var (sin, cos) = MathF.SinCos(call.F0 * MathF.PI / 180f);
                var corners = new[] { Vector2.Zero, new Vector2(call.Rect.Width, 0), new Vector2(0, call.Rect.Height), call.Rect.Size }
                    .Select(c => c - call.A)
                    .Select(c => pivot + new Vector2(c.X * cos - c.Y * sin, c.X * sin + c.Y * cos)).ToList();
                return RectF.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            default:
                return call.Rect;
        }
    }

    private sealed class FakeText : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * 0.6f * fontSize;

        public float LineHeight(float fontSize) => 1.2f * fontSize;
    }

    private sealed class Target(Func<Texture, uint> resolve) : IRenderer
    {
        private readonly Stack<RectF> _clips = new();
        private List<Drawn>? _image;

        public Action? Drew { get; set; }

        public Vector2 TargetSize => new(1080, 1920);

        public void Bind(List<Drawn> image)
        {
            _image = image;
            _clips.Clear();
        }

        public void Unbind() => _image = null;

        public void FillRect(RectF rect, Color color) => Add(new DrawCommand(DrawKind.FillRect, rect, c0: color));

        public void FillRoundedRect(RectF rect, float radius, Color color) => Add(new DrawCommand(DrawKind.FillRoundedRect, rect, f0: radius, c0: color));

        public void FillGradientRect(RectF rect, float radius, Color top, Color bottom) =>
            Add(new DrawCommand(DrawKind.FillGradientRect, rect, f0: radius, c0: top, c1: bottom));

        public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) =>
            Add(new DrawCommand(DrawKind.StrokeRoundedRect, rect, f0: radius, f1: thickness, c0: color));

        public void FillCircle(Vector2 centre, float radius, Color color) => Add(new DrawCommand(DrawKind.FillCircle, a: centre, f0: radius, c0: color));

        public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
            Add(new DrawCommand(DrawKind.FillRing, a: centre, f0: innerRadius, f1: outerRadius, f2: startAngle, f3: endAngle, c0: color));

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Add(new DrawCommand(DrawKind.DrawLine, a: from, b: to, f0: thickness, c0: color));

        // What a texture draws depends on the GPU texture it is bound to at the time.
        public void DrawTexture(Texture texture, RectF source, RectF destination, float rotation, Vector2 origin, Color tint) =>
            Add(new DrawCommand(DrawKind.DrawTexture, destination, source, origin, f0: rotation, c0: tint, reference: texture, resolved: resolve(texture)));

        public void DrawText(string text, Vector2 position, float fontSize, Color color) => Add(new DrawCommand(DrawKind.DrawText, a: position, f0: fontSize, c0: color, reference: text));

        public void PushClip(RectF rect) => _clips.Push(_clips.Count > 0 ? rect.Intersect(_clips.Peek()) : rect);

        public void PopClip() => _clips.Pop();

        private void Add(DrawCommand call)
        {
            var image = _image ?? throw new InvalidOperationException("Drawn with no target bound.");
            RectF? clip = _clips.Count > 0 ? _clips.Peek() : null;
            var covered = Covered(call);
            image.Add(new Drawn(call, clip, clip is RectF c ? covered.Intersect(c) : covered));
            Drew?.Invoke();
        }
    }
}

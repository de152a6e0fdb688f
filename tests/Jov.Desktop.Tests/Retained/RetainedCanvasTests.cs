using System.Numerics;
using Jov.Engine.Raylib.Rendering.Retained;
using Jov.Engine.Rendering;

namespace Jov.Desktop.Tests.Retained;

public class RetainedCanvasTests
{
    private static readonly Texture Icon = new("/art/icon.png", 64, 64);
    private static readonly Texture OtherIcon = new("/art/other.png", 64, 64);

    private readonly FakeCanvasBackend _backend = new();
    private readonly RetainedCanvas _canvas = new();
    private readonly RecordingRenderer _recorder;

    public RetainedCanvasTests()
    {
        _backend.TextureIds[Icon] = 1;
        _backend.TextureIds[OtherIcon] = 2;
        _recorder = new RecordingRenderer(new Vector2(1080, 1920), _backend.Resolve);
    }

    /// <summary>A menu-like screen: background, a clipped list of rows, a button, an animated badge last.</summary>
    public sealed record Screen
    {
        public Color Background { get; init; } = new(0.1f, 0.1f, 0.3f);
        public string Title { get; init; } = "Arena 1";
        public Texture RowIcon { get; init; } = Icon;
        public RectF ListClip { get; init; } = new(0, 300, 1080, 900);
        public float ListScroll { get; init; }
        public float BadgePulse { get; init; }

        public void Draw(IRenderer r)
        {
            r.FillRect(new RectF(0, 0, 1080, 1920), Background);
            r.FillGradientRect(new RectF(40, 40, 1000, 200), 24, new Color(1, 0.6f, 0), new Color(0.8f, 0.3f, 0));
            r.DrawText(Title, new Vector2(400, 100), 58, new Color(1, 1, 1));
            r.PushClip(ListClip);
            for (var row = 0; row < 6; row++)
            {
                var y = 320 + row * 160 - ListScroll;
                r.FillRoundedRect(new RectF(60, y, 960, 140), 20, new Color(0.2f, 0.2f, 0.5f));
                r.DrawTexture(RowIcon, new RectF(0, 0, 64, 64), new RectF(80, y + 10, 120, 120), 0f, Vector2.Zero, new Color(1, 1, 1));
                r.DrawText($"Row {row}", new Vector2(240, y + 40), 48, new Color(1, 1, 1));
            }
            r.PopClip();
            r.StrokeRoundedRect(new RectF(200, 1500, 680, 200), 30, 6, new Color(0, 0.5f, 0));
            r.FillCircle(new Vector2(860, 1500), 30 + BadgePulse, new Color(1, 0, 0));
        }
    }

    private void Frame(Screen screen)
    {
        _recorder.Begin(_canvas.Recording);
        screen.Draw(_recorder);
        _recorder.End();
        var expected = _backend.Expected(_canvas.Recording);
        _canvas.Draw(_backend);
        Assert.Equal(expected, _backend.Canvas);
    }

    private void Settle(Screen screen)
    {
        for (var i = 0; i < 4; i++)
        {
            Frame(screen);
        }
    }

    [Fact]
    public void A_screen_that_stays_the_same_is_drawn_from_the_cache_with_nothing_drawn_live()
    {
        var screen = new Screen();
        Settle(screen);
        for (var i = 0; i < 10; i++)
        {
            Frame(screen);
        }
        Assert.Equal(0, _backend.LiveCalls);
        Assert.Equal(1, _canvas.CacheBuilds);
    }

    public static TheoryData<string, Func<Screen, Screen>> Changes => new()
    {
        { "background colour", s => s with { Background = new Color(0.1f, 0.1f, 0.31f) } },
        { "text", s => s with { Title = "Arena 2" } },
        { "texture", s => s with { RowIcon = OtherIcon } },
        { "clip", s => s with { ListClip = new RectF(0, 300, 1080, 880) } },
        { "position under a clip", s => s with { ListScroll = 12f } },
        { "last call", s => s with { BadgePulse = 3f } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_in_a_call_is_drawn_at_once_and_stays_drawn(string what, Func<Screen, Screen> change)
    {
        _ = what;
        var before = new Screen();
        Settle(before);
        var after = change(before);
        // The checks in Frame: the changed frame and the frames after it show exactly what they record.
        Frame(after);
        Settle(after);
        Assert.Equal(0, _backend.LiveCalls);
        Frame(before);
        Assert.True(_backend.LiveCalls > 0);
    }

    [Fact]
    public void A_texture_that_is_loaded_or_replaced_under_the_same_image_counts_as_changed()
    {
        _backend.TextureIds.Remove(Icon);
        var screen = new Screen();
        Settle(screen);
        _backend.TextureIds[Icon] = 7;
        Frame(screen);
        Assert.True(_backend.LiveCalls > 0);
        Settle(screen);
        _backend.TextureIds[Icon] = 8;
        Frame(screen);
        Assert.True(_backend.LiveCalls > 0);
    }

    [Fact]
    public void A_cache_lost_or_remade_for_a_new_window_size_is_never_shown()
    {
        var screen = new Screen();
        Settle(screen);
        _backend.LoseCache();
        Frame(screen);
        Settle(screen);
        Assert.Equal(0, _backend.LiveCalls);
        Assert.Equal(2, _canvas.CacheBuilds);
    }

    [Fact]
    public void Without_a_cache_every_call_is_drawn_live()
    {
        _backend.CacheAvailable = false;
        var screen = new Screen();
        Settle(screen);
        Frame(screen);
        Assert.Equal(_backend.Canvas.Count, _backend.LiveCalls);
    }

    [Theory]
    [InlineData(false, 1)]  // the badge, last: only it is drawn live
    [InlineData(true, 20)]  // the rows under the clip: the three calls before the clip come from the cache
    public void An_animation_is_drawn_live_after_a_cache_made_once_even_inside_a_clip(bool insideClip, int live)
    {
        var screen = new Screen();
        for (var frame = 0; frame < 30; frame++)
        {
            Frame(insideClip ? screen with { ListScroll = frame } : screen with { BadgePulse = frame % 5 });
        }
        Assert.Equal(1, _canvas.CacheBuilds);
        Assert.Equal(live, _backend.LiveCalls);
    }

    [Fact]
    public void Texts_compare_by_content_and_textures_by_identity()
    {
        DisplayList Record(string text, Texture texture)
        {
            var list = new DisplayList();
            _recorder.Begin(list);
            _recorder.DrawText(text, Vector2.One, 40, new Color(1, 1, 1));
            _recorder.DrawTexture(texture, new RectF(0, 0, 1, 1), new RectF(0, 0, 1, 1), 0, Vector2.Zero, new Color(1, 1, 1));
            _recorder.End();
            return list;
        }
        var twin = new Texture(Icon.Path, Icon.Width, Icon.Height);
        _backend.TextureIds[twin] = 1;
        Assert.Equal(2, Record("Row 1", Icon).CommonPrefix(Record(string.Concat("Row ", "1"), Icon)));
        Assert.Equal(1, Record("Row 1", Icon).CommonPrefix(Record("Row 1", twin)));
    }

    [Fact]
    public void A_clip_left_open_is_closed_and_an_unmatched_pop_is_refused()
    {
        var list = _canvas.Recording;
        _recorder.Begin(list);
        _recorder.PushClip(new RectF(0, 0, 10, 10));
        _recorder.End();
        Assert.Equal(DrawKind.PopClip, list[list.Count - 1].Kind);
        _recorder.Begin(list);
        Assert.Throws<InvalidOperationException>(() => _recorder.PopClip());
    }
}

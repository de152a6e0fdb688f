/*
 * Drives RetainedCanvas through sequences of frames against a fake backend and checks both the
 * picture and the work it took. Each frame is recorded, drawn and compared with the same list
 * played on a cleared canvas, so a stale image fails the test that produced it. LiveCalls,
 * CacheBuilds and HoistedCount then tell what came from the cache. Screen is a still menu that can
 * be animated in one place, Field a moving scene under still panels, and Volley a scene that
 * pauses now and then.
 */
using System.Numerics;
using Jov.Engine.Raylib.Rendering.Retained;
using Jov.Engine.Rendering;

namespace Jov.Desktop.Tests.Retained;

public class RetainedCanvasTests
{
    private static readonly Texture Icon = new("/art/icon.png", 64, 64);
    private static readonly Texture OtherIcon = new("/art/other.png", 64, 64);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the cache, the canvas and its
    /// counters start fresh and CacheBuilds covers one case alone.
    /// </summary>
    private readonly FakeCanvasBackend _backend = new();
    private readonly RetainedCanvas _canvas = new(FakeCanvasBackend.Text);
    private readonly RecordingRenderer _recorder;

    public RetainedCanvasTests()
    {
        _backend.TextureIds[Icon] = 1;
        _backend.TextureIds[OtherIcon] = 2;
        // The recorder looks textures up in the fake's own table, so a recorded call carries the
        // id bound at that moment. HudIcon is not bound here; the tests that draw a Field bind it
        // first.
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

        /// <summary>
        /// The tests count on this order of 23 drawing calls: three before the clip, 18 for the six
        /// rows, then the button's outline and the badge last. The clip push and pop are not
        /// counted.
        /// </summary>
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

    private void Frame(Screen screen) => Frame(screen.Draw);

    /// <summary>
    /// Records one frame, draws it and checks the picture. The expected image is built before Draw
    /// gets the list, so nothing Draw does to the list can affect the comparison. The callback runs
    /// once per frame, because the expected image replays the recording instead.
    /// </summary>
    private void Frame(Action<IRenderer> draw, RetainedCanvas? canvas = null)
    {
        canvas ??= _canvas;
        _recorder.Begin(canvas.Recording);
        draw(_recorder);
        _recorder.End();
        var expected = _backend.Expected(canvas.Recording);
        canvas.Draw(_backend);
        Assert.Null(FakeCanvasBackend.Difference(expected, _backend.Canvas));
    }

    /// <summary>
    /// Four equal frames are enough for the canvas to fill its cache and then show a whole frame
    /// from it; the asserts of zero live calls rely on that.
    /// </summary>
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

    /// <summary>
    /// Each case changes one property in a way that shows in the picture. The clip case moves the
    /// bottom edge from 1200 to 1180, which cuts 20 more pixels off the last row, drawn from 1120
    /// to 1260.
    /// </summary>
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
        // Unbound, the icon resolves to 0. The ids 7 and 8 are set later under the same Texture
        // object, so only the id stored with the recorded call can reveal the change.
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
        // The fake cache now holds garbage under a new generation, so copying it even once would
        // fail the check in Frame. The second build is the remake after this loss.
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
        Assert.Equal(_backend.Expected(_canvas.Recording).Count, _backend.LiveCalls);
    }

    [Theory]
    [InlineData(false, 1)]  // the badge, last: only it is drawn live
    [InlineData(true, 20)]  // the rows under the clip: the three calls before the clip come from the cache
    public void An_animation_is_drawn_live_after_a_cache_made_once_even_inside_a_clip(bool insideClip, int live)
    {
        var screen = new Screen();
        for (var frame = 0; frame < 30; frame++)
        {
            // ListScroll shifts all 18 row calls, and the outline and badge drawn after them must
            // follow live to keep the order: 18 + 2 = 20.
            Frame(insideClip ? screen with { ListScroll = frame } : screen with { BadgePulse = frame % 5 });
        }
        Assert.Equal(1, _canvas.CacheBuilds);
        Assert.Equal(live, _backend.LiveCalls);
    }

    // Archers' bases that stand while they shoot and shift now and then, then a unit that always moves.
    private static void Volley(IRenderer r, int shift, int frame)
    {
        r.FillRect(new RectF(0, 0, 1080, 1920), new Color(0.6f, 0.5f, 0.3f));
        for (var b = 0; b < 30; b++)
        {
            r.DrawTexture(Icon, new RectF(0, 0, 64, 64), new RectF(60 + b * 30 + shift, 800 + b % 3 * 80, 60, 30), 0f, Vector2.Zero, new Color(1, 1, 1));
        }
        r.FillCircle(new Vector2(540, 400 + frame % 50), 30, new Color(0.8f, 0.1f, 0.1f));
    }

    [Fact]
    public void Calls_that_keep_still_only_for_moments_are_not_taken_into_the_cache_each_time()
    {
        // The shift alternates between 0 and 4 every 60 frames, so the bases rest long enough to
        // look still and then move, five times in 360 frames. The circle moves in every frame.
        var frame = 0;
        for (var pause = 0; pause < 6; pause++)
        {
            for (var f = 0; f < 60; f++)
            {
                Frame(r => Volley(r, pause % 2 * 4, frame++));
            }
        }
        // The first image holds the bases until they first shift; after that only the ground.
        Assert.Equal(2, _canvas.CacheBuilds);
        Assert.Equal(31, _backend.LiveCalls);
    }

    [Fact]
    public void Texts_compare_by_content_and_textures_by_identity()
    {
        // Records a text and then a texture, so the common prefix tells which one differed: 2 for
        // neither, 1 for the texture, 0 for the text.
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
        // Concat makes a new string at run time, so comparing texts by reference would give 0
        // here.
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

    private static readonly Texture HudIcon = new("/art/hud.png", 32, 32);

    /// <summary>A battle-like screen: units, a damage number and a spinning sprite move under a top panel (clipped) and a bottom panel.</summary>
    public sealed record Field
    {
        public float March { get; init; }
        public float UnitsY { get; init; } = 900;
        public float NumberY { get; init; } = 700;
        public float NumberRim { get; init; } = 3;
        /// <summary>
        /// In degrees about the sprite's centre, (550, 1630). At 45 the half diagonal of 70.7 takes
        /// a corner to about 1700.7, just past the bottom panel's edge at 1700; at 2 it ends near
        /// 1682.
        /// </summary>
        public float Spin { get; init; }
        public string Score { get; init; } = "3 - 1";
        public Texture Badge { get; init; } = HudIcon;
        public RectF HudClip { get; init; } = new(0, 0, 1080, 400);

        /// <summary>
        /// The defaults keep the moving calls clear of both panels. The number, 48 high with a rim
        /// of 3, spans 697 to 751, below the top panel's end at 320, and the lowest units end at
        /// 1140, above the bottom panel's start at 1700.
        /// </summary>
        public void Draw(IRenderer r)
        {
            var white = new Color(1, 1, 1);
            r.FillRect(new RectF(0, 0, 1080, 1920), new Color(0.1f, 0.3f, 0.1f));
            r.DrawTexture(Icon, new RectF(0, 0, 64, 64), new RectF(0, 400, 1080, 1200), 0f, Vector2.Zero, white);
            for (var u = 0; u < 8; u++)
            {
                r.FillCircle(new Vector2(100 + u * 110 + March, UnitsY + u % 2 * 200), 40, new Color(0.8f, 0.1f, 0.1f));
            }
            r.DrawOutlinedText("12", new Vector2(300 + March, NumberY), 40, white, new Color(0, 0, 0), NumberRim);
            // Turned by 45 degrees its corner reaches just into the bottom panel.
            r.DrawTexture(OtherIcon, new RectF(0, 0, 64, 64), new RectF(500, 1580, 100, 100), Spin, new Vector2(50, 50), white);
            // A shade over the top of the field down to the units' heads: only its upper part is clear of them.
            r.FillGradientRect(new RectF(0, 0, 1080, 870), 0, new Color(0, 0, 0, 0.5f), new Color(0, 0, 0, 0));
            r.PushClip(HudClip);
            r.FillGradientRect(new RectF(20, 20, 1040, 300), 24, new Color(0.2f, 0.2f, 0.6f), new Color(0.1f, 0.1f, 0.3f));
            r.StrokeRoundedRect(new RectF(20, 20, 1040, 300), 24, 6, white);
            for (var star = 0; star < 5; star++)
            {
                r.DrawTexture(Badge, new RectF(0, 0, 32, 32), new RectF(40 + star * 90, 40, 80, 80), 0f, Vector2.Zero, white);
            }
            r.DrawText(Score, new Vector2(400, 120), 60, white);
            r.PopClip();
            r.FillRoundedRect(new RectF(20, 1700, 1040, 200), 24, new Color(0.3f, 0.2f, 0.1f));
            r.DrawText("Wave 2", new Vector2(60, 1760), 48, white);
        }
    }

    // Ten calls move every frame (the units, the number and the sprite); the shade's lower part is drawn live with them.
    // The fake target draws the outlined number as five texts (its rim four times, then itself).
    private const int MovingCalls = 15;

    /// <summary>
    /// Overwrites March and Spin from the frame number, so a Spin set by the caller is lost here
    /// and has to go to Frame directly. Both values differ between neighbouring frames, and from
    /// continues the sequence after an earlier run.
    /// </summary>
    private void March(Field field, int frames, int from = 0)
    {
        for (var f = from; f < from + frames; f++)
        {
            Frame((field with { March = f % 7, Spin = f % 3 }).Draw);
        }
    }

    [Fact]
    public void Panels_drawn_after_a_moving_scene_that_never_touches_them_come_from_the_cache()
    {
        _backend.TextureIds[HudIcon] = 3;
        March(new Field(), 150);
        Assert.Equal(MovingCalls, _backend.LiveCalls);
        // The shade (in part) and the ten panel calls.
        Assert.Equal(11, _canvas.HoistedCount);
        Assert.Equal(2, _canvas.CacheBuilds);
    }

    /// <summary>
    /// Each case reaches a panel by its own route. The wide rim starts at 420 - 110 = 310, inside
    /// the top panel that ends at 320, and with UnitsY at 1500 every other unit is centred on 1700,
    /// the bottom panel's top edge.
    /// </summary>
    public static TheoryData<string, Func<Field, Field>> Overlaps => new()
    {
        { "a damage number rises into the top panel", f => f with { NumberY = 250 } },
        { "only a number's wide rim reaches up into the top panel", f => f with { NumberY = 420, NumberRim = 110 } },
        { "units walk into the bottom panel", f => f with { UnitsY = 1500 } },
        { "a sprite turns until its corner reaches the bottom panel", f => f with { Spin = 45 } },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_panel_a_moving_call_comes_to_touch_is_drawn_in_order_that_very_frame(string what, Func<Field, Field> overlap)
    {
        _ = what;
        _backend.TextureIds[HudIcon] = 3;
        var field = new Field();
        // The run ends at f = 129, where March is 3 and Spin 0, so the next frame, also with March
        // 3, differs by the overlap alone.
        March(field, 130);
        Assert.Equal(11, _canvas.HoistedCount);
        // Frame checks that the canvas shows the moving call over the panel, not under it.
        Frame(overlap(field with { March = 3 }).Draw);
        Assert.True(_backend.LiveCalls > MovingCalls);
        Frame(overlap(field with { March = 4 }).Draw);
        March(field, 130, from: 5);
    }

    public static TheoryData<string, Func<Field, Field>> PanelChanges => new()
    {
        { "text", f => f with { Score = "3 - 2" } },
        { "texture", f => f with { Badge = OtherIcon } },
        { "clip", f => f with { HudClip = new RectF(0, 0, 1080, 200) } },
    };

    [Theory]
    [MemberData(nameof(PanelChanges))]
    public void A_panel_call_held_in_the_cache_that_changes_is_drawn_again(string what, Func<Field, Field> change)
    {
        _ = what;
        _backend.TextureIds[HudIcon] = 3;
        var field = new Field();
        March(field, 130);
        Assert.Equal(11, _canvas.HoistedCount);
        // Frame 130 continues the run, so the moving calls cost the same 15 as before and only the
        // changed panel can raise the live count.
        March(change(field), 1, from: 130);
        Assert.True(_backend.LiveCalls > MovingCalls);
        March(change(field), 130, from: 131);
        March(field, 130, from: 261);
    }

    [Fact]
    public void Without_a_way_to_measure_text_nothing_drawn_after_a_moving_text_is_moved_into_the_cache()
    {
        _backend.TextureIds[HudIcon] = 3;
        // With no text measurer the area of the moving number is unknown, so no later call can be
        // shown to be clear of it.
        var canvas = new RetainedCanvas();
        for (var f = 0; f < 150; f++)
        {
            Frame(new Field { March = f % 7 }.Draw, canvas);
        }
        Assert.Equal(0, canvas.HoistedCount);
    }
}

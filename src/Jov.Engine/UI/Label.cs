using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// Rich text in its rect (see <see cref="RichTextParser"/> for the tags), laid out by
/// <see cref="TextLayout"/> in the rect's unscaled size, so press feedback scales the text without
/// re-wrapping it. An outline or shadow keeps text legible on busy backgrounds.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout? _layout;
    private string? _layoutText;
    private TextLayoutSettings? _layoutSettings;
    private Vector2 _layoutBox;

    /// <summary>The text, with rich-text tags.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Font size in canvas units for text without a size tag.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Where the text sits in the rect.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wraps lines at spaces to fit the rect width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Multiplier on the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks the font until the text fits the rect, down to <see cref="MinFontSize"/>.</summary>
    public bool AutoSize { get; set; }

    /// <summary>The smallest size <see cref="AutoSize"/> goes down to.</summary>
    public float MinFontSize { get; set; } = 12f;

    /// <summary>Colour of an outline drawn around the glyphs; null draws none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineThickness { get; set; } = 2f;

    /// <summary>Colour of a shadow drawn behind the text; null draws none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Shadow offset in canvas units (y up, so a negative y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);

    /// <summary>Reads tags in <see cref="Text"/>; turn off for text the player typed, so it shows exactly as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>A gradient preset laid over every line, multiplied with the text's colour; null draws flat colour.</summary>
    public TextGradient? ColorGradient { get; set; }

    /// <summary>The layout settings these properties make.</summary>
    public TextLayoutSettings Settings => new()
    {
        FontSize = FontSize,
        Alignment = Alignment,
        WordWrap = WordWrap,
        LineSpacing = LineSpacing,
        AutoSize = AutoSize,
        MinFontSize = MinFontSize,
        RichText = RichText,
    };

    /// <summary>
    /// The text laid out in the rect's size. Kept until the text, a setting or the size changes;
    /// the cache changes nothing anyone can observe, so drawing may fill it.
    /// </summary>
    public TextLayout GetLayout()
    {
        var box = RectTransform?.Size ?? Vector2.Zero;
        // By value: text set anew each frame with the same content must not lay out again.
        if (_layout is not null && _layoutBox == box && string.Equals(_layoutText, Text, StringComparison.Ordinal) && SettingsUnchanged())
        {
            return _layout;
        }
        _layoutSettings = Settings;
        _layoutText = Text;
        _layoutBox = box;
        _layout = TextLayout.Build(Text, _layoutSettings, box, Owner.World.Context.Text);
        return _layout;
    }

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, RectF rect, float alpha)
    {
        var layout = GetLayout();
        if (layout.Lines.Count == 0)
        {
            return;
        }
        var box = _layoutBox;
        var scale = box.X > 0f ? rect.Width / box.X : box.Y > 0f ? rect.Height / box.Y : 1f;
        if (ShadowColor is { } shadow)
        {
            DrawRuns(renderer, layout, rect.Min + UiSpace.OffsetToRender(ShadowOffset) * scale, scale, shadow, alpha, fixedColor: true);
        }
        if (OutlineColor is { } outline && OutlineThickness > 0f)
        {
            var t = OutlineThickness * scale;
            DrawRuns(renderer, layout, rect.Min + new Vector2(-t, 0f), scale, outline, alpha, fixedColor: true);
            DrawRuns(renderer, layout, rect.Min + new Vector2(t, 0f), scale, outline, alpha, fixedColor: true);
            DrawRuns(renderer, layout, rect.Min + new Vector2(0f, -t), scale, outline, alpha, fixedColor: true);
            DrawRuns(renderer, layout, rect.Min + new Vector2(0f, t), scale, outline, alpha, fixedColor: true);
        }
        DrawRuns(renderer, layout, rect.Min, scale, Color, alpha, fixedColor: false);
    }

    private void DrawRuns(IRenderer renderer, TextLayout layout, Vector2 origin, float scale, Color color, float alpha, bool fixedColor)
    {
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var runs = layout.Lines[l].Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                if (run.Text.Length == 0)
                {
                    continue;
                }
                // A tagged colour replaces the label's colour but still fades with it.
                var c = fixedColor || run.Color is not { } tagged ? color : tagged.WithAlpha(tagged.A * color.A);
                if (!fixedColor && ColorGradient is { } gradient)
                {
                    DrawShaded(renderer, run, origin + run.Position * scale, scale, c, gradient, alpha);
                    continue;
                }
                renderer.DrawText(run.Text, origin + run.Position * scale, run.FontSize * scale, Apply(c, alpha));
            }
        }
    }

    // The renderer draws text in one colour, so the gradient is drawn as horizontal bands, each
    // clipped to its slice of the glyphs; the outer bands reach past the glyph box so nothing is cut.
    private void DrawShaded(IRenderer renderer, TextRun run, Vector2 position, float scale, Color color, TextGradient gradient, float alpha)
    {
        const int Bands = 6;
        var size = run.FontSize * scale;
        var band = size / Bands;
        var x = position.X - size;
        var width = run.Width * scale + 2f * size;
        for (var k = 0; k < Bands; k++)
        {
            var top = k == 0 ? position.Y - size : position.Y + k * band;
            var bottom = k == Bands - 1 ? position.Y + 2f * size : position.Y + (k + 1) * band;
            renderer.PushClip(new RectF(x, top, width, bottom - top));
            renderer.DrawText(run.Text, position, size, Apply(color * gradient.At((k + 0.5f) / Bands), alpha));
            renderer.PopClip();
        }
    }

    private bool SettingsUnchanged() =>
        _layoutSettings is { } s
        && s.FontSize == FontSize && s.Alignment == Alignment && s.WordWrap == WordWrap
        && s.LineSpacing == LineSpacing && s.AutoSize == AutoSize && s.MinFontSize == MinFontSize && s.RichText == RichText;
}

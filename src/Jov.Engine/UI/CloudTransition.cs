using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// A screen-covering transition of puffy clouds driven by <see cref="TransitionRate"/>, like a
/// dissolve factor: at 1 the clouds have drifted out past the rect's edges, at 0 they close over
/// all of it. The layout is fixed (no randomness), so a rate always draws the same picture.
/// </summary>
public sealed class CloudTransition : Graphic
{
    private const int Columns = 5;
    private const int Rows = 9;
    private float _rate = 1f;

    /// <summary>How far the clouds have parted, from 0 (covering everything) to 1 (gone).</summary>
    public float TransitionRate
    {
        get => _rate;
        set => _rate = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The shade of the clouds' lower edges (drawn puffs only).</summary>
    public Color ShadeColor { get; set; } = Color.Hex("#B9C6E8");

    /// <summary>
    /// When set, every puff is this picture of a cloud (tinted by <see cref="Graphic.Color"/>) instead of
    /// a drawn disc; the picture carries its own shade and outline.
    /// </summary>
    public Sprite? PuffSprite { get; set; }

    /// <inheritdoc />
    protected internal override void Draw(IRenderer renderer, RectF rect, float alpha)
    {
        if (_rate >= 1f)
        {
            return;
        }
        // Eased so the last few clouds leave quickly rather than lingering at the edges.
        var closed = 1f - MathF.Pow(_rate, 2f);
        var cell = new Vector2(rect.Width / (Columns - 1), rect.Height / (Rows - 1));
        var radius = MathF.Max(cell.X, cell.Y) * 0.95f;
        var light = Apply(Color, alpha);
        if (PuffSprite is { } sprite)
        {
            DrawPictures(renderer, rect, cell, radius, closed, sprite, light);
            return;
        }
        var shade = Apply(ShadeColor, alpha);
        // Shades first, then every light puff on top: the shade shows only along the outer edge of
        // the cloud bank, never as crescents inside it.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    var (position, size) = Puff(rect, cell, radius, closed, row, column);
                    if (pass == 0)
                    {
                        renderer.FillCircle(position + new Vector2(0, size * 0.16f), size, shade);
                    }
                    else
                    {
                        renderer.FillCircle(position, size * 0.94f, light);
                    }
                }
            }
        }
    }

    // Top rows first, so each lower cloud's outline shows over the one above it.
    private static void DrawPictures(IRenderer renderer, RectF rect, Vector2 cell, float radius, float closed, Sprite sprite, Color tint)
    {
        var aspect = sprite.Region.Height / sprite.Region.Width;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var (position, size) = Puff(rect, cell, radius, closed, row, column);
                var width = size * 2.7f;
                var height = width * aspect;
                var target = new RectF(position.X - width / 2f, position.Y - height / 2f, width, height);
                renderer.DrawTexture(sprite.Texture, sprite.Region, target, 0f, Vector2.Zero, tint);
            }
        }
    }

    // Each puff slides outward from its home along the line from the centre as the clouds part.
    private static (Vector2 Position, float Size) Puff(RectF rect, Vector2 cell, float radius, float closed, int row, int column)
    {
        var home = new Vector2(rect.X + column * cell.X, rect.Y + row * cell.Y);
        var away = home - rect.Center;
        var direction = away == Vector2.Zero ? new Vector2(0, -1) : Vector2.Normalize(away);
        var travel = (1f - closed) * (rect.Height * 0.9f);
        var size = radius * (0.75f + 0.25f * closed) * (((row * 7 + column * 3) % 5) * 0.06f + 0.88f);
        return (home + direction * travel, size);
    }
}

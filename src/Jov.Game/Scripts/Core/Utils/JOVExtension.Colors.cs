using System.Globalization;
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: colours, UI positions and animation parameters.</summary>
public static partial class JOVExtension
{
    private static readonly Dictionary<string, Color> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1f, 0f, 0f),
        ["cyan"] = new(0f, 1f, 1f),
        ["blue"] = new(0f, 0f, 1f),
        ["darkblue"] = Color.FromBytes(0x00, 0x00, 0xA0),
        ["lightblue"] = Color.FromBytes(0xAD, 0xD8, 0xE6),
        ["purple"] = Color.FromBytes(0x80, 0x00, 0x80),
        ["yellow"] = new(1f, 1f, 0f),
        ["lime"] = new(0f, 1f, 0f),
        ["fuchsia"] = new(1f, 0f, 1f),
        ["white"] = new(1f, 1f, 1f),
        ["silver"] = Color.FromBytes(0xC0, 0xC0, 0xC0),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["black"] = new(0f, 0f, 0f),
        ["orange"] = Color.FromBytes(0xFF, 0xA5, 0x00),
        ["brown"] = Color.FromBytes(0xA5, 0x2A, 0x2A),
        ["maroon"] = Color.FromBytes(0x80, 0x00, 0x00),
        ["green"] = Color.FromBytes(0x00, 0x80, 0x00),
        ["olive"] = Color.FromBytes(0x80, 0x80, 0x00),
        ["navy"] = Color.FromBytes(0x00, 0x00, 0x80),
        ["teal"] = Color.FromBytes(0x00, 0x80, 0x80),
        ["aqua"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
    };

    /// <summary>Sets the image's alpha; red, green and blue stay.</summary>
    public static void SetColorAlpha(Image image, float value) => image.Color = image.Color.WithAlpha(value);

    /// <summary>Sets the material's alpha, and so every wearer's; red, green and blue stay.</summary>
    public static void SetColorAlpha(Material material, float value)
    {
        ArgumentNullException.ThrowIfNull(material);
        material.Color = material.Color.WithAlpha(value);
    }

    /// <summary>Sets the sprite renderer's alpha; red, green and blue stay.</summary>
    public static void SetColorAlpha(SpriteRenderer renderer, float value)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.Color = renderer.Color.WithAlpha(value);
    }

    /// <summary>Sets the label's text alpha; red, green and blue stay.</summary>
    public static void SetColorTextAlpha(Label label, float value) => label.Color = label.Color.WithAlpha(value);

    /// <summary>Sets the world label's text alpha; red, green and blue stay.</summary>
    public static void SetColorTextAlpha(TextRenderer2D label, float value)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Color = label.Color.WithAlpha(value);
    }

    /// <summary>Replaces the brightness (HSV value) of the image's colour by <paramref name="value"/> clamped to [0, 1], keeping hue, saturation and alpha.</summary>
    public static void SetColorValue(Image image, float value)
    {
        var color = image.Color;
        var (h, s, _) = ToHsv(color);
        var rgb = FromHsv(h, s, Math.Clamp(value, 0f, 1f));
        image.Color = rgb with { A = color.A };
    }

    /// <summary>The colour of an HTML colour text ("#RGB", "#RRGGBB", "#RGBA", "#RRGGBBAA" or a colour name); opaque white when it does not parse.</summary>
    public static Color ToColor(string? hex)
    {
        if (string.IsNullOrWhiteSpace(hex))
        {
            return Color.White;
        }
        if (ColorNames.TryGetValue(hex, out var named))
        {
            return named;
        }
        if (hex[0] != '#' || !uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return Color.White;
        }
        return (hex.Length - 1) switch
        {
            3 => Color.FromBytes(Nibble(v >> 8), Nibble(v >> 4), Nibble(v)),
            4 => Color.FromBytes(Nibble(v >> 12), Nibble(v >> 8), Nibble(v >> 4), Nibble(v)),
            6 => Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v),
            8 => Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v),
            _ => Color.White,
        };
    }

    /// <summary>
    /// The point under a screen (pointer) position, in the local space of the canvas rectangle
    /// (relative to its pivot). Screen positions are render-target pixels, y down.
    /// </summary>
    public static Vector2 WorldToUILocalPosition(RectTransform canvas, Vector2 screenPosition)
    {
        var point = UiSpace.RenderToCanvas(screenPosition);
        return Matrix3x2.Invert(canvas.LocalToWorld(), out var toLocal) ? Vector2.Transform(point, toLocal) : Vector2.Zero;
    }

    /// <summary>The point of the canvas rectangle, in its local space, over which the camera shows a world position.</summary>
    public static Vector2 WorldToUILocalPosition(RectTransform canvas, Camera2D camera, Vector3 worldPosition)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return WorldToUILocalPosition(canvas, camera.WorldToScreenPoint(worldPosition));
    }

    /// <summary>The index of the highest layer in the mask; 0 for an empty mask.</summary>
    public static int GetLayerIndexFromMask(int layerMask) =>
        layerMask == 0 ? 0 : (int)MathF.Log2(unchecked((uint)layerMask));

    /// <summary>True when the controller has a parameter of the type whose name hashes to <paramref name="nameHash"/>.</summary>
    public static bool HasParameterOfType(Animator animator, int nameHash, AnimatorParameterType type)
    {
        ArgumentNullException.ThrowIfNull(animator);
        return animator.HasParameter(nameHash, type);
    }

    private static byte Nibble(uint v) => (byte)((v & 0xF) * 17);

    private static (float H, float S, float V) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var delta = max - min;
        var s = max > 0f ? delta / max : 0f;
        float h;
        if (delta <= 0f)
        {
            h = 0f;
        }
        else if (max == c.R)
        {
            h = (c.G - c.B) / delta / 6f;
        }
        else if (max == c.G)
        {
            h = (2f + (c.B - c.R) / delta) / 6f;
        }
        else
        {
            h = (4f + (c.R - c.G) / delta) / 6f;
        }
        if (h < 0f)
        {
            h += 1f;
        }
        return (h, s, max);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        var sector = h * 6f;
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}

using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// The game font as a glyph atlas, rasterised once at a large size and scaled with bilinear
/// filtering. Only characters the font really has go into the atlas, so a missing one is drawn and
/// measured as '?' rather than vanishing. Needs an open window.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    /// <summary>Pixel size the atlas is rasterised at; text is drawn at most a little larger.</summary>
    public const int DefaultBaseSize = 96;

    private readonly Font _font;
    private byte[] _utf8 = new byte[256];
    private bool _disposed;

    private RaylibFont(Font font, RaylibTextMeasurer measurer, IReadOnlyList<int> missing)
    {
        _font = font;
        Measurer = measurer;
        MissingCharacters = missing;
    }

    /// <summary>Metrics that agree with <see cref="Draw"/>.</summary>
    public RaylibTextMeasurer Measurer { get; }

    /// <summary>Characters the game's texts use that the font has no glyph for.</summary>
    public IReadOnlyList<int> MissingCharacters { get; }

    /// <summary>Loads a TrueType file with the characters of <paramref name="characters"/> it contains.</summary>
    public static RaylibFont Load(string path, FontCharacterSet characters, int baseSize = DefaultBaseSize)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The game font '{path}' is missing.", path);
        }
        var info = TrueTypeInfo.Read(path);
        var codepoints = characters.All.Where(info.HasGlyph).ToArray();
        var missing = characters.Required.Where(c => !info.HasGlyph(c)).Order().ToArray();
        var font = Rl.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        // On failure raylib hands back its built-in font instead.
        if (!Rl.IsFontValid(font) || font.BaseSize != baseSize || font.GlyphCount != codepoints.Length)
        {
            throw new InvalidDataException($"The game font '{path}' could not be rasterised.");
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new RaylibFont(font, new RaylibTextMeasurer(font, info), missing);
    }

    /// <summary>Draws one line with its top-left at the position; the size is an em size in pixels.</summary>
    public unsafe void Draw(string text, Vector2 position, float fontSize, Raylib_cs.Color color)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }
        var length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        fixed (byte* bytes = _utf8)
        {
            Rl.DrawTextEx(_font, (sbyte*)bytes, position, fontSize * Measurer.SizePerEm, 0f, color);
        }
    }

    /// <summary>Releases the atlas.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Rl.UnloadFont(_font);
    }
}

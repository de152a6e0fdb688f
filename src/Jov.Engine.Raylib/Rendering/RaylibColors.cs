namespace Jov.Engine.Raylib.Rendering;

/// <summary>Converts the engine's float colours to raylib's byte colours.</summary>
public static class RaylibColors
{
    /// <summary>The colour as raylib bytes, channels clamped to 0-255.</summary>
    public static Raylib_cs.Color ToRaylib(this Jov.Engine.Rendering.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}

namespace Jov.Engine.Rendering;

/// <summary>
/// A look shared by the renderers that wear it: its colour multiplies each wearer's own tint, so
/// one change (a fade, a flash) reaches all of them at once.
/// </summary>
public sealed class Material
{
    /// <summary>A material of the given name, white (it leaves its wearers' tints as they are).</summary>
    public Material(string name) => Name = name ?? string.Empty;

    /// <summary>The name it was made with.</summary>
    public string Name { get; }

    /// <summary>The colour its wearers are multiplied by.</summary>
    public Color Color { get; set; } = Color.White;
}

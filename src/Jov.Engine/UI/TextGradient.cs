using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// A colour-gradient preset for labels (a rarity's gold fading to orange): every line of text
/// shades from <see cref="Top"/> at the top of its glyphs to <see cref="Bottom"/> at their foot,
/// multiplied with the colour the text would otherwise have. One preset can be shared by many labels.
/// </summary>
public sealed record TextGradient(Color Top, Color Bottom)
{
    /// <summary>The shade at a height through the glyphs, 0 at the top and 1 at the foot.</summary>
    public Color At(float t) => Color.LerpUnclamped(Top, Bottom, Math.Clamp(t, 0f, 1f));
}

namespace Jov.Engine.UI;

/// <summary>Where text sits in its rect: vertical (top, middle, bottom) by horizontal (left, centre, right).</summary>
public enum TextAlignment
{
    /// <summary>Top edge, left edge.</summary>
    TopLeft,

    /// <summary>Top edge, centred.</summary>
    Top,

    /// <summary>Top edge, right edge.</summary>
    TopRight,

    /// <summary>Middle, left edge.</summary>
    Left,

    /// <summary>Middle, centred.</summary>
    Center,

    /// <summary>Middle, right edge.</summary>
    Right,

    /// <summary>Bottom edge, left edge.</summary>
    BottomLeft,

    /// <summary>Bottom edge, centred.</summary>
    Bottom,

    /// <summary>Bottom edge, right edge.</summary>
    BottomRight,
}

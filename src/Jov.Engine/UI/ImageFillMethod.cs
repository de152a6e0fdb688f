namespace Jov.Engine.UI;

/// <summary>How an <see cref="Image"/> shows a <see cref="Image.FillAmount"/> below 1.</summary>
public enum ImageFillMethod
{
    /// <summary>Fills from the left edge towards the right.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge upwards.</summary>
    Vertical,

    /// <summary>A pie sector clockwise from the top, drawn in the image's colour (sprites cannot be cut radially).</summary>
    Radial360,
}

using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Makes its rect as large as the <see cref="LayoutGroup"/> on the same object needs, so a list's
/// content grows with its rows and a scroll view can reach the last one. The layout applies it
/// each time it lays out, before placing the children; the rect grows away from its pivot (a pivot
/// at the top grows the list downward).
/// </summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>How the width is set.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>How the height is set.</summary>
    public FitMode VerticalFit { get; set; }

    internal void Apply(RectTransform rect, Vector2 preferred)
    {
        var grow = preferred - rect.Size;
        var delta = new Vector2(
            HorizontalFit == FitMode.PreferredSize ? grow.X : 0f,
            VerticalFit == FitMode.PreferredSize ? grow.Y : 0f);
        if (delta != Vector2.Zero)
        {
            rect.SizeDelta += delta;
        }
    }
}

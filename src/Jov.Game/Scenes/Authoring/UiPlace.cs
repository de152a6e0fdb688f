using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Game.Scenes.Authoring;

/// <summary>
/// Places UI objects of a fixed size inside a parent, the way layouts are drawn on paper: every distance is from
/// a named edge of the parent to the same edge of the object, measured inwards (x to the right of the left edge,
/// y down from the top edge, and so on); a shift from a centre line is to the right and down.
/// </summary>
public static class UiPlace
{
    /// <summary>The top-left corner lies (x, y) from the parent's top-left corner.</summary>
    public static SceneObject TopLeft(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiBuilder.Placed(parent, name, new Vector2(0f, 1f), new Vector2(width, height), new Vector2(x + width / 2f, -(y + height / 2f)));

    /// <summary>The top-right corner lies <paramref name="right"/> left of the parent's right edge and <paramref name="top"/> below its top.</summary>
    public static SceneObject TopRight(SceneObject parent, string name, float right, float top, float width, float height) =>
        UiBuilder.Placed(parent, name, new Vector2(1f, 1f), new Vector2(width, height), new Vector2(-(right + width / 2f), -(top + height / 2f)));

    /// <summary>The bottom-left corner lies <paramref name="x"/> right of the parent's left edge and <paramref name="bottom"/> above its bottom.</summary>
    public static SceneObject BottomLeft(SceneObject parent, string name, float x, float bottom, float width, float height) =>
        UiBuilder.Placed(parent, name, new Vector2(0f, 0f), new Vector2(width, height), new Vector2(x + width / 2f, bottom + height / 2f));

    /// <summary>Centred across the parent (shifted <paramref name="shift"/> to the right), its top edge <paramref name="top"/> below the parent's.</summary>
    public static SceneObject TopCentre(SceneObject parent, string name, float top, float width, float height, float shift = 0f) =>
        UiBuilder.Placed(parent, name, new Vector2(0.5f, 1f), new Vector2(width, height), new Vector2(shift, -(top + height / 2f)));

    /// <summary>Centred across the parent (shifted <paramref name="shift"/> to the right), its bottom edge <paramref name="bottom"/> above the parent's.</summary>
    public static SceneObject BottomCentre(SceneObject parent, string name, float bottom, float width, float height, float shift = 0f) =>
        UiBuilder.Placed(parent, name, new Vector2(0.5f, 0f), new Vector2(width, height), new Vector2(shift, bottom + height / 2f));

    /// <summary>Its left edge <paramref name="x"/> right of the parent's, centred down the parent (shifted <paramref name="down"/>).</summary>
    public static SceneObject LeftMiddle(SceneObject parent, string name, float x, float width, float height, float down = 0f) =>
        UiBuilder.Placed(parent, name, new Vector2(0f, 0.5f), new Vector2(width, height), new Vector2(x + width / 2f, -down));

    /// <summary>Centred in the parent, shifted <paramref name="right"/> and <paramref name="down"/>.</summary>
    public static SceneObject Centre(SceneObject parent, string name, float width, float height, float right = 0f, float down = 0f) =>
        UiBuilder.Placed(parent, name, new Vector2(0.5f, 0.5f), new Vector2(width, height), new Vector2(right, -down));
}

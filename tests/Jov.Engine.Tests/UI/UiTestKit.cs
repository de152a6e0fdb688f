/*
 * Provides the shared building blocks for the UI tests: canvases, placed objects and images, a
 * coordinate conversion and tolerant comparisons. CreateImage builds on CreateRect, and objects
 * are usually nested under a canvas from CreateCanvas. Layout uses y up while pointer input uses y
 * down, so tests pass pointer positions through At.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.UI;

/// <summary>Builds small UI trees for tests. Rects are given in canvas space: x, y of the bottom-left corner, then size.</summary>
internal static class UiTestKit
{
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = SceneObject.CreateUI(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A UI object placed by its bottom-left corner relative to the parent's bottom-left corner.</summary>
    public static SceneObject CreateRect(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = obj.RectTransform!;
        // With the anchors and the pivot all at the bottom-left, SizeDelta is the actual size and
        // AnchoredPosition the offset from the parent's corner, whatever the parent's size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    public static Image CreateImage(SceneObject parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var image = CreateRect(parent, name, x, y, width, height).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>The render-space position (y down) of a canvas-space point.</summary>
    public static Vector2 At(float x, float y) => new(x, Canvas.ReferenceResolution.Y - y);

    public static void AssertRect(RectF expected, RectF actual, float tolerance = 0.01f)
    {
        // Compares the components one by one, so small errors do not add up. A NaN fails, because
        // its comparison is false.
        var ok = MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance;
        Assert.True(ok, $"Expected {expected}, got {actual}.");
    }

    public static void AssertColor(Color expected, Color actual, float tolerance = 0.001f)
    {
        // The default tolerance of 0.001 is finer than one step of an 8-bit channel, about 0.0039.
        // Alpha is compared as well.
        var ok = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(ok, $"Expected {expected}, got {actual}.");
    }
}

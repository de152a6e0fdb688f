using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Theme;

namespace Jov.Game.Scenes.Authoring;

/// <summary>
/// Small authoring helpers for building screens in code, the way a scene editor would place them:
/// every helper creates one UI object, places it and returns it. Positions are canvas units
/// (1080x1920, y up).
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas object with its canvas.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = SceneObject.CreateUI(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A UI object stretched over its parent, with an optional inset.</summary>
    public static SceneObject Stretched(SceneObject parent, string name, float inset = 0f)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform!.Stretch(inset);
        return obj;
    }

    /// <summary>
    /// A UI object of a fixed size, anchored at a point of its parent (fractions, 0.5,0.5 = centre)
    /// and offset from it.
    /// </summary>
    public static SceneObject Placed(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rect = obj.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return obj;
    }

    /// <summary>A vertical gradient filling its parent: the standard screen background.</summary>
    public static Image Background(SceneObject parent)
    {
        var image = Stretched(parent, "Background").AddComponent<Image>();
        image.GradientTop = Palette.BackgroundTop;
        image.GradientBottom = Palette.BackgroundBottom;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel.</summary>
    public static Image Panel(SceneObject obj, Color fill, float radius, Color? outline = null, float outlineThickness = 6f)
    {
        var image = obj.AddComponent<Image>();
        image.Color = fill;
        image.CornerRadius = radius;
        image.OutlineColor = outline;
        image.OutlineThickness = outlineThickness;
        image.ShadowColor = Palette.Shadow;
        return image;
    }

    /// <summary>A rounded panel with a gradient face, not hit by clicks.</summary>
    public static Image Pill(SceneObject obj, Color top, Color bottom, float radius, float outline = 6f)
    {
        var face = Panel(obj, top, radius, Palette.Outline, outline);
        face.GradientTop = top;
        face.GradientBottom = bottom;
        face.RaycastTarget = false;
        return face;
    }

    /// <summary>An icon image, aspect kept, not hit by clicks; untinted unless a tint is given.</summary>
    public static Image Icon(SceneObject obj, Sprite? sprite = null, Color? tint = null)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (tint is { } color)
        {
            image.Color = color;
        }
        return image;
    }

    /// <summary>An icon image showing the sprite at a resource path.</summary>
    public static Image Icon(SceneObject obj, string path, Color? tint = null) =>
        Icon(obj, Runtime.Resources.Load<Sprite>(path), tint);

    /// <summary>A label filling its object, outlined for legibility on busy backgrounds.</summary>
    public static Label Text(SceneObject obj, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center, Color? outline = null)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.OutlineColor = outline;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label filling its object in one of the shared text styles.</summary>
    public static Label Text(SceneObject obj, string text, float size, TextStyle style, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Text(obj, text, size, style.Color, alignment, style.Outline);
        if (style.OutlineThickness is { } thickness)
        {
            label.OutlineThickness = thickness;
        }
        return label;
    }

    /// <summary>
    /// Makes <paramref name="bar"/> (its track already drawn) a display-only progress bar: a green
    /// gradient fill inset from the track, a slider that drives it and, when a text size is given, a
    /// centred outlined text named "SliderText".
    /// </summary>
    public static (Slider Slider, Label? Text) BarFill(SceneObject bar, float inset, float radius, float textSize = 0f)
    {
        var fill = Stretched(bar, "Fill", inset).AddComponent<Image>();
        fill.CornerRadius = radius;
        fill.GradientTop = Palette.BarFillTop;
        fill.GradientBottom = Palette.BarFillBottom;
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Fill = fill;
        if (textSize <= 0f)
        {
            return (slider, null);
        }
        var text = Text(Stretched(bar, "SliderText"), "0/0", textSize, TextStyles.LightFine);
        return (slider, text);
    }
}

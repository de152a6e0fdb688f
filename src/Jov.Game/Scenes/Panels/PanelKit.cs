using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;

namespace Jov.Game.Scenes.Panels;

/// <summary>
/// The parts of a modal panel: a dimmed backdrop that swallows clicks, a rounded window with a title
/// ribbon and body text, and raised buttons.
/// </summary>
public static class PanelKit
{
    /// <summary>Window width in canvas units.</summary>
    public const float WindowWidth = 900f;

    /// <summary>A full-screen modal root whose backdrop takes every click meant for what lies under it.</summary>
    public static SceneObject Modal(SceneObject parent, string name)
    {
        var modal = UiBuilder.Stretched(parent, name);
        var backdrop = modal.AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;
        backdrop.RaycastTarget = true;
        return modal;
    }

    /// <summary>The window of a modal, centred, with its title ribbon.</summary>
    public static SceneObject Window(SceneObject modal, string title, float height)
    {
        var window = UiPlace.Centre(modal, "Window", WindowWidth, height);
        var frame = UiBuilder.Panel(window, Palette.PanelFill, 56, Palette.PanelEdge, 10);
        frame.RaycastTarget = true;

        // The ribbon overhangs the window's top edge.
        var ribbon = UiPlace.TopCentre(window, "Title", -65, WindowWidth - 120, 150);
        var ribbonImage = UiBuilder.Panel(ribbon, Palette.Gold, 40, Palette.Outline, Outlines.Bold);
        ribbonImage.GradientTop = Palette.Gold;
        ribbonImage.GradientBottom = Palette.GoldDeep;
        UiBuilder.Text(UiBuilder.Stretched(ribbon, "Text", 10), title, FontSizes.WindowTitle, TextStyles.Light);
        return window;
    }

    /// <summary>Wrapped body text in the window, between the ribbon and the buttons.</summary>
    public static Label Body(SceneObject window, string text, float top, float height)
    {
        var body = UiPlace.TopCentre(window, "Body", top, WindowWidth - 140, height);
        var label = UiBuilder.Text(body, text, FontSizes.Body, TextStyles.Dark);
        label.WordWrap = true;
        label.LineSpacing = 1.1f;
        return label;
    }

    /// <summary>A raised button with a gradient face and a caption, placed from the window's bottom edge.</summary>
    public static Button Button(SceneObject window, string name, string caption, Color top, Color bottom, Vector2 size, Vector2 offsetFromBottom)
    {
        var obj = UiBuilder.Placed(window, name, new Vector2(0.5f, 0f), size, offsetFromBottom);
        var face = UiBuilder.Panel(obj, top, Spacing.ButtonCorner, Palette.Outline, Outlines.Normal);
        face.GradientTop = top;
        face.GradientBottom = bottom;
        face.RaycastTarget = true;
        UiBuilder.Text(UiBuilder.Stretched(obj, "Text", Spacing.CaptionInset), caption, FontSizes.Button, TextStyles.Light);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}

using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>Parts shared by the settings, profile and login reward windows, placed by their top-left corner.</summary>
public static class OverlayWindowParts
{
    /// <summary>A raised button with a gradient face and a caption.</summary>
    public static Button RaisedButton(SceneObject parent, string name, string caption, Color top, Color bottom, float x, float y, float width, float height)
    {
        var obj = UiPlace.TopLeft(parent, name, x, y, width, height);
        var face = UiBuilder.Panel(obj, top, Spacing.ButtonCorner, Palette.Outline, Outlines.Normal);
        face.GradientTop = top;
        face.GradientBottom = bottom;
        var label = UiBuilder.Text(UiBuilder.Stretched(obj, "Text", Spacing.CaptionInset), caption, FontSizes.SmallButton, TextStyles.Light);
        label.FitOnOneLine(36);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>The round red close button over the window's top-right corner.</summary>
    public static Button CloseButton(SceneObject window)
    {
        var obj = UiPlace.TopLeft(window, "CloseButton", PanelKit.WindowWidth - 110, -30, 130, 130);
        var face = UiBuilder.Panel(obj, Palette.ButtonRed, 65, Palette.Outline, Outlines.Normal);
        face.GradientTop = Palette.ButtonRed;
        face.GradientBottom = Palette.ButtonRedDeep;
        UiBuilder.Icon(UiBuilder.Stretched(obj, "Icon", 28), "Icons/UI/Close");
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A flat, faint strip behind a group of controls.</summary>
    public static Image Strip(SceneObject obj, float radius = 36f)
    {
        var strip = UiBuilder.Panel(obj, Palette.PanelEdge.WithAlpha(0.14f), radius);
        strip.ShadowColor = null;
        strip.RaycastTarget = false;
        return strip;
    }
}

using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Components;

namespace Jov.Game.Scenes.Panels;

/// <summary>The forced-update panel: one button to the store page. Built inactive.</summary>
public static class UpdatePanelBuilder
{
    /// <summary>Name of the panel's object.</summary>
    public const string Name = "UpdatePanel";

    /// <summary>Builds the panel under <paramref name="parent"/>, inactive, and returns its component.</summary>
    public static JOVUpdatePanelUIComponent Build(SceneObject parent)
    {
        var modal = PanelKit.Modal(parent, Name);
        var window = PanelKit.Window(modal, "Update Required", 860);
        PanelKit.Body(window, "A new version of the game is available. Please update to keep playing.", 190, 360);
        var update = PanelKit.Button(window, "UpdateButton", "Update", Palette.ButtonGreen, Palette.ButtonGreenDeep,
            new Vector2(640, 150), new Vector2(0, 150));
        var component = modal.AddComponent<JOVUpdatePanelUIComponent>();
        component.Configure(update);
        modal.SetActive(false);
        return component;
    }
}

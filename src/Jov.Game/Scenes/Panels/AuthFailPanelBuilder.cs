using Jov.Engine.Scenes;

namespace Jov.Game.Scenes.Panels;

/// <summary>The sign-in failure panel, shown before the game closes. Built inactive.</summary>
public static class AuthFailPanelBuilder
{
    /// <summary>Name of the panel's object.</summary>
    public const string Name = "AuthFailPanel";

    /// <summary>Builds the panel under <paramref name="parent"/>, inactive, and returns its object.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var modal = PanelKit.Modal(parent, Name);
        var window = PanelKit.Window(modal, "Sign-in Failed", 700);
        PanelKit.Body(window, "We could not sign you in. Please check your connection and start the game again.", 200, 400);
        modal.SetActive(false);
        return modal;
    }
}

using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Components;

namespace Jov.Game.Scenes.Panels;

/// <summary>The terms-of-service panel: read the terms, then accept. Built inactive.</summary>
public static class AcceptTermsPanelBuilder
{
    /// <summary>Name of the panel's object.</summary>
    public const string Name = "AcceptTermsPanel";

    /// <summary>Builds the panel under <paramref name="parent"/>, inactive, and returns its component.</summary>
    public static JOVAcceptTermsComponent Build(SceneObject parent)
    {
        var modal = PanelKit.Modal(parent, Name);
        var window = PanelKit.Window(modal, "Welcome!", 1180);
        // The game's emblem and name head the first thing a new player reads.
        TitleBlock.Build(window, new Vector2(0.5f, 1f), new Vector2(0, -300), 0.55f);
        PanelKit.Body(window, "Before you start your adventure, please read and accept our Terms of Service.", 500, 250);
        var terms = PanelKit.Button(window, "TermsOfServiceButton", "Terms of Service", Palette.ButtonBlue, Palette.ButtonBlueDeep,
            new Vector2(640, 130), new Vector2(0, 320));
        var accept = PanelKit.Button(window, "AcceptButton", "Accept", Palette.ButtonGreen, Palette.ButtonGreenDeep,
            new Vector2(640, 150), new Vector2(0, 140));
        var component = modal.AddComponent<JOVAcceptTermsComponent>();
        component.Configure(accept, terms);
        modal.SetActive(false);
        return component;
    }
}

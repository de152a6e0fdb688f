using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scenes.MainMenu;

/// <summary>
/// The roots of the main menu that its builders fill: one page per bottom tab, the bars, and the
/// overlay panels (created inactive) that pages open and close.
/// </summary>
public sealed class MainMenuLayout
{
    /// <summary>The canvas of the pages and bars.</summary>
    public required SceneObject Canvas { get; init; }

    /// <summary>The strip at the top of the screen (currency displays, profile, settings).</summary>
    public required SceneObject TopBar { get; init; }

    /// <summary>The strip of tab buttons at the bottom of the screen.</summary>
    public required SceneObject BottomBar { get; init; }

    /// <summary>Each tab's page, between the two bars.</summary>
    public required IReadOnlyDictionary<JOVBottomButtonType, SceneObject> Pages { get; init; }

    /// <summary>The canvas above the pages for the panels and popups.</summary>
    public required SceneObject OverlayCanvas { get; init; }

    /// <summary>Overlay panel roots by name (see <see cref="MainMenuPanels"/>), each inactive and stretched over the screen.</summary>
    public required IReadOnlyDictionary<string, SceneObject> Panels { get; init; }

    /// <summary>The overlay panel root of the given name.</summary>
    public SceneObject Panel(string name) => Panels[name];
}

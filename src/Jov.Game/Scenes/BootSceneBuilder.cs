/*
 * Lays out the splash screen, then creates the core loader and hands it the version label, which
 * is left empty here.
 */
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core;

namespace Jov.Game.Scenes;

/// <summary>Scene 0: the splash with the version line, and the core loader.</summary>
public sealed class BootSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => "Boot";

    /// <inheritdoc />
    public void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        UiBuilder.Background(canvas);
        TitleBlock.Build(canvas);
        var version = UiBuilder.Text(
            UiPlace.BottomCentre(canvas, "VersionText", 55, 800, 70),
            string.Empty, 40, TextStyles.MutedOutlined);

        // Comes after the label because Configure needs it; the loader gets no other part of the
        // screen.
        var loader = SceneObject.Create("CoreLoader");
        loader.AddComponent<JOVCoreLoaderComponent>().Configure(version);
    }
}

/*
 * Builds the loading screen in three layers, then starts the loading on top of it. The base canvas
 * holds title, progress bar and version, a second canvas holds the gate panels, and a third holds
 * the clouds. The loader component is created last, since its Configure call takes references from
 * all three layers.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scenes;

/// <summary>Scene 1: the loading screen shown while the game state loads, with its gate panels.</summary>
public sealed class LoaderSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public string Name => "Loader";

    /// <inheritdoc />
    public void Build(Scene scene)
    {
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        UiBuilder.Background(canvas);
        TitleBlock.Build(canvas);
        UiBuilder.Text(
            UiBuilder.Placed(canvas, "LoadingText", new Vector2(0.5f, 0.2f), new Vector2(900, 90)),
            "Loading...", 56, TextStyles.Light);
        var (slider, percent) = ProgressBar(canvas);
        var version = UiBuilder.Text(
            UiPlace.BottomCentre(canvas, "VersionText", 55, 800, 70),
            string.Empty, 40, TextStyles.MutedOutlined);

        // Sort order 10 keeps the gate panels under the cloud canvas, which uses 20.
        var panels = UiBuilder.Canvas("PanelCanvas", sortOrder: 10).Owner;
        var update = UpdatePanelBuilder.Build(panels);
        var authFail = AuthFailPanelBuilder.Build(panels);
        var terms = AcceptTermsPanelBuilder.Build(panels);

        var cloudCanvas = UiBuilder.Canvas("CloudCanvas", sortOrder: 20).Owner;
        var cloudEffect = CloudArt.Cover(cloudCanvas, "Clouds");
        var clouds = cloudEffect.Owner;
        // While the clouds are shown they catch taps, so nothing beneath them can be pressed.
        cloudEffect.RaycastTarget = true;

        // Created ahead of the loader so that it already exists when the loader is added and
        // configured.
        SceneObject.Create("StaticManager").AddComponent<JOVStaticManagerComponent>();
        SceneObject.Create("GamelogicLoader").AddComponent<JOVGamelogicLoaderComponent>()
            .Configure(new LoaderSceneParts(clouds, cloudEffect, update.Owner, authFail, terms, version, slider, percent));
    }

    /// <summary>
    /// Returns the two parts that change during loading. The percent text shares the bar's anchor
    /// but sits 70 lower: the bar ends 32 below the anchor and the text starts 35 below it, a gap
    /// of 3.
    /// </summary>
    private static (Slider Slider, Label Percent) ProgressBar(SceneObject canvas)
    {
        var bar = UiBuilder.Placed(canvas, "ProgressSlider", new Vector2(0.5f, 0.14f), new Vector2(820, 64));
        UiBuilder.Panel(bar, Palette.BarTrack, 32, Palette.Outline, Outlines.Normal).RaycastTarget = false;
        var (slider, _) = UiBuilder.BarFill(bar, inset: 8, radius: 26);
        var percent = UiBuilder.Text(
            UiBuilder.Placed(canvas, "ProgressText", new Vector2(0.5f, 0.14f), new Vector2(400, 70), new Vector2(0, -70)),
            "0%", 44, TextStyles.Light);
        return (slider, percent);
    }
}

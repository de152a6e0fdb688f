/*
 * Starts the game at its boot scene and checks what must be in place before the loader scene takes
 * over: the version label, the app's frame settings, the core registry and the object that hosts
 * its coroutines across scenes. Boot creates the registry only after its first frame, and the
 * scene changes once the expected reports of two successive batches of managers have arrived. The
 * tests watch that handover through the registry's report counters and the active scene's build
 * index.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

public class BootSceneTests
{
    /// <summary>
    /// Searches only the top level of the world and gives null when nothing matches; with several
    /// objects of one name the first wins.
    /// </summary>
    private static SceneObject? FindRoot(string name) =>
        Runtime.Current.World.Roots.FirstOrDefault(o => o.Name == name);

    [Fact]
    public void Boot_shows_the_version_paces_frames_and_hands_over_to_the_loader_scene()
    {
        using var game = new GameTestHost(new HeadlessOptions { Version = "2.3.4" });
        GameScenes.RegisterAll(Runtime.Scenes);
        game.Host.Start(GameScenes.Boot);

        game.Host.Step();
        var version = FindRoot("Canvas")!.Find("VersionText")!.GetComponent<Label>()!;
        Assert.Equal("Ver. 2.3.4", version.Text);
        // After one step the label is already filled but no registry exists, so the version shows
        // without waiting for any manager.
        Assert.Null(JOVManager.Instance);

        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Loader, 120));

        var app = Runtime.App;
        Assert.Equal((60, 0, 900, true), (app.TargetFrameRate, app.VSyncCount, app.SleepTimeout, app.RunInBackground));
        Assert.NotNull(JOVManager.Instance!.EventManager);
        var host = JOVMonoManagerObject.Instance!;
        Assert.Equal("MonoManager", host.Owner.Name);
        // Living in the persistent scene is what keeps this object alive when boot is replaced by
        // the loader.
        Assert.Same(Runtime.Current.World.PersistentScene, host.Owner.Scene);
    }

    [Fact]
    public void The_core_loader_survives_the_scene_change_and_destroys_itself_two_seconds_later()
    {
        using var game = new GameTestHost();
        GameScenes.RegisterAll(Runtime.Scenes);
        game.Host.Start(GameScenes.Boot);
        game.Host.Step();
        var loader = FindRoot("CoreLoader")!;

        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Loader, 120));
        // Taken in the frame where the loader scene is first seen active, so the two seconds are
        // measured from the scene change and not from the start of boot. The margin of 0.05 s is
        // three frames at 60 a second.
        var loadedAt = Runtime.Time.Time;
        Assert.False(loader.IsDestroyed);

        Assert.True(game.Host.RunUntil(() => loader.IsDestroyed, 600));
        Assert.InRange(Runtime.Time.Time - loadedAt, 1.95, 2.05);
        Assert.False(JOVMonoManagerObject.Instance!.Owner.IsDestroyed);
    }

    [Fact]
    public void Scene_one_waits_for_every_report_of_both_batches_counting_reports_made_inside_constructors()
    {
        using var game = new GameTestHost();
        // An unfinished task holds back the remote configuration's fetch, so the first batch stays
        // one report short until SetResult is called.
        var fetch = new TaskCompletionSource();
        game.Backend.RemoteConfig.FetchGate = fetch.Task;
        game.Host.Start(GameScenes.Boot);

        game.Host.RunSeconds(5);

        // Pools and factory reported inside their constructors, analytics and the social SDK on
        // later frames: four reports counted, the configuration's still missing.
        var core = JOVManager.Instance!;
        Assert.Equal((4, 5), (core.ReportsReceived, core.ReportsExpected));
        Assert.Null(core.ForceUpdateManager);
        Assert.Null(core.GoogleSheetAnalyticsManager);
        Assert.Equal(GameScenes.Boot, Runtime.Scenes.ActiveScene.BuildIndex);

        fetch.SetResult();
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Loader, 30));

        // The counters were restarted for the second batch, hence 2 of 2 and not 7 of 7.
        Assert.Equal((2, 2), (core.ReportsReceived, core.ReportsExpected));
        Assert.NotNull(core.ForceUpdateManager);
        Assert.NotNull(core.GoogleSheetAnalyticsManager);
        // The sign-in chain waits for the game loader to ask for it.
        Assert.Null(core.AuthManager);
    }

    [Fact]
    public void A_second_registry_leaves_the_first_as_instance()
    {
        using var game = new GameTestHost();
        var first = new JOVManager();
        // Constructing a registry is enough to claim Instance, so the second one is built and
        // dropped only to show that it does not replace the first.
        _ = new JOVManager();
        Assert.Same(first, JOVManager.Instance);
    }
}

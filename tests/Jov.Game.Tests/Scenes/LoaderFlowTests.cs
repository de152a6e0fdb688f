using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

public sealed class LoaderFlowTests
{
    private static void BootToLoader(GameTestHost game)
    {
        game.Host.Start(GameScenes.Boot);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Loader, 600));
    }

    private static Label ProgressText() => GameTestHost.Find("Canvas/ProgressText")!.GetComponent<Label>()!;

    [Fact]
    public void A_first_run_accepts_the_terms_builds_the_registry_plays_the_clouds_and_opens_the_first_battle()
    {
        using var game = new GameTestHost();
        BootToLoader(game);
        game.Host.RunSeconds(0.2);
        Assert.Equal("0%", ProgressText().Text);

        game.Click(GameTestHost.Find("PanelCanvas/" + AcceptTermsPanelBuilder.Name + "/Window/AcceptButton")!);
        Assert.Equal(1, Runtime.Preferences.GetInt(JOVAcceptTermsComponent.ACCEPT_TERMS));

        Assert.True(game.Host.RunUntil(() => JOVGamelogic.Instance?.TutorialManager is not null, 600));
        Assert.True(game.Host.RunUntil(() => ProgressText().Text == "100%", 600));
        var clouds = GameTestHost.Find("CloudCanvas/Clouds")!;
        Assert.True(clouds.ActiveInHierarchy);
        var loader = GameTestHost.Find("GamelogicLoader")!;

        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 120));
        Assert.False(loader.IsDestroyed);
        Assert.True(game.Host.RunUntil(() => loader.IsDestroyed, 180));
    }

    [Fact]
    public void A_returning_player_who_finished_the_tutorial_goes_straight_to_the_main_menu()
    {
        using var folder = new TempDataFolder();
        var options = new HeadlessOptions { DataPath = folder.Path };
        using (var first = new GameTestHost(options))
        {
            Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
            Assert.True(first.SignIn());
            var registryReady = false;
            new JOVGamelogic().LoadManager(() => registryReady = true);
            Assert.True(first.Host.RunUntil(() => registryReady, 600));
            JOVGamelogic.Instance!.TutorialManager!.SetIsFinishTutorial();
            JOVManager.Instance!.SaveDBManager!.ForceCommitPendingSaves();
            Assert.True(first.Host.RunUntil(() => !JOVManager.Instance.SaveDBManager.IsUpdating && JOVManager.Instance.SaveDBManager.PendingUserDataSaves.Count == 0, 120));
        }

        using var game = new GameTestHost(options);
        var loaded = new List<int>();
        Runtime.Scenes.SceneLoaded += scene => loaded.Add(scene.BuildIndex);
        BootToLoader(game);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 900));

        Assert.True(JOVGamelogic.Instance!.TutorialManager!.GetIsFinishTutorial());
        Assert.Equal(new[] { GameScenes.Boot, GameScenes.Loader, GameScenes.MainMenu }, loaded);
    }
}

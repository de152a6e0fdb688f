/*
 * Follows the loader scene from boot to the scene it opens: the first battle for a new player, the
 * main menu for one who has finished the tutorial. Each test boots a headless host, waits for the
 * loader to become active and then polls the live scene while the game registry is built, the
 * progress bar fills and the clouds play. Objects that vanish with a scene change are looked up
 * beforehand and their references kept. The terms preference has to be set before booting wherever
 * a test wants to skip that panel.
 */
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
    /// <summary>
    /// Returns in the frame where the loader is first active, before its own waits have run, so a
    /// test can still look at its starting state.
    /// </summary>
    private static void BootToLoader(GameTestHost game)
    {
        game.Host.Start(GameScenes.Boot);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Loader, 600));
    }

    private static Label ProgressText() => GameTestHost.Find("Canvas/ProgressText")!.GetComponent<Label>()!;

    // The first battle opens with the tutorial's welcome, which holds the game (and the loader's
    // scaled-time farewell) until it is tapped.
    private static bool TapWelcomeIfShown(GameTestHost game)
    {
        // The pattern fails both when the object is missing and when it is hidden, so this can be
        // called in any scene and on every frame.
        if (GameTestHost.Find("Canvas/TutorialCanvas/WelcomeStep/TapArea") is not { ActiveInHierarchy: true } tap)
        {
            return false;
        }
        game.Click(tap);
        return true;
    }

    [Fact]
    public void A_first_run_accepts_the_terms_builds_the_registry_plays_the_clouds_and_opens_the_first_battle()
    {
        using var game = new GameTestHost();
        BootToLoader(game);
        // Gives the loader time to get past its opening wait and show the terms panel; the bar
        // must still read 0% because nothing loads until they are accepted.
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
        // The loader object outlives its own scene: it is still there when the battle is active
        // and goes away only afterwards.
        Assert.False(loader.IsDestroyed);
        // The condition does the tapping itself and ends the wait on either outcome, so the test
        // also works if no welcome appears. The next wait then covers the loader's remaining time.
        Assert.True(game.Host.RunUntil(() => TapWelcomeIfShown(game) || loader.IsDestroyed, 180));
        Assert.True(game.Host.RunUntil(() => loader.IsDestroyed, 180));
    }

    [Fact]
    public void A_first_run_fills_the_bar_plays_the_clouds_for_half_a_second_and_gives_the_first_battle_an_opponent()
    {
        using var game = new GameTestHost();
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        var texts = new List<string>();
        // Each moment is stored with ??=, so only the first frame that meets its condition counts
        // and later frames leave it alone.
        double? filledAt = null, opponentAt = null, battleAt = null, destroyedAt = null;
        Runtime.Scenes.SceneLoaded += scene => battleAt ??= scene.BuildIndex == GameScenes.Battle ? Runtime.Time.Time : null;
        BootToLoader(game);
        var loader = GameTestHost.Find("GamelogicLoader")!;
        var clouds = GameTestHost.Find("CloudCanvas/Clouds")!;
        Assert.False(clouds.ActiveSelf);

        // The condition runs again as the host advances, which makes it a sampler: it records
        // texts and times on each call and stops the run only when the loader is gone.
        Assert.True(game.Host.RunUntil(() =>
        {
            var text = GameTestHost.Find("Canvas/ProgressText")?.GetComponent<Label>()?.Text;
            // Keeps a text only when it differs from the last one, so a bar resting at 90% for
            // many frames adds one entry.
            if (text is not null && (texts.Count == 0 || texts[^1] != text))
            {
                texts.Add(text);
            }
            filledAt ??= text == "100%" ? Runtime.Time.Time : null;
            opponentAt ??= JOVGamelogic.Instance?.OpponentManager?.CurrentOpponentData is not null ? Runtime.Time.Time : null;
            destroyedAt ??= loader.IsDestroyed ? Runtime.Time.Time : null;
            // Without this tap the welcome would hold scaled time, and the loader would never
            // reach its end within the limit.
            TapWelcomeIfShown(game);
            return destroyedAt is not null;
        }, 60 * 30));

        // The bar only moves forward, never beyond 90% before the registry is ready.
        var percents = texts.Select(t => int.Parse(t.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // A list equal to its own sorted copy never steps back: 0, 40, 90, 100 passes, while 0,
        // 90, 40, 100 would not.
        Assert.Equal(percents.OrderBy(p => p), percents);
        Assert.All(percents.Take(percents.Count - 1), p => Assert.InRange(p, 0, 90));
        Assert.Equal(100, percents[^1]);

        // Clouds clear over 0.5 s, then the opponent is set and the battle follows 0.05 s later.
        Assert.InRange(opponentAt!.Value - filledAt!.Value, 0.5 - 1e-6, 0.5 + 2.0 / 60);
        Assert.InRange(battleAt!.Value - opponentAt.Value, 0.05 - 1e-6, 0.05 + 2.0 / 60);
        Assert.InRange(destroyedAt!.Value - filledAt.Value, 2.0 - 1e-6, 2.0 + 2.0 / 60);

        var opponent = JOVGamelogic.Instance!.OpponentManager!.CurrentOpponentData!;
        Assert.InRange(opponent.TrophiesData, 1, 29);
        Assert.False(string.IsNullOrEmpty(opponent.NameData));
        Assert.NotNull(JOVGamelogic.Instance.LeaderBoardManager!.GetIconSprite(opponent.IconUniqueId));
    }

    [Fact]
    public void The_loader_scene_holds_the_static_manager_which_outlives_the_scene()
    {
        using var game = new GameTestHost();
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        BootToLoader(game);
        var staticManager = JOVStaticManagerComponent.Instance;
        Assert.NotNull(staticManager);

        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 60 * 30));
        Assert.Same(staticManager, JOVStaticManagerComponent.Instance);
        Assert.False(staticManager!.Owner.IsDestroyed);
        // The pointer is moved in the battle scene, so the reading shows that the surviving
        // manager still follows input and has not merely been kept in memory.
        game.Host.Pointer.Move(new System.Numerics.Vector2(120, 340), down: true);
        game.Host.Step();
        Assert.Equal(new System.Numerics.Vector3(120, 340, 0), staticManager.GetTouchPosition());
    }

    [Fact]
    public void A_returning_player_who_finished_the_tutorial_goes_straight_to_the_main_menu()
    {
        // Both hosts use this folder, which is how the second finds what the first saved. It is
        // declared first and therefore disposed last.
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
            // The save runs over several frames. Closing the first host before the queue is empty
            // and the update is done could lose the finished tutorial, and the second run would
            // open the battle.
            Assert.True(first.Host.RunUntil(() => !JOVManager.Instance.SaveDBManager.IsUpdating && JOVManager.Instance.SaveDBManager.PendingUserDataSaves.Count == 0, 120));
        }

        using var game = new GameTestHost(options);
        var loaded = new List<int>();
        // Subscribed before booting, so the list holds the whole route and would also show a
        // battle that was loaded in passing.
        Runtime.Scenes.SceneLoaded += scene => loaded.Add(scene.BuildIndex);
        BootToLoader(game);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 900));

        Assert.True(JOVGamelogic.Instance!.TutorialManager!.GetIsFinishTutorial());
        Assert.Equal(new[] { GameScenes.Boot, GameScenes.Loader, GameScenes.MainMenu }, loaded);
    }
}

using Jov.Backend.Analytics;
using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

public sealed class CoreServicesBootTests
{
    [Fact]
    public void Scene_zero_and_the_sign_in_chain_bring_up_every_core_service_for_real_before_the_game_registry()
    {
        using var game = new GameTestHost();
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        var logged = new List<AnalyticsEvent>();
        game.Backend.Analytics.EventLogged += logged.Add;
        var ticks = 0;
        var offlineEvents = 0;
        JOVManager? seen = null;
        Runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == GameScenes.Loader && JOVManager.Instance is { } core)
            {
                seen = core;
                core.EventManager!.AddListener(JOVEventName.OnSecondTick, _ => ticks++);
                core.EventManager.AddListener(JOVEventName.OnOfflineTimeRefreshed, _ => offlineEvents++);
            }
        };

        game.Host.Start(GameScenes.Boot);
        Assert.True(game.Host.RunUntil(() => JOVGamelogic.Instance is not null, 60 * 30), "the game registry was never created");

        var core = JOVManager.Instance!;
        Assert.Same(seen, core);
        Assert.NotNull(core.CrashManager);
        Assert.NotNull(core.EventManager);
        Assert.NotNull(core.SaveManager);
        Assert.NotNull(core.ConfigManager);
        Assert.True(core.ConfigManager!.HasIndex);
        Assert.NotNull(core.PoolManager);
        Assert.NotNull(core.FactoryManager);
        Assert.NotNull(core.AnalyticsManager);
        Assert.NotNull(core.ForceUpdateManager);
        Assert.NotNull(core.GoogleSheetAnalyticsManager);
        Assert.NotNull(core.AuthManager);
        Assert.NotEqual(string.Empty, core.AuthManager!.GetBackendUserId());
        Assert.NotNull(core.SaveDBManager);
        Assert.NotNull(core.TimeManager);
        Assert.NotNull(core.OfflineTimeManager);

        // The shipped time tuning reads the device clock: the network clock holds a real date and ticks.
        Assert.True(core.TimeManager!.GetCurrentDateTime().Year >= 2024);
        Assert.Equal(core.TimeManager.GetCurrentDateTime(), core.OfflineTimeManager!.Data.LastCheckData, TimeSpan.FromSeconds(5));
        game.Host.RunSeconds(2.5);
        Assert.InRange(ticks, 2, 5);
        Assert.Equal(0, offlineEvents);

        // The pools hand out the shipped sound template; the social SDK was activated; the sheet is off.
        Assert.Equal("SoundPrefab 0", core.PoolManager!.GetPoolable(JOVPoolName.SoundPrefab)!.Owner.Name);
        Assert.Contains(logged, e => e.Name == JOVSocialSdk.ACTIVATE_APP_EVENT);
        // The time tuning needs no web call; only the first-open country lookup may still be on its
        // way to the test's closed local port. Its refusal arrives in real time, which a busy machine
        // running tests side by side can stretch over many quick headless frames.
        Assert.True(game.Host.RunUntil(() => Runtime.Web.ActiveCalls == 0, 60 * 600));
        Assert.NotNull(JOVMonoManagerObject.Instance);
        Assert.False(Runtime.App.IsQuitRequested);
        Assert.DoesNotContain(game.Crash.ExceptionMessages, m => m.Contains("DateTimeConfig", StringComparison.Ordinal) || m.Contains("GoogleSheetConfig", StringComparison.Ordinal)
            || m.Contains("AllPoolables", StringComparison.Ordinal) || m.Contains("AllFactoryPrefabs", StringComparison.Ordinal));
    }
}

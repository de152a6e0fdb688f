using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

[Collection(ProcessWideCollection.NAME)]
public sealed class OfflineFirstStartTests
{
    private static bool IsLoopback(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.IsLoopback || uri.Host is "127.0.0.1" or "[::1]");

    [Fact]
    public void A_first_start_on_the_shipped_tuning_sends_no_request_to_any_service()
    {
        using var requests = new HttpRequestRecorder();
        using var game = new GameTestHost();
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        var sent = new List<string>();
        game.Backend.Analytics.EventLogged += e => sent.Add(e.Name);

        game.Host.Start(GameScenes.Boot);
        Assert.True(game.Host.RunUntil(() => JOVGamelogic.Instance is not null, 60 * 30), "the game registry was never created");
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Battle, 60 * 30), "the first battle never loaded");
        // Past the first-open report and the session event that follows it.
        game.Host.RunSeconds(35);

        // Other tests running meanwhile talk to their own servers on this machine; nothing may leave it.
        Assert.DoesNotContain(requests.Requests, r => !IsLoopback(r));
        Assert.Contains("jov_first_open", sent);
    }
}

/*
 * Checks the conditions the loader puts in front of the sign-in, using the registry's managers as
 * markers of how far it got: AuthManager appears when the sign-in starts and SaveDBManager only
 * once it has gone through. Each test prepares preferences, content or stored credentials first,
 * boots to the loader, and then looks at which panel is open and which manager is still null. The
 * order matters, since the loader reads that preparation on its way up.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Game.Scenes;
using Jov.Game.Scenes.Panels;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

/// <summary>The loader's gates before the game state loads: terms, forced update, sign-in.</summary>
public sealed class LoaderGateTests
{
    private const string PanelCanvas = "PanelCanvas/";

    private static void BootToLoader(GameTestHost game)
    {
        game.Host.Start(GameScenes.Boot);
        Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.Loader, 600));
    }

    [Fact]
    public void A_first_run_waits_on_the_terms_panel_and_signs_in_once_they_are_accepted()
    {
        using var game = new GameTestHost();
        BootToLoader(game);
        game.Host.RunSeconds(0.2);

        var terms = GameTestHost.Find(PanelCanvas + AcceptTermsPanelBuilder.Name)!;
        Assert.True(terms.ActiveInHierarchy);
        // Still null after 0.2 s, which shows that the sign-in waits for the player and is not
        // merely slow to start.
        Assert.Null(JOVManager.Instance!.AuthManager);

        game.Click(terms.Find("Window/AcceptButton")!);
        Assert.False(terms.ActiveSelf);
        // Checked straight after the click, while the save manager gets up to 120 frames because
        // the sign-in has to finish first.
        Assert.NotNull(JOVManager.Instance.AuthManager);
        Assert.True(game.Host.RunUntil(() => JOVManager.Instance.SaveDBManager is not null, 120));
    }

    [Fact]
    public void With_the_terms_accepted_before_the_sign_in_starts_right_after_the_first_frame_wait()
    {
        using var game = new GameTestHost();
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        BootToLoader(game);

        // A tenth of a second, about six frames, covers the loader's opening wait and little more,
        // so a longer delay before the sign-in would fail.
        game.Host.RunSeconds(0.1);

        Assert.False(GameTestHost.Find(PanelCanvas + AcceptTermsPanelBuilder.Name)!.ActiveSelf);
        Assert.NotNull(JOVManager.Instance!.AuthManager);
    }

    [Fact]
    public void A_required_update_shows_the_update_panel_stops_the_loading_and_its_button_opens_the_store()
    {
        // The folder must hold its VersionConfig before the host is built on its path. The app
        // runs as 1.0.0 while the config lists only 2.0.0 and sets ForceUpdate, which brings up
        // the panel.
        using var content = new ContentFolder();
        content.Write("VersionConfig",
            "{\"GooglePlayUrl\":\"https://store.example/new\",\"PlatformVersions\":[{\"PlatformType\":1,\"AppVersions\":[\"2.0.0\"],\"ForceUpdate\":true}]}");
        using var game = new GameTestHost(new HeadlessOptions { Version = "1.0.0" }, content.Path);
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        BootToLoader(game);
        game.Host.RunSeconds(1);

        var update = GameTestHost.Find(PanelCanvas + UpdatePanelBuilder.Name)!;
        Assert.True(update.ActiveInHierarchy);
        Assert.Null(JOVManager.Instance!.AuthManager);

        game.Click(update.Find("Window/UpdateButton")!);
        Assert.Equal(["https://store.example/new"], game.Urls.Opened.Select(u => u.OriginalString));
        // Opening the store must not release the gate: five seconds later there is still no
        // sign-in, and the game has not quit either.
        game.Host.RunSeconds(5);
        Assert.Null(JOVManager.Instance.AuthManager);
        Assert.False(game.Host.HasQuit);
    }

    [Fact]
    public void A_wrong_stored_password_shows_the_failure_panel_and_quits_ten_seconds_later()
    {
        using var game = new GameTestHost();
        CloudSession.Prepare(game);
        // The stored sign-in pairs the prepared account's address with a password that does not
        // match. It is kept in a variable because the end of the test compares the file with it.
        var secret = "{\"AuthTypeDatas\":[{\"AuthType\":1,\"AuthInfos\":[{\"AuthDataType\":1,\"Value\":\"" + CloudSession.Email +
            "\"},{\"AuthDataType\":2,\"Value\":\"wrong1\"}]}]}";
        File.WriteAllText(Path.Combine(game.DataPath, JOVProtectedStorage.FILE_NAME), secret);
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        BootToLoader(game);

        var failure = GameTestHost.Find(PanelCanvas + AuthFailPanelBuilder.Name)!;
        Assert.True(game.Host.RunUntil(() => failure.ActiveInHierarchy, 120));
        var shownAt = Runtime.Time.Time;
        Assert.Null(JOVManager.Instance!.SaveDBManager);

        // Allows 720 frames, twelve seconds at 60 a second, so the ten-second delay fits and a
        // quit that never comes still ends the wait.
        Assert.True(game.Host.RunUntil(() => game.Host.HasQuit, 60 * 12));
        Assert.InRange(Runtime.Time.Time - shownAt, 9.95, 10.05);
        Assert.Equal(1, game.Host.Context.App.ExitCode);
        // A refused sign-in must leave the stored credentials exactly as they were, neither
        // cleared nor replaced by a new account's.
        Assert.Equal(secret, File.ReadAllText(Path.Combine(game.DataPath, JOVProtectedStorage.FILE_NAME)));
    }
}

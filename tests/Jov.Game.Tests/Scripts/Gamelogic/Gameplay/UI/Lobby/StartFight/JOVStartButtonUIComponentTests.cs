/*
 * Follows a tap on the lobby's start button through the opponent search to the battle scene.
 * LobbyScene supplies a running main menu, the click opens the search panel with its strip of
 * cards, and simulated time then carries the scroll, the bump and the rest. One test checks the
 * cards, the total time and what is booked; the other checks where the strip stops.
 */
using Jov.Engine;
using Jov.Game.Scenes;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

public sealed class JOVStartButtonUIComponentTests
{
    private static readonly string PanelPath = "OverlayCanvas/" + MainMenuPanels.OpponentSearch;

    /// <summary>
    /// Cards come in child order, which the tests rely on: the real opponent is the last one.
    /// </summary>
    private static List<JOVSearchingOpponentPlayerPrefabUIComponent> StripCards() =>
        GameTestHost.Find(PanelPath + "/Cards/Strip")!.Transform.Children
            .Select(c => c.Owner.GetComponent<JOVSearchingOpponentPlayerPrefabUIComponent>()!).ToList();

    /// <summary>
    /// Rivals range from 30 trophies below the player to 29 above, but not under 1: 100 gives 70 to
    /// 129, while 0 gives 1 to 29.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 29)]
    [InlineData(100, 70, 129)]
    public void The_start_button_searches_books_the_match_and_loads_the_battle(int playerTrophies, int low, int high)
    {
        using var lobby = LobbyScene.Open(new JOVCombatData { Trophies = 5 });
        // The arena record holds 5 trophies and the leaderboard another number, so the card and
        // the rival range show that the leaderboard's is used.
        JOVGamelogic.Instance!.LeaderBoardManager!.SetTrophiesData(playerTrophies);
        var heard = Listen(JOVEventName.OnAddTaskProgress);
        double? loadedAt = null;
        // Scenes other than the battle yield null and leave loadedAt open; once it is set, ??=
        // keeps the first battle load.
        Runtime.Scenes.SceneLoaded += scene => loadedAt ??= scene.BuildIndex == GameScenes.Battle ? Runtime.Time.Time : null;
        var panel = GameTestHost.Find(PanelPath)!;
        Assert.False(panel.ActiveSelf);

        var clickedAt = Runtime.Time.Time;
        lobby.Game.Click(LobbyScene.Find("StartButton"));

        Assert.True(panel.ActiveSelf);
        var cards = StripCards();
        Assert.Equal(19, cards.Count); // 18 rivals for a scroll of 6.6 to 7 s, then the real opponent
        var opponent = JOVGamelogic.Instance.OpponentManager!.CurrentOpponentData!;
        Assert.Equal(opponent.NameData, cards[^1].ShownName);
        Assert.Equal(opponent.TrophiesData.ToString(System.Globalization.CultureInfo.InvariantCulture), cards[^1].ShownTrophies);
        Assert.All(cards.Take(18), c => Assert.InRange(int.Parse(c.ShownTrophies!, System.Globalization.CultureInfo.InvariantCulture), low, high));
        var player = GameTestHost.Find(PanelPath + "/Cards/PlayerCard")!.GetComponent<JOVSearchingOpponentPlayerPrefabUIComponent>()!;
        Assert.Equal(playerTrophies.ToString(System.Globalization.CultureInfo.InvariantCulture), player.ShownTrophies);
        // The click alone reports no task progress; the single BeginMatch event has to arrive by
        // the time the battle loads.
        Assert.Empty(heard);

        Assert.True(lobby.Game.Host.RunUntil(() => loadedAt is not null, 60 * 12));

        // 0.5 s clouds + 0.25 s fade + the scroll + 0.6 s bump, 1 s of rest and one frame.
        Assert.InRange(loadedAt!.Value - clickedAt, 0.5 + 0.25 + 6.6 + 0.6 + 1.0, 0.5 + 0.25 + 7.0 + 0.6 + 1.0 + 0.2);
        Assert.Equal(GameScenes.Battle, Runtime.Scenes.ActiveScene.BuildIndex);
        var progress = Assert.Single(heard);
        Assert.Equal((JOVTaskType.BeginMatch, 1), progress.Payload);
        // No lock record was signed in, so the one battle started here accounts for the whole
        // count.
        Assert.Equal(1, Queued<JOVLockData>()!.UnlockProgress);
    }

    [Fact]
    public void The_strip_comes_to_rest_with_the_real_opponent_in_view()
    {
        using var lobby = LobbyScene.Open();
        lobby.Game.Click(LobbyScene.Find("StartButton"));

        // The scroll (at most 7 s) and its bump have ended; the battle waits one more second.
        lobby.RunSeconds(0.5 + 0.25 + 7.0 + 0.6 + 0.05);
        // 8.4 s have passed. The longest scroll ends its bump at 8.35 s, and the shortest cannot
        // load the battle before 8.95 s, so the strip is at rest in both cases.
        Assert.Equal(GameScenes.MainMenu, Runtime.Scenes.ActiveScene.BuildIndex);
        var last = StripCards()[^1].Owner.RectTransform!.WorldRect;
        var centre = last.X + last.Width / 2f;
        Assert.InRange(centre, 1080 / 2f - 100, 1080 / 2f + 100);
    }
}

/*
 * Exercises the weekly leaderboard page and last week's reward popup against a stored board of
 * rivals. A test first creates a WeeklyBoardGame, which supplies the clock, the saved board, the
 * player's trophies and the reward brackets, and then builds the menu page on top of it. The page
 * fills its list over several frames, so tests about the rows step the host until the panel
 * reports that it is built. Expected values come from the managers where possible and are compared
 * with the texts in the scene.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LeaderBoard.LeaderboardRewards;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.LeaderBoard;

public sealed class LeaderboardPageTests
{
    // Sunday evening, three hours before the weekly reset.
    private static readonly DateTime Sunday = new(2025, 3, 16, 21, 0, 30);
    private static readonly DateTime WeekStart = new(2025, 3, 10);

    /// <summary>
    /// Equal minimum and maximum values leave the rivals' settings no spread. The reward ranges
    /// join without gaps from place 1 to 9999, so place 0 is the one the tests use to fall outside
    /// them. ScoreType 2 pays gems, as the claim test shows with 50 for place 2.
    /// </summary>
    private const string Brackets = """
        {"FakeUserConfigs":[{"FakeUserType":6,"MinMaxUsers":{"x":5,"y":5},"MinMaxTrophiesPerHour":{"x":10,"y":10}}],
         "LeaderBoardRewardConfigs":[
          {"Min":1,"Max":1,"ScoreReward":{"ScoreType":2,"ScoreAmount":100}},
          {"Min":2,"Max":2,"ScoreReward":{"ScoreType":2,"ScoreAmount":50}},
          {"Min":3,"Max":3,"ScoreReward":{"ScoreType":2,"ScoreAmount":25}},
          {"Min":4,"Max":10,"ScoreReward":{"ScoreType":1,"ScoreAmount":1500}},
          {"Min":11,"Max":100,"ScoreReward":{"ScoreType":1,"ScoreAmount":100}},
          {"Min":101,"Max":9999,"ScoreReward":{"ScoreType":1,"ScoreAmount":1}}]}
        """;

    // 19 rivals from 190 trophies down to 10 in steps of 10, so the player's place moves with its trophies.
    private static WeeklyBoardGame Game(int playerTrophies) =>
        new(Sunday, WeeklyBoardGame.StoredBoard(WeekStart, Sunday,
            Enumerable.Range(0, 19).Select(i => (JOVFakeUserType.Regular, 190f - i * 10f)).ToArray()), playerTrophies, Brackets);

    /// <summary>
    /// Builds the menu with the leaderboard as its starting page and returns that page with its
    /// panel. The WeeklyBoardGame has to exist by then, and the rows are not there yet on return.
    /// </summary>
    private static (SceneObject Page, JOVLeaderBoardPanelComponent Panel) Open()
    {
        var layout = MenuPage.Build(JOVBottomButtonType.Leaderboard, LeaderboardPageBuilder.Build);
        var page = layout.Pages[JOVBottomButtonType.Leaderboard];
        return (page, page.GetComponent<JOVLeaderBoardPanelComponent>()!);
    }

    /// <summary>
    /// Against the stored rivals, 125 trophies rank behind the seven from 190 to 130 and give place
    /// 8, 500 lead the board, and 0 come last at place 20.
    /// </summary>
    [Theory]
    [InlineData(125)]
    [InlineData(500)]
    [InlineData(0)]
    public void The_board_lists_the_player_at_the_place_the_manager_computes_and_pins_it_in_the_sticky_row(int trophies)
    {
        using var game = Game(trophies);
        var (page, panel) = Open();
        Assert.True(game.Game.Host.RunUntil(() => panel.IsBuilt, 30));

        var place = WeeklyBoardGame.Board.GetPlayerRank();
        // The player's entry is the one with type None. Its index counts from zero, hence the + 1,
        // and a missing entry would give 0 and fail the comparison.
        var listed = WeeklyBoardGame.Board.GetSortFakeUsersWithPlayer().FindIndex(e => e.FakeUserType == JOVFakeUserType.None) + 1;
        Assert.Equal(place, listed);
        var row = Assert.Single(panel.Rows, r => r.IsPlayer);
        Assert.Equal(place.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuPage.TextAt(row.Owner, "Place"));
        // Reward brackets are siblings of the player rows, so the rows are sorted by sibling index
        // and counted among themselves. Place 8 must then be at index 7.
        Assert.Equal(place - 1, panel.Rows.OrderBy(r => r.Transform.GetSiblingIndex()).ToList().IndexOf(row));
        Assert.Equal("Hero", MenuPage.TextAt(row.Owner, "Name"));
        Assert.False(row.Owner.Find("Name")!.GetComponent<Label>()!.RichText);
        Assert.True(row.Owner.Find("OwnPlayer")!.ActiveSelf);

        var sticky = page.Find("StickyPlayer/Row")!;
        Assert.Equal(place.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuPage.TextAt(sticky, "Place"));
        Assert.Equal(trophies.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuPage.TextAt(sticky, "Trophies"));
        Assert.Equal("Hero", MenuPage.TextAt(sticky, "Name"));
    }

    [Fact]
    public void Rows_come_one_then_nine_a_frame_and_the_brackets_follow_their_last_place()
    {
        using var game = Game(125);
        var (_, panel) = Open();
        var counts = new List<int>();
        // Nineteen rivals and the player make 20 rows: 1, then 9, 9 and the remaining 1. The loop
        // ends as soon as the panel is built, so the recorded counts also prove that it took four
        // frames.
        for (var i = 0; i < 6 && !panel.IsBuilt; i++)
        {
            game.Game.Host.Step(1);
            counts.Add(panel.Rows.Count);
        }
        Assert.True(panel.IsBuilt);
        Assert.Equal([1, 10, 19, 20], counts);

        // Brackets 1, 2, 3, 4-10 and 11-100 have rows; 101+ has none. Each stands after its last place.
        var content = panel.Rows[0].Owner.Parent!;
        // Turns the children into a readable list, with "B" and the range's last place for a
        // bracket and the plain place for a player.
        var sequence = content.Transform.Children.Select(c =>
            c.Owner.GetComponent<JOVLeaderBoardRewardPrefabComponent>() is { } bracket
                ? "B" + bracket.LeaderBoardRewardConfig!.Max
                : MenuPage.TextAt(c.Owner, "Place")).ToList();
        Assert.Equal(5, panel.RewardRows.Count);
        Assert.Equal(["1", "B1", "2", "B2", "3", "B3", "4"], sequence.Take(7));
        Assert.Equal("B10", sequence[sequence.IndexOf("10") + 1]);
        // There is no row for place 100, so the 11-100 bracket closes the list after place 20.
        Assert.Equal("B100", sequence[^1]);
        Assert.Equal("1,500", MenuPage.TextAt(panel.RewardRows.Single(r => r.LeaderBoardRewardConfig!.Max == 10).Owner, "Amount"));
    }

    [Fact]
    public void Podium_rivals_show_their_own_background_and_the_others_the_plain_look()
    {
        using var game = Game(125);
        var (_, panel) = Open();
        Assert.True(game.Game.Host.RunUntil(() => panel.IsBuilt, 30));

        // With 125 trophies the player stands at place 8, so the rows at places 2 and 7 both
        // belong to rivals.
        var second = panel.Rows[1].Owner;
        Assert.Equal([false, true, false], new[] { "Rank1", "Rank2", "Rank3" }.Select(n => second.Find(n)!.ActiveSelf));
        Assert.False(second.Find("NotOwnPlayer")!.ActiveSelf);
        var seventh = panel.Rows[6].Owner;
        Assert.True(seventh.Find("NotOwnPlayer")!.ActiveSelf);
        Assert.False(seventh.Find("OwnPlayer")!.ActiveSelf);
    }

    [Fact]
    public void The_countdown_shows_the_time_left_to_monday_on_the_network_clock()
    {
        using var game = Game(125);
        var (page, _) = Open();
        game.Game.Host.Step(2);

        // The clock is read after the frames have run. It started 30 seconds past the minute,
        // which leaves room before the displayed minute changes, and the time left is under a day,
        // so Hours holds the whole of it.
        var now = WeeklyBoardGame.NetworkNow;
        var left = new DateTime(2025, 3, 17) - now;
        Assert.Equal($"{left.Hours}h {left.Minutes}m", MenuPage.TextAt(page, "WeekTimer/Time"));
    }

    [Fact]
    public void A_name_change_in_the_profile_reaches_the_sticky_row_and_the_players_row_at_once()
    {
        using var game = Game(125);
        var (page, panel) = Open();
        Assert.True(game.Game.Host.RunUntil(() => panel.IsBuilt, 30));

        // No frame is stepped between the change and the checks, so both rows must update during
        // this call. The expected text is read back from the identity manager because the stored
        // name may differ from the one passed in.
        WeeklyBoardGame.Identity.SetPlayerName("<b>Newname</b>");

        Assert.Equal(WeeklyBoardGame.Identity.GetPlayerData().NameData, MenuPage.TextAt(page, "StickyPlayer/Row/Name"));
        Assert.Equal(WeeklyBoardGame.Identity.GetPlayerData().NameData, MenuPage.TextAt(panel.Rows.Single(r => r.IsPlayer).Owner, "Name"));
        Assert.NotEqual("Hero", MenuPage.TextAt(page, "StickyPlayer/Row/Name"));
        // A typed name is shown as typed, never read as markup.
        Assert.False(page.Find("StickyPlayer/Row/Name")!.GetComponent<Label>()!.RichText);
    }

    [Fact]
    public void Last_weeks_reward_popup_opens_once_and_its_claim_pays_through_the_manager()
    {
        var board = WeeklyBoardGame.StoredBoard(WeekStart, Sunday, (JOVFakeUserType.Regular, 50f));
        board.RewardClaimed = false;
        // Place 2 with an unclaimed reward falls in the bracket worth 50 gems.
        board.LastWeekPlace = 2;
        using var game = new WeeklyBoardGame(Sunday, board, 10, Brackets);
        // The menu starts on the lobby: the popup lives on the overlay canvas and does not need
        // the leaderboard page to be open.
        var layout = MenuPage.Build(JOVBottomButtonType.Lobby, LeaderboardPageBuilder.Build);
        game.Game.Host.Step(2);
        var popup = layout.OverlayCanvas.Find("LeaderboardRewardPopup/Panel")!;
        Assert.True(popup.ActiveSelf);
        Assert.Equal("2", MenuPage.TextAt(popup, "Window/Place"));
        Assert.Equal("50", MenuPage.TextAt(popup, "Window/RewardAmount"));
        var gems = WeeklyBoardGame.Scores.GetScore(JOVScoreType.Gem);

        game.Game.Click(popup.Find("Window/ClaimButton")!);

        Assert.False(popup.ActiveSelf);
        Assert.True(WeeklyBoardGame.Board.GetData().RewardClaimed);
        Assert.Equal(gems + 50, WeeklyBoardGame.Scores.GetScore(JOVScoreType.Gem));
    }

    // A place outside every reward range offers nothing: no popup, nothing paid, and the record keeps
    // the unclaimed place so a mended tuning can still pay it.
    [Fact]
    public void Last_weeks_reward_popup_stays_shut_for_a_place_no_range_holds()
    {
        var board = WeeklyBoardGame.StoredBoard(WeekStart, Sunday, (JOVFakeUserType.Regular, 50f));
        board.RewardClaimed = false;
        board.LastWeekPlace = 0;
        using var game = new WeeklyBoardGame(Sunday, board, 10, Brackets);
        var gems = WeeklyBoardGame.Scores.GetScore(JOVScoreType.Gem);
        // Emptied before the page is built, so the message found at the end comes from this
        // popup's attempt.
        game.Game.Crash.Clear();

        var layout = MenuPage.Build(JOVBottomButtonType.Lobby, LeaderboardPageBuilder.Build);
        game.Game.Host.Step(2);

        Assert.False(layout.OverlayCanvas.Find("LeaderboardRewardPopup/Panel")!.ActiveSelf);
        Assert.False(WeeklyBoardGame.Board.GetData().RewardClaimed);
        Assert.Equal(gems, WeeklyBoardGame.Scores.GetScore(JOVScoreType.Gem));
        // The place without a range is reported through the crash log while the menu carries on.
        Assert.Contains(game.Game.Crash.ExceptionMessages, message => message.Contains("place = 0", StringComparison.Ordinal));
    }
}

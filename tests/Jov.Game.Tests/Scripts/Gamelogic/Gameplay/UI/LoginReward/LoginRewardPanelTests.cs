/*
 * Tests the login reward popup and its two tracks, the first week and the monthly one, against
 * saved records and a fixed clock. Open loads the records and builds the popup, LobbyAnimationEnds
 * raises the notification that may show a track, and Claim clicks a day's button. State and States
 * turn each cell's active children into a word, so the tests can compare whole rows. A track
 * closes about a second after a claim, which is why the tests run the clock before checking it.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.LoginReward;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.LoginReward;

public sealed class LoginRewardPanelTests : IDisposable
{
    // A Monday morning, far from midnight.
    private static readonly DateTime Monday = new(2025, 3, 10, 8, 0, 0);

    /// <summary>
    /// The test framework creates a new instance of this class for each test, so no two tests share
    /// a host.
    /// </summary>
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Set by Open, which each test must call first: the lookups below and Dispose all use it.
    /// </summary>
    private SceneObject _root = null!;

    public void Dispose()
    {
        // The lobby's notification is process-wide: the popup lets go of it when destroyed.
        SceneObject.Destroy(_root);
        _game.Dispose();
    }

    private static JOVGamelogic Registry => JOVGamelogic.Instance!;

    private SceneObject FirstWeek => _root.Find("FirstWeekPanel")!;

    private SceneObject Monthly => _root.Find("MonthlyLoginPanel")!;

    /// <summary>
    /// The defaults describe a new player with the feature unlocked: three battles, one connected
    /// day on each track and nothing claimed.
    /// </summary>
    private void Open(int battles = 3, int firstWeekDays = 1, int[]? firstWeekClaimed = null, int monthDays = 1, int[]? monthClaimed = null)
    {
        // Both login records are dated the same day as the clock, so loading them does not count
        // as a new day and the connected amounts stay as passed.
        var today = new JOVDate(Monday);
        NetworkClock.Load(_game, Monday,
            (nameof(JOVLockData), new JOVLockData { UnlockProgress = battles }),
            (nameof(JOVFirstWeekLoginData), new JOVFirstWeekLoginData { ConnectedAmount = firstWeekDays, ClaimDays = [.. firstWeekClaimed ?? []], DateData = today }),
            (nameof(JOVLoginData), new JOVLoginData { ConnectedAmount = monthDays, ClaimDays = [.. monthClaimed ?? []], DateData = today }));
        var layout = MenuPage.Build(JOVBottomButtonType.Lobby, LoginRewardPanelBuilder.Build);
        _root = layout.Panel(MainMenuPanels.LoginReward);
        _game.Host.Step(2);
    }

    /// <summary>
    /// Stands in for the lobby, which is not animating here. Until this is raised the popup stays
    /// hidden, even with a reward waiting.
    /// </summary>
    private void LobbyAnimationEnds()
    {
        JOVLobbyPanelUIComponent.OnFinishLobbyAnimation.Invoke();
        _game.Host.Step(2);
    }

    /// <summary>
    /// Days count from 1. First-week cells sit directly under Window, monthly ones one level deeper
    /// under Days.
    /// </summary>
    private static SceneObject Cell(SceneObject track, int day) =>
        track.Find(track.Name == "FirstWeekPanel" ? $"Window/Day{day}" : $"Window/Days/Day{day}")!;

    /// <summary>
    /// The claim mark and the button must agree, or the test fails here. Claimable is tested first,
    /// then claimed; a cell showing neither counts as locked.
    /// </summary>
    private static string State(SceneObject cell)
    {
        var claimable = cell.Find("CanCollect")!.ActiveSelf;
        Assert.Equal(claimable, cell.Find("ClaimButton")!.ActiveSelf);
        return claimable ? "claimable" : cell.Find("Collected")!.ActiveSelf ? "claimed" : "locked";
    }

    private static List<string> States(SceneObject track, int days) => Enumerable.Range(1, days).Select(d => State(Cell(track, d))).ToList();

    private void Claim(SceneObject track, int day) => _game.Click(Cell(track, day).Find("ClaimButton")!);

    [Fact]
    public void A_new_player_sees_the_first_week_after_the_lobby_animation_with_only_day_one_open()
    {
        Open();
        Assert.False(FirstWeek.ActiveSelf);

        LobbyAnimationEnds();

        Assert.True(FirstWeek.ActiveSelf);
        Assert.False(Monthly.ActiveSelf);
        // One connected day opens one cell; the other six wait for later days.
        Assert.Equal(["claimable", "locked", "locked", "locked", "locked", "locked", "locked"], States(FirstWeek, 7));
        Assert.Equal(Enumerable.Range(1, 7).Select(d => $"DAY {d}"), Enumerable.Range(1, 7).Select(d => MenuPage.TextAt(Cell(FirstWeek, d), "DayText")));
        Assert.Equal("300", MenuPage.TextAt(Cell(FirstWeek, 1), "Rewards/Reward1/RewardText"));
        Assert.Same(Registry.ScoreManager!.GetScoreSprite(JOVScoreType.Coin), Cell(FirstWeek, 1).Find("Rewards/Reward1/RewardImage")!.GetComponent<Image>()!.Sprite);
        // Day 1 also pays two rerolls, shown beside the coins; day 2 pays one scroll only.
        Assert.True(Cell(FirstWeek, 1).Find("Rewards/Reward2")!.ActiveSelf);
        Assert.Equal("2", MenuPage.TextAt(Cell(FirstWeek, 1), "Rewards/Reward2/RewardText"));
        Assert.Same(Registry.ScoreManager!.GetScoreSprite(JOVScoreType.Reroll), Cell(FirstWeek, 1).Find("Rewards/Reward2/RewardImage")!.GetComponent<Image>()!.Sprite);
        Assert.False(Cell(FirstWeek, 2).Find("Rewards/Reward2")!.ActiveSelf);
    }

    [Fact]
    public void Claiming_the_only_open_day_pays_every_reward_once_and_closes_the_popup_a_second_later()
    {
        Open();
        LobbyAnimationEnds();
        var scores = Registry.ScoreManager!;
        // Balances are read before the claim, so the test checks the gain and does not depend on
        // what the player starts with.
        var (coins, rerolls) = (scores.GetScore(JOVScoreType.Coin), scores.GetScore(JOVScoreType.Reroll));

        Claim(FirstWeek, 1);
        // The button is hidden after the first claim, so its handler is invoked directly to prove
        // that a second call pays nothing.
        Cell(FirstWeek, 1).Find("ClaimButton")!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal((coins + 300, rerolls + 2), (scores.GetScore(JOVScoreType.Coin), scores.GetScore(JOVScoreType.Reroll)));
        Assert.Equal([1], Registry.FirstWeekLoginManager!.ClaimDays);
        Assert.Equal("claimed", State(Cell(FirstWeek, 1)));
        // The two checks, at 0.8 s and 1.4 s after the claim, bracket the one-second delay.
        _game.Host.RunSeconds(0.8);
        Assert.True(FirstWeek.ActiveSelf);
        _game.Host.RunSeconds(0.6);
        Assert.False(FirstWeek.ActiveSelf);

        // Nothing is left to claim today, so the next lobby visit opens nothing.
        LobbyAnimationEnds();
        Assert.False(FirstWeek.ActiveSelf);
    }

    [Fact]
    public void On_the_third_day_the_third_cell_is_open_and_claiming_it_closes_the_popup()
    {
        // Three connected days with 1 and 2 claimed leave only day 3 open, so claiming it uses up
        // the last reward and the popup closes.
        Open(firstWeekDays: 3, firstWeekClaimed: [1, 2]);
        LobbyAnimationEnds();

        Assert.Equal(["claimed", "claimed", "claimable", "locked", "locked", "locked", "locked"], States(FirstWeek, 7));
        Claim(FirstWeek, 3);
        _game.Host.RunSeconds(1.2);

        Assert.Equal([1, 2, 3], Registry.FirstWeekLoginManager!.ClaimDays);
        Assert.False(FirstWeek.ActiveSelf);
    }

    [Theory]
    // a locked feature, and a day with nothing left to claim on either track
    [InlineData(2, 3, new[] { 1, 2 }, 1, new int[0])]
    [InlineData(3, 9, new[] { 1, 2, 3, 4, 5, 6, 7 }, 2, new[] { 1, 2 })]
    [InlineData(3, 2, new[] { 1, 2 }, 1, new int[0])]
    public void The_lobby_animation_opens_nothing_when_locked_or_nothing_can_be_claimed(int battles, int weekDays, int[] weekClaimed, int monthDays, int[] monthClaimed)
    {
        // The first row has day 3 to claim but only two battles. The second has finished the week
        // and claimed both monthly days. The third has no first-week day left, and the monthly
        // track stays shut although none of its days is claimed, because the first week is not
        // finished.
        Open(battles, weekDays, weekClaimed, monthDays, monthClaimed);
        LobbyAnimationEnds();
        Assert.False(FirstWeek.ActiveSelf);
        Assert.False(Monthly.ActiveSelf);
    }

    [Fact]
    public void A_locked_feature_opens_nothing_even_with_a_day_to_claim()
    {
        Open(battles: 2);
        // Confirms that a reward is waiting, so the battle count is what keeps the popup closed.
        Assert.True(Registry.FirstWeekLoginManager!.GetCanClaimOneReward());
        LobbyAnimationEnds();
        Assert.False(FirstWeek.ActiveSelf);
    }

    [Fact]
    public void After_the_first_week_the_monthly_track_opens_with_cells_labelled_by_their_place_and_claims_that_day()
    {
        // All seven first-week days are claimed, which hands over to the monthly track; there,
        // three connected days less day 1 leave days 2 and 3 open.
        Open(firstWeekDays: 12, firstWeekClaimed: [1, 2, 3, 4, 5, 6, 7], monthDays: 3, monthClaimed: [1]);
        LobbyAnimationEnds();

        Assert.True(Monthly.ActiveSelf);
        Assert.False(FirstWeek.ActiveSelf);
        var days = Monthly.Find("Window/Days")!;
        Assert.Equal(30, days.Transform.Children.Count);
        Assert.Equal(Enumerable.Range(1, 30).Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            days.Transform.Children.Select(c => MenuPage.TextAt(c.Owner, "DayText")));
        Assert.Equal(Enumerable.Range(1, 30), days.Transform.Children.Select(c => c.Owner.GetComponent<JOVMonthlyLoginPrefabUIComponent>()!.Day));
        // A day missed earlier stays claimable: 2 and 3 are open together, and 4 is still ahead.
        Assert.Equal(["claimed", "claimable", "claimable", "locked"], States(Monthly, 4));
        Assert.Equal("2", MenuPage.TextAt(Cell(Monthly, 2), "Rewards/Reward1/RewardText"));
        var rerolls = Registry.ScoreManager!.GetScore(JOVScoreType.Reroll);

        Claim(Monthly, 2);
        // This runs past the one-second closing delay, so a popup still open afterwards was kept
        // open by day 3 and not by the delay.
        _game.Host.RunSeconds(1.2);

        Assert.Equal(rerolls + 2, Registry.ScoreManager.GetScore(JOVScoreType.Reroll));
        Assert.Equal("claimed", State(Cell(Monthly, 2)));
        // Day 3 is still open, so the popup stays.
        Assert.True(Monthly.ActiveSelf);

        Claim(Monthly, 3);
        _game.Host.RunSeconds(1.2);
        Assert.False(Monthly.ActiveSelf);
    }

    [Fact]
    public void The_seventh_claim_keeps_the_first_week_open_as_the_monthly_track_starts_with_a_day_to_claim()
    {
        Open(firstWeekDays: 7, firstWeekClaimed: [1, 2, 3, 4, 5, 6]);
        LobbyAnimationEnds();

        Claim(FirstWeek, 7);
        // Longer than the delay that closes the popup in the other tests, so staying open here is
        // a lasting state.
        _game.Host.RunSeconds(1.5);

        Assert.True(Registry.FirstWeekLoginManager!.GetFinishClaimFirstWeekRewards());
        Assert.True(FirstWeek.ActiveSelf);
        // Open's defaults give the monthly track one connected day with nothing claimed, so day 1
        // is the reward still waiting.
        Assert.True(Registry.MonthlyLoginManager!.GetCanClaimReward(1));
    }
}

/*
 * Follows the lobby page from its first drawing through the trophy animation, the promotion to a
 * new arena, the arrow slides and the reward flights. LobbyScene.Open builds the scene from given
 * combat data, with an optional pending win, and its static helpers find texts, buttons and the
 * trophy bar by path. The returned lobby advances time and collects the page's finish
 * notifications, whose count shows how many times a display sequence ended. Because the animations
 * apply saved data as well as visuals, the times at which the tests look matter.
 */
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby.LobbyScene;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;

// Runs on the shipped league table: arena 1 "Meadow of Asphodel" (goal 60, +20/-5, 40 coins), arena 2 "Harpy Cliffs" (goal 140).
public sealed class JOVLobbyPanelUIComponentTests
{
    [Fact]
    public void Without_pending_trophies_the_page_shows_the_highest_arena_and_finishes_on_the_first_frame()
    {
        using var lobby = Open(new JOVCombatData { Trophies = 12 });

        Assert.Equal("<size=50>Arena 1</size>\nMeadow of Asphodel", Text("ArenaCard/ArenaTitle/ArenaNameText"));
        Assert.Equal(("+20", "-5", "40"), (Text("ArenaCard/Stakes/WinTrophiesText"), Text("ArenaCard/Stakes/LossTrophiesText"), Text("ArenaCard/Stakes/RewardText")));
        Assert.Equal("12/60", Text("TrophyBar/Slider/SliderText"));
        Assert.Equal((0f, 60f, 12f), (Bar.MinValue, Bar.MaxValue, Bar.Value));
        // Arena 1 is both the first and the highest one reached, so there is nowhere to slide in
        // either direction.
        Assert.False(Find("LeftButton").ActiveSelf);
        Assert.False(Find("RightButton").ActiveSelf);
        Assert.True(Button("StartButton").Interactable);
        Assert.False(Find("StartButton/DisableBattle").ActiveSelf);
        Assert.True(Find("ArenaCard/Stage1").ActiveSelf);
        Assert.Single(lobby.Finished);

        // Three more seconds must not raise the notification again or change the trophies.
        lobby.RunSeconds(3);
        Assert.Single(lobby.Finished);
        Assert.Equal(12, lobby.Combat.GetCombatData().Trophies);
    }

    /// <summary>
    /// The goal of arena 1 is 60: 30 + 20 = 50 and 40 + 19 = 59 stay below it, while 40 + 20 = 60
    /// and 40 + 55 = 95 promote.
    /// </summary>
    [Theory]
    [InlineData(30, 20, false)]
    [InlineData(40, 19, false)]
    [InlineData(40, 20, true)]  // exactly the goal promotes
    [InlineData(40, 55, true)]  // more than needed: the surplus is not carried over
    public void A_won_match_is_credited_by_the_animation_and_a_promotion_slides_to_the_new_arena(int trophies, int pending, bool promotes)
    {
        using var lobby = Open(new JOVCombatData { Trophies = trophies }, pendingWin: pending);

        // While the animation runs nothing is applied yet, the cover takes input and the arrows are off.
        Assert.Empty(lobby.Finished);
        Assert.True(BlockBg.ActiveSelf);
        Assert.Equal(pending, lobby.Combat.GetCombatData().PendingTrophies);
        Assert.Equal($"{trophies}/60", Text("TrophyBar/Slider/SliderText"));

        lobby.RunSeconds(0.6);
        // The pending trophies are booked while the sequence is still running, before the finish
        // notification.
        Assert.Equal(0, lobby.Combat.GetCombatData().PendingTrophies);
        lobby.RunSeconds(1.0);
        // On a promotion the bar stops at the goal, so 40 + 55 shows 60 and not 95.
        var shown = promotes ? 60 : trophies + pending;
        if (!promotes)
        {
            Assert.Equal($"{shown}/60", Text("TrophyBar/Slider/SliderText"));
            Assert.Equal(shown, Bar.Value);
            Assert.Single(lobby.Finished);
            Assert.False(BlockBg.ActiveSelf);
            return;
        }

        Assert.Equal("60/60", Text("TrophyBar/Slider/SliderText"));
        // The bar is full but the slide to the next arena is still to come, so the page is not
        // finished yet.
        Assert.Empty(lobby.Finished);
        lobby.RunSeconds(1.2);
        var data = lobby.Combat.GetCombatData();
        // Trophies restart at 0 in arena 2 even when 95 were reached, and both the highest and the
        // current arena move up.
        Assert.Equal((2, 2, 0), (data.MaxArena, data.CurrentArena, data.Trophies));
        Assert.Equal("<size=50>Arena 2</size>\nHarpy Cliffs", Text("ArenaCard/ArenaTitle/ArenaNameText"));
        Assert.Equal("0/140", Text("TrophyBar/Slider/SliderText"));
        Assert.True(Button("StartButton").Interactable);
        Assert.True(Find("LeftButton").ActiveSelf);
        Assert.True(Find("ArenaCard/Stage2").ActiveSelf);
        Assert.False(Find("ArenaCard/Stage1").ActiveSelf);
        Assert.False(BlockBg.ActiveSelf);
        Assert.Single(lobby.Finished);
    }

    // Arena 10 (goal 1500) is the last of the shipped table: a win there counts on behind a full
    // bar, with no slide to an arena that does not exist.
    [Theory]
    [InlineData(1480, 40)]
    [InlineData(1510, 40)]
    [InlineData(1500, 0)]
    public void At_the_last_arena_a_win_fills_the_bar_and_plays_no_promotion(int trophies, int pending)
    {
        // The rows cover crossing the goal (1480 + 40 = 1520), starting beyond it (1510 + 40 =
        // 1550) and standing on it with no win pending.
        using var lobby = Open(new JOVCombatData { Trophies = trophies, MaxArena = 10, CurrentArena = 10 }, pendingWin: pending);
        var card = Find("ArenaCard");
        var texts = new HashSet<string>();
        var cardMoved = false;
        // Three seconds are sampled frame by frame, so a card that moved and came back, or a text
        // that overshot briefly, is still caught.
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            lobby.Game.Host.Step();
            texts.Add(Text("TrophyBar/Slider/SliderText"));
            cardMoved |= card.RectTransform!.AnchoredPosition != System.Numerics.Vector2.Zero;
        }

        var data = lobby.Combat.GetCombatData();
        // The saved trophies keep the full sum, such as 1520, although the bar and its text stop
        // at 1500.
        Assert.Equal((10, 10, trophies + pending), (data.MaxArena, data.CurrentArena, data.Trophies));
        Assert.False(cardMoved);
        Assert.Equal("<size=50>Arena 10</size>\n" + lobby.Combat.GetCurrentLeagueConfig()!.ArenaName, Text("ArenaCard/ArenaTitle/ArenaNameText"));
        Assert.Equal("1500/1500", Text("TrophyBar/Slider/SliderText"));
        Assert.DoesNotContain(texts, t => int.Parse(t.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture) > 1500);
        Assert.Equal(1500f, Bar.Value);
        Assert.Single(lobby.Finished);
        Assert.False(BlockBg.ActiveSelf);
        Assert.True(Button("StartButton").Interactable);
    }

    // A result's coins fly from the win reward to the purse in the top bar, a win's trophies from
    // the win stake to the trophy bar; a defeat brings coins only.
    [Theory]
    [InlineData(20, true, true)]
    [InlineData(-5, true, false)]
    [InlineData(0, false, false)]
    public void A_match_result_flies_its_coins_to_the_purse_and_a_win_its_trophies_to_the_bar(int pending, bool coins, bool trophies)
    {
        // A loss is placed in the combat data as negative pending trophies, while a win goes
        // through pendingWin. With 0 both are zero and nothing should fly.
        using var lobby = Open(new JOVCombatData { Trophies = 10, PendingTrophies = Math.Min(pending, 0) }, pendingWin: Math.Max(pending, 0));
        // Pairs each effect with the icon it should reach and whether this result should play it.
        var flights = new[]
        {
            (Flight("LobbyCoinsEffect"), GameTestHost.Find("Canvas/TopBar/CoinDisplay/Icon")!, coins),
            (Flight("LobbyTrophiesEffect"), Find("TrophyBar/TrophyIcon"), trophies),
        };
        Assert.All(flights, f => Assert.Equal(f.Item3 ? 1 : 0, f.Item1.PlayCount));

        lobby.RunSeconds(0.25);
        foreach (var (flight, purse, played) in flights.Where(f => f.Item3))
        {
            var piece = Piece(flight);
            // The full distance runs from the effect's own centre to the centre of the target
            // icon. After a quarter of a second the first piece must have covered between 20 and
            // 95 percent of it and be partly transparent.
            var total = System.Numerics.Vector2.Distance(purse.RectTransform!.WorldRect.Center, flight.Owner.RectTransform!.WorldRect.Center);
            var moved = piece.RectTransform!.AnchoredPosition.Length();
            Assert.InRange(moved, total * 0.2f, total * 0.95f);
            Assert.InRange(piece.GetComponent<Jov.Engine.UI.Image>()!.Color.A, 0.05f, 0.95f);
        }

        lobby.RunSeconds(1.5);
        foreach (var (flight, purse, played) in flights.Where(f => f.Item3))
        {
            // The pieces are spread out, so their average centre is what has to lie on the icon.
            var landed = flight.Owner.Transform.Children.Select(c => c.Owner.RectTransform!.WorldRect.Center).Aggregate((a, b) => a + b) / flight.Owner.Transform.ChildCount;
            // Within the icon: the trophy bar's shake leaves it a little lower.
            Assert.True(System.Numerics.Vector2.Distance(landed, purse.RectTransform!.WorldRect.Center) < 20f, $"{flight.Owner.Name} lands at {landed}, not on {purse.RectTransform.WorldRect.Center}");
            // Pieces that have landed must be fully transparent, or they would stay visible on top
            // of the icon.
            Assert.All(flight.Owner.Transform.Children, c => Assert.Equal(0f, c.Owner.GetComponent<Jov.Engine.UI.Image>()!.Color.A));
        }
    }

    /// <summary>
    /// Finds an effect on the overlay canvas and throws with its name when it is missing, so a
    /// renamed object is easy to spot.
    /// </summary>
    private static Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel.JOVParticleImageUIComponent Flight(string name) =>
        GameTestHost.Find("OverlayCanvas/" + name)?.GetComponent<Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel.JOVParticleImageUIComponent>()
        ?? throw new InvalidOperationException("the lobby has no " + name);

    private static Jov.Engine.Scenes.SceneObject Piece(Jov.Game.Scripts.Gamelogic.Gameplay.UI.RewardPanel.JOVParticleImageUIComponent flight) =>
        flight.Owner.Transform.GetChild(0).Owner;

    [Fact]
    public void A_lower_arena_shows_a_full_bar_disables_the_start_and_each_arrow_slide_finishes_again()
    {
        // Arena 2 is shown while arena 3 is the highest reached. The 33 trophies belong to arena
        // 3, so arena 2 counts as completed with a full bar and cannot be started.
        using var lobby = Open(new JOVCombatData { Trophies = 33, MaxArena = 3, CurrentArena = 2 });

        Assert.Equal("140/140", Text("TrophyBar/Slider/SliderText"));
        Assert.Equal(140f, Bar.Value);
        Assert.False(Button("StartButton").Interactable);
        Assert.True(Find("StartButton/DisableBattle").ActiveSelf);
        Assert.True(Find("LeftButton").ActiveSelf);
        Assert.True(Find("RightButton").ActiveSelf);
        Assert.Single(lobby.Finished);

        lobby.Game.Click(Find("LeftButton"));
        // The current arena changes with the click itself, before the slide has run.
        Assert.Equal(1, lobby.Combat.GetCombatData().CurrentArena);
        lobby.RunSeconds(0.6);
        Assert.Equal("<size=50>Arena 1</size>\nMeadow of Asphodel", Text("ArenaCard/ArenaTitle/ArenaNameText"));
        Assert.Equal("60/60", Text("TrophyBar/Slider/SliderText"));
        Assert.False(Find("LeftButton").ActiveSelf);
        Assert.Equal(2, lobby.Finished.Count);

        // Each slide gets 0.6 seconds to end before the next click, taking the page from arena 1
        // to 2 and then to 3.
        lobby.Game.Click(Find("RightButton"));
        lobby.RunSeconds(0.6);
        lobby.Game.Click(Find("RightButton"));
        lobby.RunSeconds(0.6);
        Assert.Equal(3, lobby.Combat.GetCombatData().CurrentArena);
        // Back at the highest arena the real 33 trophies are shown again, against that arena's own
        // goal.
        Assert.Equal($"33/{lobby.Combat.GetLeagueConfig(3)!.TrophiesGoal:0}", Text("TrophyBar/Slider/SliderText"));
        Assert.True(Button("StartButton").Interactable);
        Assert.False(Find("StartButton/DisableBattle").ActiveSelf);
        Assert.False(Find("RightButton").ActiveSelf);
        // One notification came from opening the page and three from the slides.
        Assert.Equal(4, lobby.Finished.Count);
    }

    // Nothing covers the page during an arrow slide, so a tab tap can hide the lobby half-way; its
    // routines stop with it, and the page must not come back faded, off-centre or with dead arrows.
    [Fact]
    public void A_slide_cut_short_by_leaving_the_page_is_finished_when_the_lobby_shows_again()
    {
        using var lobby = Open(new JOVCombatData { Trophies = 33, MaxArena = 2, CurrentArena = 2 });
        var page = GameTestHost.Find("Canvas/Pages/LobbyPage")!;
        lobby.Game.Click(Find("LeftButton"));
        // A tenth of a second is well inside the slide, which the other tests give 0.6 seconds to
        // end.
        lobby.RunSeconds(0.1);

        page.SetActive(false);
        lobby.Game.Host.Step(1);
        page.SetActive(true);
        lobby.Game.Host.Step(1);

        var card = Find("ArenaCard");
        Assert.Equal(1f, card.GetComponent<Jov.Engine.UI.CanvasGroup>()!.Alpha);
        Assert.Equal(System.Numerics.Vector2.Zero, card.RectTransform!.AnchoredPosition);
        // Arena 1 was chosen by the click, so the cut-short slide must end there and not fall back
        // to arena 2.
        Assert.Equal("<size=50>Arena 1</size>\nMeadow of Asphodel", Text("ArenaCard/ArenaTitle/ArenaNameText"));
        Assert.True(Button("RightButton").Interactable);
        Assert.False(Button("StartButton").Interactable);
        // The interrupted slide must still raise its notification, and just once, after the one
        // from opening.
        Assert.Equal(2, lobby.Finished.Count);
    }

    // The win reward is written like every reward display, so large amounts shorten ("12.5K").
    [Fact]
    public void The_win_reward_uses_the_reward_display_amount_format()
    {
        using var lobby = Open(new JOVCombatData { Trophies = 12 });
        var reward = lobby.Combat.GetCurrentLeagueConfig()!.WinReward!;
        // The reward object belongs to the league configuration, so its amount is kept here and
        // put back in the finally block. Otherwise a failed check could leave 12500 behind for
        // later readers.
        var shipped = reward.ScoreAmount;
        try
        {
            reward.ScoreAmount = 12500;
            // The amount changed after the page was drawn, so the page is redrawn by hand.
            GameTestHost.Find("Canvas/Pages/LobbyPage")!.GetComponent<JOVLobbyPanelUIComponent>()!.UpdateUI();
            Assert.Equal("12.5K", Text("ArenaCard/Stakes/RewardText"));
        }
        finally
        {
            reward.ScoreAmount = shipped;
        }
    }

    [Fact]
    public void The_finish_notification_calls_in_subscription_order_and_tolerates_changes_while_raised()
    {
        var notification = new JOVNotification();
        var calls = new List<string>();
        // Raising it with no subscribers must do nothing and not throw.
        notification.Invoke();
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            // Second is removed while the first raise is under way but is still called in that
            // raise. The next raise reaches First alone, which gives first, second, first.
            notification.Remove(Second);
        }
        notification.Add(First);
        notification.Add(Second);

        notification.Invoke();
        notification.Invoke();

        Assert.Equal(["first", "second", "first"], calls);
    }
}

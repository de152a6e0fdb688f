/*
 * Checks the bottom bar of the main menu: which page is open, which tab has the focus, how locked
 * tabs behave and when the notification badges show. MenuBarsFixture.Open builds the bar for a
 * given number of started battles, which decides the tabs that are unlocked. Tests act either by
 * clicking a tab or by raising OnClickBottomButton on the event manager, and badge tests change
 * scores through the registry. Pages and focus are compared as whole lists, so a second open page
 * would fail as well.
 */
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;

public sealed class JOVBottomButtonUIComponentTests
{
    // Shipped locks: collection and summon open after one battle, quests after two, the leaderboard
    // after four, the store after six and the second arena.
    [Fact]
    public void The_scene_starts_on_the_lobby_alone()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, battlesStarted: 6, BottomBarBuilder.Build);

        Assert.Equal([JOVBottomButtonType.Lobby], menu.OpenPages());
        Assert.Equal([JOVBottomButtonType.Lobby], menu.Focused());
    }

    [Fact]
    public void A_tab_click_moves_page_and_focus_and_a_second_click_changes_nothing()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, battlesStarted: 1, BottomBarBuilder.Build);
        var clicks = GameState.Record(JOVEventName.OnClickBottomButton);

        game.Click(menu.Tab(JOVBottomButtonType.Summon));

        Assert.Equal([JOVBottomButtonType.Summon], menu.OpenPages());
        Assert.Equal([JOVBottomButtonType.Summon], menu.Focused());
        Assert.Single(clicks);

        // The summon page is already open, so the recorder must still hold the one event from the
        // first click.
        game.Click(menu.Tab(JOVBottomButtonType.Summon));
        Assert.Single(clicks);

        game.Click(menu.Tab(JOVBottomButtonType.Lobby));
        Assert.Equal([JOVBottomButtonType.Lobby], menu.OpenPages());
        Assert.Equal([JOVBottomButtonType.Lobby], menu.Focused());
    }

    // The leaderboard's tab comes before the lobby's in the listener list and the store's after it:
    // the lobby must end open either way.
    [Theory]
    [InlineData(JOVBottomButtonType.Leaderboard)]
    [InlineData(JOVBottomButtonType.Quests)]
    [InlineData(JOVBottomButtonType.Store)]
    public void Raising_a_locked_page_leaves_the_lobby_open(JOVBottomButtonType locked)
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, battlesStarted: 1, BottomBarBuilder.Build);
        // Moving to the collection first means that an open lobby at the end is the result of the
        // event and not the starting state.
        game.Click(menu.Tab(JOVBottomButtonType.Collection));
        Assert.Equal([JOVBottomButtonType.Collection], menu.OpenPages());

        // Raised directly, because tapping a locked tab sends the locked message and not this
        // event.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickBottomButton, locked);
        game.Host.Step(1);

        Assert.Equal([JOVBottomButtonType.Lobby], menu.OpenPages());
        Assert.Equal([JOVBottomButtonType.Lobby], menu.Focused());
    }

    [Fact]
    public void A_locked_tab_is_covered_and_its_tap_asks_for_the_locked_message()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, battlesStarted: 1, BottomBarBuilder.Build);
        // One started battle opens the summon tab, while quests need two. The lobby tab has no
        // lock object at all.
        Assert.False(menu.Tab(JOVBottomButtonType.Summon).Find("LockButton")!.ActiveSelf);
        Assert.True(menu.Tab(JOVBottomButtonType.Quests).Find("LockButton")!.ActiveSelf);
        Assert.Null(menu.Tab(JOVBottomButtonType.Lobby).Find("LockButton"));
        var raised = GameState.Record(JOVEventName.OnLockedPanel, JOVEventName.OnClickBottomButton);

        game.Click(menu.Tab(JOVBottomButtonType.Quests));

        // Comparing the whole list also proves that no page change was requested along with the
        // message.
        Assert.Equal([(JOVEventName.OnLockedPanel, (object?)JOVLockType.Quests)], raised);
        Assert.Equal([JOVBottomButtonType.Lobby], menu.OpenPages());
    }

    [Fact]
    public void Payloads_of_another_type_are_ignored()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, battlesStarted: 1, BottomBarBuilder.Build);

        // The payload has the summon tab's number but is a plain int, and a boxed int is not a
        // boxed enum. Neither it nor null may move the page.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickBottomButton, (int)JOVBottomButtonType.Summon);
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickBottomButton, null);
        game.Host.Step(1);

        Assert.Equal([JOVBottomButtonType.Lobby], menu.OpenPages());
    }

    // Shipped price of a ten-summon: nine scrolls.
    [Fact]
    public void The_summon_badge_follows_the_ten_summon_price()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, battlesStarted: 1, BottomBarBuilder.Build);
        var scores = menu.Registry.ScoreManager!;
        var badge = menu.Tab(JOVBottomButtonType.Summon).Find("Notification")!;

        // Nine scrolls are exactly enough and eight are one short. No frame runs in between, so
        // the badge has to react to the score change itself.
        scores.SetScore(JOVScoreType.SummonScroll, 9);
        Assert.True(badge.ActiveSelf);
        scores.SetScore(JOVScoreType.SummonScroll, 8);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_collection_badge_follows_whether_any_character_can_level_up()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, battlesStarted: 1, BottomBarBuilder.Build);
        var characters = menu.Registry.CharacterManager!;
        var scores = menu.Registry.ScoreManager!;
        var badge = menu.Tab(JOVBottomButtonType.Collection).Find("Notification")!;

        scores.SetScore(JOVScoreType.Coin, 0);
        // The manager's answer is checked beside the badge, so a failure tells whether the rule or
        // the display is wrong.
        Assert.False(characters.GetCanUpgradeAnyCharacterLevel());
        Assert.False(badge.ActiveSelf);

        // Plenty of cards, then the coins to pay for a level.
        characters.SummonRandomCharacters(60, characters.GetPossibleCharactersToSummon());
        scores.SetScore(JOVScoreType.Coin, 1_000_000);
        Assert.True(characters.GetCanUpgradeAnyCharacterLevel());
        Assert.True(badge.ActiveSelf);

        // The cards stay and the coins go, which shows that cards alone do not light the badge.
        scores.SetScore(JOVScoreType.Coin, 0);
        Assert.False(badge.ActiveSelf);
    }
}

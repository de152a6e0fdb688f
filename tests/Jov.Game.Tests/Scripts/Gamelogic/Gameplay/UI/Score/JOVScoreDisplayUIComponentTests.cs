/*
 * Checks that the top bar's currency counters mirror the score manager's balances. Each test opens
 * the menu fixture with only the top bar built, changes a balance or raises the update event, and
 * reads the counter's label. The label is expected to follow a change at once, without a frame in
 * between.
 */
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Score;

public sealed class JOVScoreDisplayUIComponentTests
{
    /// <summary>
    /// Counters are found by name, the currency's enum name followed by "Display", so Coin reads
    /// "CoinDisplay/Amount".
    /// </summary>
    private static string Amount(MenuBarsFixture menu, JOVScoreType type) =>
        menu.Layout.TopBar.Find(type + "Display/Amount")!.GetComponent<Label>()!.Text;

    [Fact]
    public void Each_counter_shows_its_own_balance_and_follows_only_its_currency()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, TopBarBuilder.Build);
        var scores = menu.Registry.ScoreManager!;
        foreach (var type in new[] { JOVScoreType.Coin, JOVScoreType.Gem, JOVScoreType.Reroll, JOVScoreType.SummonScroll })
        {
            Assert.Equal(Jov.Game.Scripts.Core.Utils.JOVExtension.GetNumberFormatTwo(scores.GetScore(type)), Amount(menu, type));
        }
        var gems = Amount(menu, JOVScoreType.Gem);

        scores.SetScore(JOVScoreType.Coin, 12345);

        // 12345 is 12.345 thousand, shown with two decimals as 12.35K; the gem counter must not
        // react to a coin change.
        Assert.Equal("12.35K", Amount(menu, JOVScoreType.Coin));
        Assert.Equal(gems, Amount(menu, JOVScoreType.Gem));
    }

    [Theory]
    [InlineData("not a pair")]
    [InlineData(null)]
    public void Payloads_of_the_wrong_shape_are_ignored(object? payload)
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, TopBarBuilder.Build);
        // A known balance of 7 is set first, so that any reaction to the payloads would show.
        menu.Registry.ScoreManager!.SetScore(JOVScoreType.Coin, 7);

        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnUpdateScoreType, payload);
        // This payload is a pair naming coins with the value 9, yet the counter must go on showing
        // the manager's 7.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnUpdateScoreType, (JOVScoreType.Coin, 9L));

        Assert.Equal("7", Amount(menu, JOVScoreType.Coin));
    }

    [Fact]
    public void A_counter_hidden_during_a_change_shows_the_new_balance_when_shown_again()
    {
        using var game = new GameTestHost();
        var menu = MenuBarsFixture.Open(game, 0, TopBarBuilder.Build);
        var display = menu.Layout.TopBar.Find(JOVScoreType.Gem + "Display")!;

        // The counter is inactive while the balance changes, so showing it again has to read the
        // current balance rather than rely on the event.
        display.SetActive(false);
        menu.Registry.ScoreManager!.SetScore(JOVScoreType.Gem, 42);
        display.SetActive(true);

        Assert.Equal("42", Amount(menu, JOVScoreType.Gem));
    }
}

/*
 * Checks the ten-card summon view through its deal, its skip and its repeat. Both tests open the
 * summon page with a chosen scroll count, start a ten, and then drive host time forward to see the
 * deal coroutine end and the closing buttons appear. The first starts the deal with a raised event
 * carrying a free flag, the second with a click that pays. Scroll counts are picked around the
 * price of nine.
 */
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Summon;

public sealed class JOVMultiSummoningUIComponentTests
{
    [Fact]
    public void A_free_ten_summon_deals_ten_cards_charges_nothing_and_then_offers_back_with_a_red_price()
    {
        using var game = new GameTestHost();
        var page = SummonPageFixture.Open(game, scrolls: 3);
        var multi = page.Summoning.Find("MultiSummoning")!;
        var view = multi.GetComponent<JOVMultiSummoningUIComponent>()!;

        // The second item of the tuple marks the summon as free, which is why three scrolls are
        // enough to start a ten priced at nine.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickSummonButton, (10, true));
        game.Host.Step();

        Assert.Equal(3, page.Scrolls);
        Assert.True(multi.ActiveSelf);
        Assert.False(page.Summoning.Find("SingleSummoning")!.ActiveSelf);
        Assert.True(view.SpawnItemsRunning);
        Assert.False(multi.Find("BackButton")!.ActiveSelf);
        Assert.True(multi.Find("SkipBg")!.ActiveSelf);

        // Ten cards 0.3 s apart, then half a second more; each wait ends on a frame boundary.
        game.Host.RunSeconds(3.0);
        // Ten gaps of 0.3 s plus 0.5 s come to 3.5 s, so the deal is still running at 3.0 s and
        // over by 4.0 s.
        Assert.True(view.SpawnItemsRunning);
        game.Host.RunSeconds(1.0);

        Assert.False(view.SpawnItemsRunning);
        for (var i = 0; i < 10; i++)
        {
            var card = multi.Find("Card" + i)!;
            Assert.True(card.ActiveSelf);
            Assert.NotNull(card.GetComponent<JOVSummonCharacterCardPrefabUIComponent>()!.CharacterConfig);
        }
        Assert.True(multi.Find("BackButton")!.ActiveSelf);
        Assert.False(multi.Find("SkipBg")!.ActiveSelf);
        // The price is written even though the button is hidden: three scrolls are below nine, so
        // the text comes wrapped in red.
        Assert.Equal("<color=#ff0000>9</color>", SummonPageFixture.CostText(multi.Find("SummonAgainButton")!));
        Assert.False(multi.Find("SummonAgainButton")!.ActiveSelf);

        game.Click(multi.Find("BackButton")!);
        Assert.False(page.Summoning.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_background_speeds_up_the_remaining_cards_and_summon_again_repeats_the_paid_ten()
    {
        using var game = new GameTestHost();
        var page = SummonPageFixture.Open(game, scrolls: 18);
        var multi = page.Summoning.Find("MultiSummoning")!;
        var view = multi.GetComponent<JOVMultiSummoningUIComponent>()!;

        game.Click(page.TenButton);
        // 18 - 9 leaves exactly the price of one more ten, so summon again is offered with a plain
        // price.
        Assert.Equal(9, page.Scrolls);
        game.Click(multi.Find("SkipBg")!);
        Assert.False(multi.Find("SkipBg")!.ActiveSelf);

        // About 1.25 s instead of the 3.5 s of an unhurried deal.
        game.Host.RunSeconds(2.0);
        Assert.False(view.SpawnItemsRunning);
        var again = multi.Find("SummonAgainButton")!;
        Assert.True(again.ActiveSelf);
        Assert.Equal("9", SummonPageFixture.CostText(again));

        game.Click(again);
        Assert.Equal(0, page.Scrolls);
        Assert.True(view.SpawnItemsRunning);
        // The repeat spent the last nine scrolls, so the page's own ten button is disabled while
        // the cards are still being dealt.
        Assert.False(SummonPageFixture.Interactable(page.TenButton));
    }
}

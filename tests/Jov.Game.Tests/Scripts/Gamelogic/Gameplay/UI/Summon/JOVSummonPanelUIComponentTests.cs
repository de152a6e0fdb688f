/*
 * Exercises summoning from the page's two price buttons and from raised events. Tests open the
 * page with a scroll balance, trigger a summon, and compare the balance, the result views and the
 * button states. Where a summon must not happen, the number of owned character copies is also
 * compared before and after, or the same request is repeated once the page is visible again.
 * Result views need host time to pass before their closing buttons appear.
 */
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Summon;

public sealed class JOVSummonPanelUIComponentTests
{
    // Shipped prices: one scroll for a single summon, nine for ten.
    [Fact]
    public void A_single_summon_pays_shows_one_card_and_redraws_the_buttons()
    {
        using var game = new GameTestHost();
        var page = SummonPageFixture.Open(game, scrolls: 9);
        Assert.True(SummonPageFixture.Interactable(page.SingleButton));
        Assert.True(SummonPageFixture.Interactable(page.TenButton));
        Assert.Equal("1", SummonPageFixture.CostText(page.SingleButton));
        Assert.Equal("9", SummonPageFixture.CostText(page.TenButton));
        // Recording has to begin before the click, because the update event is raised while the
        // summon is handled. Opening the page is left out of the count this way.
        var updates = GameState.Record(JOVEventName.UpdateSummonButtons);

        game.Click(page.SingleButton);

        Assert.Equal(8, page.Scrolls);
        Assert.True(page.Summoning.ActiveSelf);
        Assert.True(page.Summoning.Find("SingleSummoning")!.ActiveSelf);
        Assert.False(page.Summoning.Find("MultiSummoning")!.ActiveSelf);
        Assert.Single(updates);
        // Eight scrolls no longer pay for ten.
        Assert.False(SummonPageFixture.Interactable(page.TenButton));
        Assert.True(SummonPageFixture.Interactable(page.SingleButton));

        // The reveal takes time: the card, its full scale and the closing buttons are checked only
        // after 1.2 s have run.
        game.Host.RunSeconds(1.2);
        var card = page.Summoning.Find("SingleSummoning/Card")!;
        Assert.True(card.ActiveSelf);
        var shown = card.GetComponent<JOVSummonCharacterCardPrefabUIComponent>()!.CharacterConfig!;
        Assert.Equal(shown.CharacterName, card.Find("Name")!.GetComponent<Label>()!.Text);
        // One rarity object per type sits under the card, named by the type's value, and the one
        // matching the drawn character must be active.
        Assert.True(card.Find("Rarity" + shown.RarityType)!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, card.Transform.LocalScale);
        Assert.True(page.Summoning.Find("SingleSummoning/BackButton")!.ActiveSelf);
        Assert.True(page.Summoning.Find("SingleSummoning/SummonAgainButton")!.ActiveSelf);

        game.Click(page.Summoning.Find("SingleSummoning/SummonAgainButton")!);
        Assert.Equal(7, page.Scrolls);
        // Starting again hides the back button until the new card has been revealed, so the view
        // cannot be left through it halfway.
        Assert.False(page.Summoning.Find("SingleSummoning/BackButton")!.ActiveSelf);
        game.Host.RunSeconds(1.2);
        Assert.True(page.Summoning.Find("SingleSummoning/BackButton")!.ActiveSelf);

        game.Click(page.Summoning.Find("SingleSummoning/BackButton")!);
        Assert.False(page.Summoning.ActiveSelf);
    }

    // Summon again hides once the scrolls run out; what is left must not sit off to one side.
    [Theory]
    [InlineData("SingleSummonButton", "SingleSummoning", 1, 1.2)]
    [InlineData("TenSummonButton", "MultiSummoning", 9, 4.5)]
    public void When_the_scrolls_run_out_the_result_view_offers_its_back_button_centred(string button, string view, int scrolls, double seconds)
    {
        using var game = new GameTestHost();
        var page = SummonPageFixture.Open(game, scrolls);

        game.Click(page.Page.Find(button)!);
        // The wait must outlast the reveal, since the back button is hidden until then: a ten
        // needs about 3.5 s, so 4.5 s is enough.
        game.Host.RunSeconds(seconds);

        var result = page.Summoning.Find(view)!;
        Assert.Equal(0, page.Scrolls);
        Assert.False(result.Find("SummonAgainButton")!.ActiveSelf);
        var back = result.Find("BackButton")!;
        Assert.True(back.ActiveSelf);
        var rect = back.RectTransform!.WorldRect;
        // The centre of the button is its left edge plus half its width, and it must match half
        // the reference width to one decimal.
        Assert.Equal(Jov.Engine.UI.Canvas.ReferenceResolution.X / 2f, rect.X + rect.Width / 2f, 1);
    }

    [Fact]
    public void Without_enough_scrolls_the_buttons_are_disabled_and_dimmed_and_a_raised_summon_changes_nothing()
    {
        using var game = new GameTestHost();
        var page = SummonPageFixture.Open(game, scrolls: 0);
        Assert.False(SummonPageFixture.Interactable(page.SingleButton));
        Assert.False(SummonPageFixture.Interactable(page.TenButton));
        // A disabled button is dimmed through its image tint, so the red channel drops to half;
        // the price text stays plain here.
        Assert.Equal(0.5f, page.SingleButton.GetComponent<Image>()!.Color.R, 3);
        Assert.Equal("1", SummonPageFixture.CostText(page.SingleButton));
        // Taken before the click so that a character granted without payment would show up as a
        // changed sum.
        var owned = OwnedCopies(page);

        game.Click(page.SingleButton);
        Assert.False(page.Summoning.ActiveSelf);
        Assert.Equal(0, page.Scrolls);
        Assert.Equal(owned, OwnedCopies(page));
    }

    /// <summary>
    /// Accepted payloads are an int, or an int followed by a bool. These miss by type or order: a
    /// long is not unboxed as an int, (10, 1) has a number where the flag belongs, and (true, 10)
    /// has the two swapped.
    /// </summary>
    public static TheoryData<object?> IgnoredRequests => new()
    {
        null,
        "10",
        10L,
        (10L, true),
        (10, 1),
        (true, 10),
    };

    [Theory]
    [MemberData(nameof(IgnoredRequests))]
    public void A_request_that_is_neither_an_amount_nor_an_amount_with_a_free_flag_is_ignored(object? payload)
    {
        using var game = new GameTestHost();
        // Eighteen scrolls would pay for two tens, so a lack of scrolls cannot be the reason
        // nothing happens.
        var page = SummonPageFixture.Open(game, scrolls: 18);
        var owned = OwnedCopies(page);

        Jov.Game.Scripts.Core.JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickSummonButton, payload);
        // The retry event takes the same kinds of payload, so it gets the same bad values as the
        // first-time event.
        Jov.Game.Scripts.Core.JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickRetrySummonButton, payload);
        game.Host.Step(2);

        Assert.False(page.Summoning.ActiveSelf);
        Assert.Equal(18, page.Scrolls);
        Assert.Equal(owned, OwnedCopies(page));
    }

    [Fact]
    public void A_hidden_summon_page_does_not_summon()
    {
        using var game = new GameTestHost();
        var page = SummonPageFixture.Open(game, scrolls: 18);
        page.Page.SetActive(false);

        Jov.Game.Scripts.Core.JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickSummonButton, 10);
        // Frames are run before checking, so a summon that was merely delayed would be caught too.
        game.Host.Step(2);
        Assert.Equal(18, page.Scrolls);
        Assert.False(page.Summoning.ActiveSelf);

        page.Page.SetActive(true);
        Jov.Game.Scripts.Core.JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickSummonButton, 10);
        // Only one ten is charged, 18 - 9, so the request raised while the page was hidden was
        // dropped and not kept for later. The check follows the event with no frame between, so
        // payment happens inside the call.
        Assert.Equal(9, page.Scrolls);
        Assert.True(page.Summoning.Find("MultiSummoning")!.ActiveSelf);
    }

    /// <summary>
    /// Sums the copies over all character records, so a repeat of an owned character counts as well
    /// as a new one.
    /// </summary>
    private static int OwnedCopies(SummonPageFixture page) =>
        page.Registry.CharacterManager!.GetJOVCharacterData().CharacterDatas.Values.Sum(c => c.AmountData);
}

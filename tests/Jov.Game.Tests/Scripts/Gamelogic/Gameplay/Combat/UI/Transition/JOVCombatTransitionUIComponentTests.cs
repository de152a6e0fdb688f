/*
 * Checks the round transition: clouds that close and open again, a card per player with name and
 * hearts, and a completion callback at the end. SetTransition starts the whole sequence, and the
 * tests let time pass with RunSeconds to sample it at chosen moments. The last tests work on the
 * player's card alone, through SetHearts and RemoveHeart. They activate the transition's object
 * themselves, because no SetTransition call does it for them.
 */
using Jov.Engine;
using Jov.Engine.Sprites;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI.Transition;

public sealed class JOVCombatTransitionUIComponentTests
{
    private static JOVCombatTransitionUIComponent Transition(BattleUiScene ui) => ui.Parts.Transition;

    private static string Animation(BattleUiScene ui) => Transition(ui).Owner.GetComponent<Animator>()!.CurrentState!.Name;

    [Fact]
    public void A_transition_closes_the_clouds_shows_the_players_and_completes_after_about_five_seconds()
    {
        using var ui = BattleUiScene.Open();
        var transition = Transition(ui);
        var completed = 0;

        transition.SetTransition(4f, playerLost: true, () => completed++);

        Assert.True(transition.Owner.ActiveSelf);
        Assert.Equal(JOVCombatTransitionUIComponent.CLOUD_IN_STATE, Animation(ui));
        // The names are filled in within the call itself, while the content is still fully
        // transparent; by the 2 second mark it has faded in.
        Assert.Equal(0f, transition.CanvasGroup!.Alpha);
        Assert.Equal("Medusa", transition.OpponentCard!.NameText!.Text);
        Assert.Equal(ui.Registry.LeaderBoardManager!.GetPlayerData().NameData, transition.PlayerCard!.NameText!.Text);
        ui.RunSeconds(2.0);
        Assert.Equal(1f, transition.CanvasGroup.Alpha);
        ui.RunSeconds(2.0);
        Assert.Equal(JOVCombatTransitionUIComponent.CLOUD_OUT_STATE, Animation(ui));
        // This makes 2 + 2 + 1.05 = 5.05 seconds without completion. The 0.2 seconds that follow
        // must bring it, so the end lies between 5.05 and 5.25 although the call was given 4.
        ui.RunSeconds(1.05);
        Assert.Equal(0, completed);
        Assert.True(transition.Owner.ActiveSelf);

        ui.RunSeconds(0.2);
        Assert.Equal(1, completed);
        Assert.False(transition.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2, 3)]
    [InlineData(false, 3, 2)]
    public void The_round_losers_card_shakes_off_its_last_heart_and_keeps_it_off_in_later_transitions(bool playerLost, int playerHearts, int opponentHearts)
    {
        using var ui = BattleUiScene.Open();
        var transition = Transition(ui);

        transition.SetTransition(4f, playerLost, null);
        // Late enough for the heart to be gone, yet before the sequence ends at about 5 seconds,
        // so the cards are read while the transition is still up.
        ui.RunSeconds(3.5);

        Assert.Equal(playerHearts, transition.PlayerCard!.ShownHearts);
        Assert.Equal(opponentHearts, transition.OpponentCard!.ShownHearts);
        Assert.Equal(1, ui.Count("CombatRemoveHeart"));

        // 3.5 + 2 = 5.5 seconds is past the end of the first transition, so the next call starts a
        // new sequence instead of cutting one off. Half a second into it, the counts must show the
        // first loss and no second one.
        ui.RunSeconds(2);
        transition.SetTransition(4f, playerLost, null);
        ui.RunSeconds(0.5);
        Assert.Equal(playerHearts, transition.PlayerCard.ShownHearts);
        Assert.Equal(opponentHearts, transition.OpponentCard.ShownHearts);
    }

    [Fact]
    public void A_second_transition_restarts_the_sequence_and_drops_the_first_completion()
    {
        using var ui = BattleUiScene.Open();
        var transition = Transition(ui);
        var calls = new List<string>();

        transition.SetTransition(4f, false, () => calls.Add("first"));
        ui.RunSeconds(3);
        transition.SetTransition(4f, false, () => calls.Add("second"));
        ui.RunSeconds(3);
        // Six seconds after the first call its callback would be overdue, so an empty list shows
        // that the restart dropped it. The second sequence is only 3 seconds old and still
        // running.
        Assert.Empty(calls);
        Assert.True(transition.Owner.ActiveSelf);

        ui.RunSeconds(2.5);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void The_clouds_start_between_1400_and_1499_wide_and_are_still_growing_when_the_transition_ends()
    {
        for (var seed = 0; seed < 4; seed++)
        {
            using var ui = BattleUiScene.Open();
            var transition = Transition(ui);
            // The starting width is drawn from Runtime.Random, so it is seeded just before the
            // call; each seed then gives a repeatable sample of the range.
            Runtime.Random.InitState(seed);

            transition.SetTransition(4f, false, null);
            var start = transition.Clouds[0].Size.X;
            Assert.InRange(start, 1400f, 1499f);
            // The width is a whole number, and the clouds share the same one.
            Assert.Equal(MathF.Floor(start), start);
            Assert.All(transition.Clouds, c => Assert.Equal(start, c.Size.X));

            // With a start of 1400 there are 600 left to grow, so after five seconds the width
            // must lie between 1670 and 1730. The height stays at 2200.
            ui.RunSeconds(5.0);
            var late = transition.Clouds[0].Size.X;
            // Ten seconds to 2000: half-way through the growth after five.
            Assert.InRange(late, start + (2000f - start) * 0.45f, start + (2000f - start) * 0.55f);
            Assert.Equal(2200f, transition.Clouds[0].Size.Y);
        }
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void Set_hearts_shows_exactly_the_first_hearts(int hearts, int shown)
    {
        using var ui = BattleUiScene.Open();
        var card = Transition(ui).PlayerCard!;
        Transition(ui).Owner.SetActive(true);

        // The count is clamped to the card's three hearts: -1 shows none and 5 shows 3.
        card.SetHearts(hearts);

        Assert.Equal(shown, card.ShownHearts);
        // ShownHearts gives just a number; this pins down that the shown hearts are the first in
        // the list.
        Assert.All(card.Hearts.Take(shown), h => Assert.True(h.Owner.ActiveSelf));
    }

    [Fact]
    public void Removing_a_heart_from_a_card_without_hearts_does_nothing()
    {
        using var ui = BattleUiScene.Open();
        var card = Transition(ui).PlayerCard!;
        Transition(ui).Owner.SetActive(true);
        card.SetHearts(0);

        card.RemoveHeart(1.5f);
        ui.RunSeconds(1.5);

        Assert.Equal(0, card.ShownHearts);
        // Shows that the removal never started, which the unchanged count of 0 hearts could not
        // tell by itself.
        Assert.Equal(0, ui.Count("CombatRemoveHeart"));
    }

    [Fact]
    public void The_heart_animation_takes_about_0_675_of_its_duration()
    {
        using var ui = BattleUiScene.Open();
        var card = Transition(ui).PlayerCard!;
        Transition(ui).Owner.SetActive(true);

        card.RemoveHeart(2f);
        // 0.675 of 2 seconds is 1.35: at 1.25 the heart still counts, and at 1.5 it is gone.
        ui.RunSeconds(1.25);
        Assert.Equal(3, card.ShownHearts);
        ui.RunSeconds(0.25);
        Assert.Equal(2, card.ShownHearts);
        Assert.Equal(1, ui.Count("CombatRemoveHeart"));

        // A heart shown again after being shaken off is whole, not left shrunk.
        card.SetHearts(3);
        Assert.Equal(System.Numerics.Vector3.One, card.Hearts[2].Transform.LocalScale);
    }
}

/*
 * Checks the timed displays of the battle screen: the round banner, the overlay shown while the
 * opponent chooses, and the indicator of the opponent's pick. Each test opens a BattleUiScene,
 * raises a battle event and moves the clock to points before, within and after each fade, reading
 * the display's Holder object. A display is showing while its Holder is active, and it reacts only
 * to a payload of the type it expects.
 */
using System.Numerics;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;

public sealed class BattleDisplaysTests
{
    [Fact]
    public void The_round_banner_fades_in_holds_and_fades_out_over_three_quarters_of_a_second()
    {
        using var ui = BattleUiScene.Open();
        var holder = ui.Parts.RoundBanner.Owner.Find("Holder")!;
        var group = holder.GetComponent<CanvasGroup>()!;

        ui.Raise(JOVEventName.OnStartBattle, 3);

        Assert.True(holder.ActiveSelf);
        Assert.Equal("Round 3", holder.Find("Text")!.GetComponent<Label>()!.Text);
        // Times add up from the event: 0.125 s is about halfway through the fade-in, 0.375 s is in
        // the hold, 0.675 s is still fading out and 0.775 s is past the end.
        ui.RunSeconds(0.125);
        Assert.InRange(group.Alpha, 0.35f, 0.65f);
        ui.RunSeconds(0.25);
        Assert.Equal(1f, group.Alpha);
        ui.RunSeconds(0.3);
        Assert.True(holder.ActiveSelf);
        ui.RunSeconds(0.1);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void A_new_round_restarts_the_banner()
    {
        using var ui = BattleUiScene.Open();
        var holder = ui.Parts.RoundBanner.Owner.Find("Holder")!;

        ui.Raise(JOVEventName.OnStartBattle, 1);
        ui.RunSeconds(0.6);
        ui.Raise(JOVEventName.OnStartBattle, 2);
        // 1.2 s after round 1 but only 0.6 s after round 2. A banner still on its first timing
        // would have gone at 0.75 s.
        ui.RunSeconds(0.6);

        Assert.True(holder.ActiveSelf);
        Assert.Equal("Round 2", holder.Find("Text")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Near misses are included on purpose: 3L is a whole number but a long, and a boxed long does
    /// not match int. The overlay wants a bool and the indicator a CardConfig.
    /// </summary>
    public static TheoryData<JOVEventName, object?> WrongPayloads => new()
    {
        { JOVEventName.OnStartBattle, "3" },
        { JOVEventName.OnStartBattle, 3L },
        { JOVEventName.OnStartBattle, null },
        { JOVEventName.OnOpponentChoosing, 1 },
        { JOVEventName.OnOpponentChoosing, null },
        { JOVEventName.OnOpponentRevealChoosedCard, null },
        { JOVEventName.OnOpponentRevealChoosedCard, "Archers" },
    };

    [Theory]
    [MemberData(nameof(WrongPayloads))]
    public void A_payload_of_another_type_shows_nothing(JOVEventName name, object? payload)
    {
        using var ui = BattleUiScene.Open();

        ui.Raise(name, payload);
        ui.Game.Host.Step();

        // All three displays are checked whichever event was raised, so a payload cannot bring up
        // the wrong one either.
        Assert.False(ui.Parts.RoundBanner.Owner.Find("Holder")!.ActiveSelf);
        Assert.False(ui.Parts.OpponentChoosing.Owner.Find("Holder")!.ActiveSelf);
        Assert.False(ui.Parts.OpponentPick.Owner.Find("Holder")!.ActiveSelf);
    }

    [Fact]
    public void The_choosing_overlay_fades_in_over_half_a_second_stays_and_fades_out_when_the_opponent_is_done()
    {
        using var ui = BattleUiScene.Open();
        var holder = ui.Parts.OpponentChoosing.Owner.Find("Holder")!;
        var group = holder.GetComponent<CanvasGroup>()!;

        ui.Raise(JOVEventName.OnOpponentChoosing, true);
        ui.RunSeconds(0.25);
        Assert.InRange(group.Alpha, 0.35f, 0.65f);
        // Far beyond the fade-in: the overlay has no time limit of its own and stays until the
        // event with false arrives.
        ui.RunSeconds(3.5);
        Assert.True(holder.ActiveSelf);
        Assert.Equal(1f, group.Alpha);

        ui.Raise(JOVEventName.OnOpponentChoosing, false);
        ui.RunSeconds(0.25);
        Assert.True(holder.ActiveSelf);
        Assert.InRange(group.Alpha, 0.35f, 0.65f);
        // 0.55 s after the event with false, just past the half-second fade-out; the holder is
        // turned off only when the fade is over.
        ui.RunSeconds(0.3);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void The_pick_indicator_pops_up_the_opponents_card_for_a_second()
    {
        using var ui = BattleUiScene.Open();
        var holder = ui.Parts.OpponentPick.Owner.Find("Holder")!;

        ui.Raise(JOVEventName.OnOpponentRevealChoosedCard, new CardConfig { CardName = "Harpies", SummonAmount = 2 });

        Assert.True(holder.ActiveSelf);
        Assert.Equal("+2 Harpies", holder.Find("Text")!.GetComponent<Label>()!.Text);
        // The pop-up growth is over by now, so the scale is exactly one.
        ui.RunSeconds(0.3);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        // The empty reveal that follows a regular pick changes nothing.
        ui.Raise(JOVEventName.OnOpponentRevealChoosedCard, null);
        // 0.9 s after the reveal: the card is already shrinking but still active. At 1.05 s it is
        // gone, so the null reveal neither hid it early nor prolonged it.
        ui.RunSeconds(0.6);
        Assert.True(holder.ActiveSelf);
        Assert.True(holder.Transform.LocalScale.X < 1f);
        ui.RunSeconds(0.15);
        Assert.False(holder.ActiveSelf);
    }
}

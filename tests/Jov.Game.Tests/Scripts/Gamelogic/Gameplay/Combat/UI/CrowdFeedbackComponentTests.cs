/*
 * Checks how the crowd switches between its idle and its cheering feedback. Static events drive
 * it: OnWinAnimation asks for the cheer and OnCombatEnd brings back the idling. An event stops the
 * running feedback at once, but the next one starts only on a following frame, so the tests step
 * the host before they look for it. Where movement matters, the position of one figure is compared
 * with its resting place.
 */
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;

public sealed class CrowdFeedbackComponentTests
{
    [Fact]
    public void The_crowd_cheers_from_the_frame_after_a_decided_fight_and_idles_from_the_frame_after_the_round_ends()
    {
        using var ui = BattleUiScene.Open();
        var crowd = ui.Parts.Crowd;
        JOVCombatManagerComponent.OnCombatEnd.Invoke(true);
        ui.Game.Host.Step();
        Assert.True(crowd.Idle!.IsPlaying);

        JOVCombatManagerComponent.OnWinAnimation.Invoke();
        // Between the event and the next step neither feedback plays: idling has stopped inside
        // the call and the cheer still waits for its frame.
        Assert.False(crowd.Idle.IsPlaying);
        Assert.False(crowd.OnWinFeedback!.IsPlaying);
        ui.Game.Host.Step();
        Assert.True(crowd.OnWinFeedback.IsPlaying);

        // It keeps cheering through the transition until the round is over.
        ui.RunSeconds(5);
        Assert.True(crowd.OnWinFeedback.IsPlaying);

        JOVCombatManagerComponent.OnCombatEnd.Invoke(false);
        Assert.False(crowd.OnWinFeedback.IsPlaying);
        ui.Game.Host.Step();
        Assert.True(crowd.Idle.IsPlaying);
        Assert.False(crowd.OnWinFeedback.IsPlaying);
    }

    [Fact]
    public void The_crowd_idles_from_the_start_of_the_battle()
    {
        using var ui = BattleUiScene.Open();
        var crowd = ui.Parts.Crowd;
        var figure = crowd.Owner.Find("TopStand/Figure1")!.RectTransform!;
        var rest = figure.AnchoredPosition;

        ui.RunSeconds(0.5);

        Assert.True(crowd.Idle!.IsPlaying);
        Assert.False(crowd.OnWinFeedback!.IsPlaying);
        Assert.NotEqual(rest, figure.AnchoredPosition);
    }

    [Fact]
    public void A_round_end_in_the_same_frame_as_the_decision_leaves_the_crowd_idling_only()
    {
        using var ui = BattleUiScene.Open();
        var crowd = ui.Parts.Crowd;

        // Both events come before any step, so the cheer is requested but must not start; the
        // second step would reveal a late one.
        JOVCombatManagerComponent.OnWinAnimation.Invoke();
        JOVCombatManagerComponent.OnCombatEnd.Invoke(true);
        ui.Game.Host.Step(2);

        Assert.True(crowd.Idle!.IsPlaying);
        Assert.False(crowd.OnWinFeedback!.IsPlaying);
    }

    [Fact]
    public void A_cheer_stopped_mid_jump_does_not_shift_where_the_crowd_idles()
    {
        using var ui = BattleUiScene.Open();
        var figure = ui.Parts.Crowd.Owner.Find("TopStand/Figure1")!.RectTransform!;
        // The crowd idles from the start: its resting place is the lowest point of the bob.
        var rest = figure.AnchoredPosition;
        // Keeps the lowest Y seen over 120 frames, since a single sample could catch the figure
        // anywhere in its bob.
        for (var frame = 0; frame < 120; frame++)
        {
            ui.Game.Host.Step();
            rest = figure.AnchoredPosition.Y < rest.Y ? figure.AnchoredPosition : rest;
        }

        JOVCombatManagerComponent.OnWinAnimation.Invoke();
        ui.RunSeconds(0.2);
        Assert.NotEqual(rest, figure.AnchoredPosition);
        JOVCombatManagerComponent.OnCombatEnd.Invoke(true);
        ui.Game.Host.Step(2);

        // The idle bob may already have lifted the figure a little, so up to 1 unit above the
        // lowest point passes; X has to match exactly.
        Assert.InRange(figure.AnchoredPosition.Y - rest.Y, 0f, 1f);
        Assert.Equal(rest.X, figure.AnchoredPosition.X);
    }
}

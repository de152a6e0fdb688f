/*
 * Checks the order in which JOVGamelogic brings up its managers, and which registry
 * JOVGamelogic.Instance keeps. LoadManager creates the first batch within the call and one more
 * batch on each of the next three frames. LeaderBoardManager follows once those have answered,
 * then LeaderBoardRewardManager after the leaderboard identity arrives, and the ready callback
 * runs once at the end.
 */
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Tests.Scripts.Core.Managers.Tools;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core;

public sealed class JOVGamelogicTests
{
    [Fact]
    public void Managers_come_in_batches_a_frame_apart_and_the_leaderboard_pair_waits_for_everything_before_it()
    {
        using var game = new GameTestHost();
        CloudSession.Start(game);
        // Reads of the public node fail for a while, so the leaderboard identity reports many frames late.
        game.Backend.Database.FailReads = 2;
        var registry = new JOVGamelogic();
        var ready = 0;

        registry.LoadManager(() => ready++);
        Assert.NotNull(registry.SettingsManager);
        Assert.NotNull(registry.LockManager);
        Assert.NotNull(registry.ReedemManager);
        Assert.NotNull(registry.SoundManager);
        Assert.NotNull(registry.PlayerAnalyticsManager);
        // The null checks on the following batch prove the split: without them, loading everything
        // at once would pass.
        Assert.Null(registry.ScoreManager);

        game.Host.Step();
        Assert.NotNull(registry.ScoreManager);
        Assert.NotNull(registry.MonthlyLoginManager);
        Assert.NotNull(registry.FirstWeekLoginManager);
        Assert.NotNull(registry.AchievementManager);
        Assert.NotNull(registry.TaskManager);
        Assert.Null(registry.CharacterManager);

        game.Host.Step();
        Assert.NotNull(registry.CharacterManager);
        Assert.NotNull(registry.SummonManager);
        Assert.NotNull(registry.CardManager);
        Assert.NotNull(registry.OpponentManager);
        Assert.NotNull(registry.CombatManager);
        Assert.Null(registry.TutorialManager);

        // The fourth batch adds only the tutorial manager, giving 5 + 5 + 5 + 1 = 16 managers
        // before the leaderboard pair.
        game.Host.Step();
        Assert.NotNull(registry.TutorialManager);
        Assert.Null(registry.LeaderBoardManager);

        // The sixteen managers all answered synchronously: the identity comes on the next check.
        Assert.True(game.Host.RunUntil(() => registry.LeaderBoardManager is not null, 3));
        // A further second isn't enough for the identity, so neither the reward manager nor the
        // callback may appear yet.
        game.Host.RunSeconds(1.0);
        Assert.Null(registry.LeaderBoardRewardManager);
        Assert.Equal(0, ready);

        Assert.True(game.Host.RunUntil(() => ready > 0, 60 * 20));
        Assert.NotNull(registry.LeaderBoardRewardManager);
        // Extra frames give a repeated ready callback the chance to show itself.
        game.Host.Step(5);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void The_first_registry_stays_the_registry()
    {
        using var game = new GameTestHost();
        var first = new JOVGamelogic();

        var second = new JOVGamelogic();

        Assert.Same(first, JOVGamelogic.Instance);
        Assert.NotSame(second, JOVGamelogic.Instance);
    }
}

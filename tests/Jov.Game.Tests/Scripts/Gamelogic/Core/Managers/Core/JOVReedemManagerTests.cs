/*
 * Checks redeem codes in a started game: what a code pays, that it works once per player, and what
 * counts as an invalid code. Each test writes the tuning, starts a host on it and calls Load,
 * which builds the registry and empties the save queue. Codes are then tried either through
 * Screen, which asks GetIsContain before TryReedemReward, or directly on the manager. Results are
 * read from the scores, the events heard and the queued JOVReedemData record.
 */
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class JOVReedemManagerTests
{
    /// <summary>
    /// WELCOME is listed twice, so a payout of 999 gems would show that the later row was used. Its
    /// first row pays ScoreType 1, coins, in two separate entries, and EMPTY has no reward list at
    /// all. ScoreType 2 is gems and 4 summon scrolls.
    /// </summary>
    private const string Tuning = """
        {"ReedemConfigs":[
          {"ReedemKey":"WELCOME","ScoreRewards":[{"ScoreType":1,"ScoreAmount":500},{"ScoreType":2,"ScoreAmount":20},{"ScoreType":1,"ScoreAmount":5}]},
          {"ReedemKey":"MYTHARENA","ScoreRewards":[{"ScoreType":4,"ScoreAmount":5}]},
          {"ReedemKey":"EMPTY"},
          {"ReedemKey":"WELCOME","ScoreRewards":[{"ScoreType":2,"ScoreAmount":999}]}]}
        """;

    private static JOVReedemManager Codes => JOVGamelogic.Instance!.ReedemManager!;

    private static JOVScoreManager Scores => JOVGamelogic.Instance!.ScoreManager!;

    private static void Load(GameTestHost game, JOVReedemData? used = null)
    {
        if (used is null)
        {
            SignIn(game);
        }
        else
        {
            // The used codes are saved before the registry loads, so the manager finds them when
            // it is created.
            SignIn(game, (nameof(JOVReedemData), used));
        }
        LoadRegistry(game);
        // Only what the codes do is queued below.
        JOVManager.Instance!.SaveDBManager!.CommitPendingSaves();
        game.Host.Step();
    }

    // What the redeem screen answers for a typed code.
    private static string Screen(string? code) =>
        Codes.GetIsContain(code) ? "Already Reedemed" : Codes.TryReedemReward(code) ? "Exchange successful" : "Invalid code!";

    private static ContentFolder Content() => new ContentFolder().Write("ReedemConfig", Tuning);

    [Fact]
    public void A_configured_code_pays_every_reward_in_order_once_and_then_reads_as_already_used()
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);
        // Listening starts after Load, so events raised while loading are not in the list.
        var heard = Listen(JOVEventName.OnReedemKey, JOVEventName.OnAddScoreType);

        Assert.Equal("Exchange successful", Screen("WELCOME"));
        Assert.Equal("Already Reedemed", Screen("WELCOME"));
        // The manager itself refuses a used code, so paying once does not depend on the screen
        // asking GetIsContain first.
        Assert.False(Codes.TryReedemReward("WELCOME"));

        // 500 + 5 coins and 20 gems, all from the first WELCOME row.
        Assert.Equal((505, 20), (Scores.GetScore(JOVScoreType.Coin), Scores.GetScore(JOVScoreType.Gem)));
        // The two coin rewards are announced one by one and not summed. OnReedemKey comes last, so
        // its listeners already see the paid scores.
        Assert.Equal([
            (JOVEventName.OnAddScoreType, (object?)(JOVScoreType.Coin, 500)),
            (JOVEventName.OnAddScoreType, (JOVScoreType.Gem, 20)),
            (JOVEventName.OnAddScoreType, (JOVScoreType.Coin, 5)),
            (JOVEventName.OnReedemKey, null)], heard);
        Assert.Equal(["WELCOME"], Queued<JOVReedemData>()!.ReedemKeys);
    }

    [Fact]
    public void Two_different_codes_can_each_be_used_once_and_a_code_without_rewards_still_counts()
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);

        Assert.True(Codes.TryReedemReward("MYTHARENA"));
        // A code without rewards succeeds and is recorded as used, although it pays nothing.
        Assert.True(Codes.TryReedemReward("EMPTY"));
        Assert.True(Codes.TryReedemReward("WELCOME"));
        Assert.False(Codes.TryReedemReward("MYTHARENA"));

        Assert.Equal(5, Scores.GetScore(JOVScoreType.SummonScroll));
        Assert.Equal(20, Scores.GetScore(JOVScoreType.Gem));
        // Used codes are kept in the order they were redeemed, not in the order of the tuning.
        Assert.Equal(["MYTHARENA", "EMPTY", "WELCOME"], Queued<JOVReedemData>()!.ReedemKeys);
    }

    [Theory]
    [InlineData("welcome")]
    [InlineData("Welcome")]
    [InlineData(" WELCOME")]
    [InlineData("WELCOME ")]
    [InlineData("WEL COME")]
    [InlineData("WELCOME\n")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(null)]
    [InlineData("NOSUCHCODE")]
    public void A_code_that_differs_in_case_or_spaces_an_unknown_code_and_an_empty_text_are_invalid_and_change_nothing(string? code)
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);
        // OnUpdateScoreType is listened to as well, so a score changed by some way other than an
        // added reward would be noticed.
        var heard = Listen(JOVEventName.OnReedemKey, JOVEventName.OnAddScoreType, JOVEventName.OnUpdateScoreType);

        Assert.Equal("Invalid code!", Screen(code));

        Assert.Empty(heard);
        Assert.Null(Queued<JOVReedemData>());
        // An invalid code is normal input from a player and must not be reported as a fault.
        Assert.DoesNotContain(game.Crash.ExceptionMessages, m => m.Contains("Reedem"));
        // A failed try leaves the real code usable.
        Assert.Equal("Exchange successful", Screen("WELCOME"));
    }

    [Fact]
    public void A_code_taken_out_of_the_tuning_after_use_still_reads_as_already_used()
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        // SPRING2023 has no row in the tuning, so only the player's own record can tell that it
        // was used.
        Load(game, new JOVReedemData { ReedemKeys = ["SPRING2023", "WELCOME"] });

        Assert.Equal("Already Reedemed", Screen("SPRING2023"));
        Assert.False(Codes.TryReedemReward("SPRING2023"));
        Assert.Equal("Already Reedemed", Screen("WELCOME"));
        // Loading a record with WELCOME in it does not pay the reward again, and the refused tries
        // queue no save.
        Assert.Equal(0, Scores.GetScore(JOVScoreType.Coin));
        Assert.Null(Queued<JOVReedemData>());
    }

    [Fact]
    public void Without_tuning_every_code_is_invalid_and_the_fault_is_reported()
    {
        using var content = new ContentFolder().Remove("ReedemConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);

        Assert.Equal("Invalid code!", Screen("WELCOME"));
        // With no rows each code is simply unknown to the player, while the missing tuning is
        // reported for the developers.
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("ReedemConfig has no ReedemConfigs"));
    }
}

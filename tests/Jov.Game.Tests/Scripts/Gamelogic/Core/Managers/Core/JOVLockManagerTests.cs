/*
 * Runs the lock manager inside a started game to check when features open, which popups are due
 * and what is saved. Each test writes the lock tuning to a content folder, starts a host on that
 * folder, then calls Load, which signs in with saved records and builds the registry. The order
 * matters: the host is given the folder's path when it is created, and Locks has no manager to
 * return until Load has run. Saved changes are checked through the queued JOVLockData record.
 */
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class JOVLockManagerTests
{
    /// <summary>
    /// LockType 4 is Summon, 3 Collection, 5 Store and 1 Quests. Summon is listed before Collection
    /// on purpose for the order check: a queue in file order would come out the other way round.
    /// Quests has ShowLock false, so it opens without a popup.
    /// </summary>
    private const string Tuning = """
        {"Test":"","LockConfigs":[
          {"ShowLock":true,"LockType":4,"UnlockProgress":2,"UnlockArena":1,"PanelName":"Summon","EventName":43},
          {"ShowLock":true,"LockType":3,"UnlockProgress":2,"UnlockArena":1,"PanelName":"Heroes","EventName":0},
          {"ShowLock":true,"LockType":5,"UnlockProgress":3,"UnlockArena":2,"PanelName":"Shop","EventName":0},
          {"ShowLock":false,"LockType":1,"UnlockProgress":1,"UnlockArena":1,"PanelName":"Quests","EventName":0}]}
        """;

    private static JOVLockManager Locks => JOVGamelogic.Instance!.LockManager!;

    private static void Load(GameTestHost game, JOVLockData? locks = null, int maxArena = 1)
    {
        // Only MaxArena varies and CurrentArena stays 1, so a feature that opens with maxArena 2
        // shows that the highest arena counts, not the current one.
        var records = new List<(string, object)> { (nameof(JOVCombatData), new JOVCombatData { MaxArena = maxArena, CurrentArena = 1 }) };
        // Without a lock record the player counts as new: no battles started and no popup shown.
        if (locks is not null)
        {
            records.Add((nameof(JOVLockData), locks));
        }
        SignIn(game, records.ToArray());
        LoadRegistry(game);
    }

    private static ContentFolder Content(string? tuning = Tuning)
    {
        var content = new ContentFolder();
        // Null takes the tuning file away altogether, which is the case of missing tuning.
        return tuning is null ? content.Remove("LockConfig") : content.Write("LockConfig", tuning);
    }

    [Fact]
    public void A_new_player_has_no_battles_and_the_record_waits_for_its_first_change()
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);

        // Summon needs two battles and none has started. Leaderboard has no row in the tuning, and
        // a feature without a row is open.
        Assert.False(Locks.GetIsUnLock(JOVLockType.Summon));
        Assert.True(Locks.GetIsUnLock(JOVLockType.Leaderboard));
        Assert.Null(Locks.GetLockConfig(JOVLockType.Leaderboard));
        Assert.Empty(Locks.TryShowUnLockPanel());
        // Loading and reading must not queue a save; the record is first queued by
        // AddUnlockProgress or another change.
        Assert.Null(Queued<JOVLockData>());
    }

    [Fact]
    public void Battles_started_open_features_and_their_popups_come_in_enum_order_until_marked_shown()
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);

        Locks.AddUnlockProgress();
        Assert.Equal(1, Queued<JOVLockData>()!.UnlockProgress);
        Assert.True(Locks.GetIsUnLock(JOVLockType.Quests));
        Locks.AddUnlockProgress();

        // Two battles satisfy Summon and Collection, and Collection comes first because 3 is below
        // 4. Quests is open too but asks for no popup, and Store still needs a third battle.
        Assert.Equal([JOVLockType.Collection, JOVLockType.Summon], Locks.TryShowUnLockPanel().Select(c => c.LockType));
        Assert.Equal(JOVEventName.OnSummonScreenUnlocked, Locks.TryShowUnLockPanel()[1].EventName);
        // Reading the queue does not use it up: the same two popups stay due until
        // AddAlreadyShowed is called for them.
        Assert.Equal(2, Locks.TryShowUnLockPanel().Count);

        Locks.AddAlreadyShowed(JOVLockType.Collection);
        Locks.AddAlreadyShowed(JOVLockType.Summon);
        // Marking Summon a second time must not add a second entry; the saved list below is [3,4],
        // not [3,4,4].
        Locks.AddAlreadyShowed(JOVLockType.Summon);

        Assert.Empty(Locks.TryShowUnLockPanel());
        Assert.True(Locks.GetAlreadyShowed(JOVLockType.Summon));
        // Quests opened without a popup, so it was never marked as shown.
        Assert.False(Locks.GetAlreadyShowed(JOVLockType.Quests));
        Assert.Equal("""{"as":[3,4],"ul":2}""", JOVJson.Serialize(Queued<JOVLockData>()!));
    }

    [Theory]
    // highest arena -> the feature that needs 3 battles and arena 2 is open after the third battle
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_feature_needing_an_arena_stays_locked_until_the_highest_arena_reaches_it(int maxArena, bool open)
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        // The player starts one battle short of Store's three, and the two earlier popups are
        // already marked, so Store is the only one that can come up.
        Load(game, new JOVLockData { UnlockProgress = 2, AlreadyShowed = [JOVLockType.Collection, JOVLockType.Summon] }, maxArena);

        Assert.False(Locks.GetIsUnLock(JOVLockType.Store));
        Locks.AddUnlockProgress();

        Assert.Equal(3, Queued<JOVLockData>()!.UnlockProgress);
        Assert.Equal(open, Locks.GetIsUnLock(JOVLockType.Store));
        Assert.Equal(open ? new[] { JOVLockType.Store } : Array.Empty<JOVLockType>(), Locks.TryShowUnLockPanel().Select(c => c.LockType));
    }

    [Fact]
    public void Each_popup_picture_is_the_unlock_icon_named_like_its_panel_and_a_name_without_one_has_none()
    {
        using var content = Content();
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);

        Assert.Equal("Summon", Locks.GetLockConfig(JOVLockType.Summon)!.PanelSprite?.Name);
        // The picture follows PanelName and not the lock type: Collection's row is named Heroes.
        // Store's row is named Shop, for which no icon is found, so its picture is null.
        Assert.Equal("Heroes", Locks.GetLockConfig(JOVLockType.Collection)!.PanelSprite?.Name);
        Assert.Null(Locks.GetLockConfig(JOVLockType.Store)!.PanelSprite);
    }

    [Fact]
    public void Without_tuning_every_feature_is_open_nothing_is_announced_and_the_fault_is_reported()
    {
        using var content = Content(tuning: null);
        using var game = new GameTestHost(contentDirectory: content.Path);
        Load(game);

        // Missing tuning leaves no rules, and no rule means open, so a broken file cannot lock
        // players out of features.
        Assert.All(Enum.GetValues<JOVLockType>(), type => Assert.True(Locks.GetIsUnLock(type)));
        Assert.Empty(Locks.TryShowUnLockPanel());
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("LockConfig has no LockConfigs"));
    }
}

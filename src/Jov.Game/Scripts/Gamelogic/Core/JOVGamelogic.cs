using System.Collections;
using Jov.Engine;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>
/// The registry of game managers. It creates them one batch per frame, then waits for their
/// completion reports; managers live for the whole run and are never replaced.
/// </summary>
public sealed class JOVGamelogic
{
    // Its received and expected counts are the routine's initializedManagers and numManagers.
    private readonly JOVBatchCounter _batch = new();

    /// <summary>Creates a registry; it becomes <see cref="Instance"/> only if none exists yet.</summary>
    public JOVGamelogic()
    {
        Instance ??= this;
    }

    /// <summary>The first registry created.</summary>
    public static JOVGamelogic? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    private static readonly ContextSlot<JOVGamelogic> InstanceSlot = new();

    /// <summary>The game's analytics events: sessions, matches, level-ups, summons, claims (batch 1).</summary>
    public JOVPlayerAnalyticsManager? PlayerAnalyticsManager { get; private set; }

    /// <summary>The on/off settings and the haptic gate (batch 1).</summary>
    public JOVSettingManager? SettingsManager { get; private set; }

    /// <summary>Feature locks and the unlock popups (batch 1).</summary>
    public JOVLockManager? LockManager { get; private set; }

    /// <summary>Redeem codes (batch 1).</summary>
    public JOVReedemManager? ReedemManager { get; private set; }

    /// <summary>Sound effects, music and the sound switches (batch 1).</summary>
    public JOVSoundManager? SoundManager { get; private set; }

    /// <summary>Currency balances, grants and payments (batch 2).</summary>
    public JOVScoreManager? ScoreManager { get; private set; }

    /// <summary>The monthly login track (batch 2).</summary>
    public JOVMonthlyLoginManager? MonthlyLoginManager { get; private set; }

    /// <summary>The first-week login track (batch 2).</summary>
    public JOVFirstWeekLoginManager? FirstWeekLoginManager { get; private set; }

    /// <summary>Daily and weekly tasks (batch 2).</summary>
    public JOVTaskManager? TaskManager { get; private set; }

    /// <summary>Achievements and their tiers (batch 2).</summary>
    public JOVAchievementManager? AchievementManager { get; private set; }

    /// <summary>Summon prices, rarity rolls and the summon count (batch 3).</summary>
    public JOVSummonManager? SummonManager { get; private set; }

    /// <summary>Character catalogue, roster, deck and level-ups (batch 3).</summary>
    public JOVCharacterManager? CharacterManager { get; private set; }

    /// <summary>Battle card catalogue (batch 3).</summary>
    public JOVCardManager? CardManager { get; private set; }

    /// <summary>The generated opponent and its adaptive difficulty (batch 3).</summary>
    public JOVOpponentManager? OpponentManager { get; private set; }

    /// <summary>Arena progress and the battle tuning (batch 3).</summary>
    public JOVCombatManager? CombatManager { get; private set; }

    /// <summary>Tutorial progress (batch 4).</summary>
    public JOVTutorialManager? TutorialManager { get; private set; }

    /// <summary>The player's public identity and the rival names and icons (batch 5).</summary>
    public JOVLeaderBoardManager? LeaderBoardManager { get; private set; }

    /// <summary>The weekly board's rivals, its Monday reset and last week's place reward (batch 6).</summary>
    public JOVLeaderBoardRewardManager? LeaderBoardRewardManager { get; private set; }

    /// <summary>Starts the creation routine on the persistent host; <paramref name="onComplete"/> runs after the last manager reported.</summary>
    public void LoadManager(Action? onComplete) =>
        JOVMonoManagerObject.Instance!.StartRoutine(InitializeManagersAsync(onComplete));

    /// <summary>The creation routine: four batches a frame apart, then the leaderboard and its rewards.</summary>
    public IEnumerator InitializeManagersAsync(Action? onComplete)
    {
        _batch.Begin(16);

        // Batch 1.
        SettingsManager = new JOVSettingManager(OnManagerReady);
        LockManager = new JOVLockManager(OnManagerReady);
        ReedemManager = new JOVReedemManager(OnManagerReady);
        SoundManager = new JOVSoundManager(OnManagerReady);
        PlayerAnalyticsManager = new JOVPlayerAnalyticsManager(OnManagerReady);
        yield return null;

        // Batch 2.
        ScoreManager = new JOVScoreManager(OnManagerReady);
        MonthlyLoginManager = new JOVMonthlyLoginManager(OnManagerReady);
        FirstWeekLoginManager = new JOVFirstWeekLoginManager(OnManagerReady);
        AchievementManager = new JOVAchievementManager(OnManagerReady);
        TaskManager = new JOVTaskManager(OnManagerReady);
        yield return null;

        // Batch 3.
        CharacterManager = new JOVCharacterManager(OnManagerReady);
        SummonManager = new JOVSummonManager(OnManagerReady);
        CardManager = new JOVCardManager(OnManagerReady);
        OpponentManager = new JOVOpponentManager(OnManagerReady);
        CombatManager = new JOVCombatManager(OnManagerReady);
        yield return null;

        // Batch 4.
        TutorialManager = new JOVTutorialManager(OnManagerReady);
        yield return _batch.Complete;

        // Batch 5: the leaderboard identity, once everything before it has loaded.
        _batch.Begin(1);
        LeaderBoardManager = new JOVLeaderBoardManager(OnManagerReady);
        yield return _batch.Complete;

        // Batch 6: the weekly board, which reads the identity's trophies, names and icons.
        _batch.Begin(1);
        LeaderBoardRewardManager = new JOVLeaderBoardRewardManager(OnManagerReady);
        yield return _batch.Complete;

        onComplete?.Invoke();
    }

    /// <summary>The completion callback handed to each manager.</summary>
    private Action OnManagerReady => _batch.Report;
}

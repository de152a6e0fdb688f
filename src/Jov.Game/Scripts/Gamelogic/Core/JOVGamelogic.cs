using System.Collections;
using Jov.Engine.Routines;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>
/// The registry of game managers. It creates them one batch per frame, then waits for their
/// completion reports; managers live for the whole run and are never replaced.
/// </summary>
public sealed class JOVGamelogic
{
    private int _initializedManagers;
    private int _numManagers;

    /// <summary>Creates a registry; it becomes <see cref="Instance"/> only if none exists yet.</summary>
    public JOVGamelogic()
    {
        Instance ??= this;
    }

    /// <summary>The first registry created.</summary>
    public static JOVGamelogic? Instance { get; private set; }

    /// <summary>Currency balances, grants and payments (batch 2).</summary>
    public JOVScoreManager? ScoreManager { get; private set; }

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

    /// <summary>Starts the creation routine on the persistent host; <paramref name="onComplete"/> runs after the last manager reported.</summary>
    public void LoadManager(Action? onComplete) =>
        JOVMonoManagerObject.Instance!.StartRoutine(InitializeManagersAsync(onComplete));

    /// <summary>The creation routine: four batches a frame apart, then the leaderboard and its rewards.</summary>
    public IEnumerator InitializeManagersAsync(Action? onComplete)
    {
        _initializedManagers = 0;
        // The managers of batches 1-4 that exist so far; becomes the fixed sixteen once all are built.
        _numManagers = 7;

        // Batch 1.
        yield return null;

        // Batch 2.
        ScoreManager = new JOVScoreManager(OnManagerReady);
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
        yield return new WaitUntil(() => _initializedManagers >= _numManagers);

        // Batch 5: the leaderboard identity, once everything before it has loaded.
        _initializedManagers = 0;
        _numManagers = 1;
        LeaderBoardManager = new JOVLeaderBoardManager(OnManagerReady);
        yield return new WaitUntil(() => _initializedManagers >= _numManagers);

        onComplete?.Invoke();
    }

    /// <summary>The completion callback handed to each manager.</summary>
    private void OnManagerReady() => _initializedManagers++;

    /// <summary>Forgets the registry, so a test can load a fresh game in the same process.</summary>
    internal static void ResetForTests() => Instance = null;
}

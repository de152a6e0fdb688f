using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>
/// The player's arena progress and the battle tuning with its arena table. Every change of the
/// record is queued for the cloud save.
/// </summary>
public sealed class JOVCombatManager
{
    private readonly JOVCombatConfig _config;
    private readonly JOVCombatData _data;
    private readonly JOVArenaProgress _progress;

    /// <summary>Loads the tuning and the saved progress (a new player starts in arena 1), counts unshown wins, then reports ready.</summary>
    public JOVCombatManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVCombatConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVCombatConfig>(JOVConfigType.CombatConfig, loaded => config = loaded);
        if (config?.LeagueConfigs is not { Length: > 0 })
        {
            Crash?.LogException("CombatConfig has no LeagueConfigs: no arena can be shown or played. Fix it!");
        }
        _config = config ?? new JOVCombatConfig();
        JOVCombatData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVCombatData>(data => saved = data);
        // A new record reaches the cloud with its first change.
        _data = saved ?? new JOVCombatData();
        _progress = new JOVArenaProgress(_data, _config.LeagueConfigs, message => Crash?.LogException(message));
        if (_progress.ApplyPendingAtStart())
        {
            Save();
        }
        onComplete();
    }

    /// <summary>The player's arena record.</summary>
    public JOVCombatData GetCombatData() => _data;

    /// <summary>The battle tuning (empty when it did not arrive).</summary>
    public JOVCombatConfig GetCombatConfig() => _config;

    /// <summary>The arena's row, or none (reported).</summary>
    public JOVLeagueConfig? GetLeagueConfig(int arenaNumber) => _progress.GetLeagueConfig(arenaNumber);

    /// <summary>The row of the arena selected in the lobby, or none (reported).</summary>
    public JOVLeagueConfig? GetCurrentLeagueConfig() => _progress.GetCurrentLeagueConfig();

    /// <summary>Selects an arena within 1 to the highest reached and queues the save.</summary>
    public void SetCurrentArena(int arena)
    {
        _progress.SetCurrentArena(arena);
        Save();
    }

    /// <summary>Selects the next arena (lobby's right arrow).</summary>
    public void AddArena() => SetCurrentArena(_data.CurrentArena + 1);

    /// <summary>Selects the previous arena (lobby's left arrow).</summary>
    public void ReduceArena() => SetCurrentArena(_data.CurrentArena - 1);

    /// <summary>Adds a victory's trophies to those the lobby has yet to show, and queues the save.</summary>
    public void AddTrophies(int trophies)
    {
        _progress.AddTrophies(trophies);
        Save();
    }

    /// <summary>Takes a defeat's trophies at once (with whatever was pending) and queues the save.</summary>
    public void RemoveTrophies(int trophies)
    {
        _progress.RemoveTrophies(trophies);
        Save();
    }

    /// <summary>Counts the pending trophies in the highest arena (lobby's trophy animation).</summary>
    public void ApplyPendingTrophies()
    {
        if (_progress.ApplyPendingTrophies())
        {
            Save();
        }
    }

    /// <summary>Sets the trophies of the highest arena, promoting at the goal; does nothing while a lower arena is selected.</summary>
    public void SetTrophies(int trophies)
    {
        if (_progress.SetTrophies(trophies))
        {
            Save();
        }
    }

    /// <summary>Counts a finished match and queues the save.</summary>
    public void SetMatchConclusion(bool isWin)
    {
        _progress.SetMatchConclusion(isWin);
        Save();
    }

    /// <summary>Matches won and lost.</summary>
    public int GetTotalMatches() => _progress.GetTotalMatches();

    private void Save() => JOVExtension.SaveDBData(_data);

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}

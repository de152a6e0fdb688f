using System.Globalization;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>
/// The rules of arena progress over the player's record: trophies count only in the highest
/// arena, the goal promotes to the next arena with a fresh count, defeats never demote. Knows
/// nothing of saving; the owner saves after each change it reports.
/// </summary>
public sealed class JOVArenaProgress
{
    private readonly JOVLeagueConfig[] _leagues;
    private readonly Action<string>? _reportFault;

    /// <summary>Rules over <paramref name="data"/> with the arena rows of the tuning; faults go to <paramref name="reportFault"/>.</summary>
    public JOVArenaProgress(JOVCombatData data, JOVLeagueConfig[]? leagues, Action<string>? reportFault)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        _leagues = leagues ?? Array.Empty<JOVLeagueConfig>();
        _reportFault = reportFault;
    }

    /// <summary>The record the rules change.</summary>
    public JOVCombatData Data { get; }

    /// <summary>The first row of the arena, or none (reported).</summary>
    public JOVLeagueConfig? GetLeagueConfig(int arenaNumber)
    {
        var league = FindLeague(arenaNumber);
        if (league is null)
        {
            _reportFault?.Invoke(string.Format(CultureInfo.InvariantCulture, "GetLeagueConfig, leagueConfig is null, arenaNumber = {0}", arenaNumber));
        }
        return league;
    }

    /// <summary>The row of the selected arena, or none (reported).</summary>
    public JOVLeagueConfig? GetCurrentLeagueConfig() => GetLeagueConfig(Data.CurrentArena);

    /// <summary>Selects an arena, kept within 1 to the highest arena reached.</summary>
    public void SetCurrentArena(int arena) => Data.CurrentArena = Math.Max(1, Math.Min(arena, Data.MaxArena));

    /// <summary>
    /// Adds the trophies of a won match to those not yet shown. They add up: a second result
    /// before the lobby shows the first must not wipe it out.
    /// </summary>
    public void AddTrophies(int trophies) => Data.PendingTrophies += trophies;

    /// <summary>Takes the trophies of a lost match and applies everything pending at once.</summary>
    public void RemoveTrophies(int trophies)
    {
        Data.PendingTrophies -= trophies;
        ApplyPendingTrophies();
    }

    /// <summary>Adds the pending trophies to the arena's count; false when a lower arena is selected (nothing changes).</summary>
    public bool ApplyPendingTrophies() => SetTrophies(Data.Trophies + Data.PendingTrophies);

    /// <summary>
    /// Sets the trophies of the highest arena and promotes at the goal. False, with nothing
    /// changed, while a lower arena is selected.
    /// </summary>
    public bool SetTrophies(int trophies)
    {
        if (Data.CurrentArena != Data.MaxArena)
        {
            return false;
        }
        SetTrophiesInHighestArena(trophies, GetCurrentLeagueConfig());
        return true;
    }

    /// <summary>
    /// Start-up: trophies of a victory that the lobby never showed count now, in the highest
    /// arena, whichever arena the lobby had selected. False when nothing was pending.
    /// </summary>
    public bool ApplyPendingAtStart()
    {
        if (Data.PendingTrophies <= 0)
        {
            return false;
        }
        SetTrophiesInHighestArena(Data.Trophies + Data.PendingTrophies, GetLeagueConfig(Data.MaxArena));
        return true;
    }

    /// <summary>Counts a finished match.</summary>
    public void SetMatchConclusion(bool isWin)
    {
        if (isWin)
        {
            Data.TotalWinAmount++;
        }
        else
        {
            Data.TotalLoseAmount++;
        }
    }

    /// <summary>Matches won and lost.</summary>
    public int GetTotalMatches() => Data.TotalWinAmount + Data.TotalLoseAmount;

    private void SetTrophiesInHighestArena(int trophies, JOVLeagueConfig? league)
    {
        Data.Trophies = Math.Max(trophies, 0);
        // The last configured arena has no row above it: the player stays there and keeps counting.
        if (league is not null && league.TrophiesGoal <= Data.Trophies && FindLeague(Data.MaxArena + 1) is not null)
        {
            Data.Trophies = 0;
            // With a lower arena selected (only at start-up) the lobby keeps the arena it showed.
            var selectedHighest = Data.CurrentArena == Data.MaxArena;
            Data.MaxArena++;
            if (selectedHighest)
            {
                Data.CurrentArena++;
            }
        }
        Data.PendingTrophies = 0;
    }

    private JOVLeagueConfig? FindLeague(int arenaNumber)
    {
        foreach (var league in _leagues)
        {
            if (league is not null && league.ArenaNumber == arenaNumber)
            {
                return league;
            }
        }
        return null;
    }
}

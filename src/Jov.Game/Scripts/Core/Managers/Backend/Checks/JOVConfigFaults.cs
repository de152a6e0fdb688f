namespace Jov.Game.Scripts.Core.Managers.Backend.Checks;

/// <summary>
/// Faults found in tuning records, one a line, each named by record path and key
/// ("CombatConfig.LeagueConfigs[2].WinTrophies: ...") so that every fault can be listed at once.
/// </summary>
public sealed class JOVConfigFaults
{
    private readonly List<string> _lines = [];

    /// <summary>The faults in the order they were found.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>True when any fault was found.</summary>
    public bool Any => _lines.Count > 0;

    /// <summary>Adds a fault of the value at <paramref name="where"/>.</summary>
    public void Add(string where, string message) => _lines.Add($"{where}: {message}");

    /// <inheritdoc />
    public override string ToString() => string.Join("\n", _lines);
}

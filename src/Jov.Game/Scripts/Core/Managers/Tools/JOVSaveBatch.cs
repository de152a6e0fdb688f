namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>What one update of a cloud node carries: the queued entries as sent, and the backups by path.</summary>
public sealed record JOVSaveBatch(IReadOnlyList<JOVPendingSave> Entries, IReadOnlyList<KeyValuePair<string, string>> Backups)
{
    /// <summary>True when the update would write nothing.</summary>
    public bool IsEmpty => Entries.Count == 0 && Backups.Count == 0;
}

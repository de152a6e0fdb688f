using System.Collections;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// The saves waiting for one cloud node, oldest first, and the backups that must go with its next
/// update. One waiting value per record: a new save replaces the waiting one, so a store that keeps
/// failing cannot make the queue grow. A value already sent stays until its update has ended.
/// </summary>
public sealed class JOVPendingSaveQueue : IReadOnlyList<JOVPendingSave>
{
    private readonly List<JOVPendingSave> _entries = new();
    private readonly HashSet<JOVPendingSave> _inFlight = new(ReferenceEqualityComparer.Instance);

    // Path -> raw text. A backup goes in the same all-or-nothing update as the first write that
    // could replace the unreadable record.
    private readonly Dictionary<string, string> _backups = new();

    /// <inheritdoc />
    public int Count => _entries.Count;

    /// <inheritdoc />
    public JOVPendingSave this[int index] => _entries[index];

    /// <summary>Backups waiting for the next update, by path.</summary>
    public IReadOnlyDictionary<string, string> Backups => _backups;

    /// <summary>Queues the value, replacing the record's waiting one (not one in flight).</summary>
    public void Enqueue(JOVPendingSave entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var waiting = _entries.FindIndex(e => e.TypeName == entry.TypeName && !_inFlight.Contains(e));
        if (waiting >= 0)
        {
            _entries[waiting] = entry;
            return;
        }
        _entries.Add(entry);
    }

    /// <summary>Keeps <paramref name="raw"/> for the next update under <paramref name="path"/>.</summary>
    public void KeepBackup(string path, string raw) => _backups[path] = raw;

    /// <summary>Everything the next update carries; the entries count as in flight until <see cref="Ended"/>.</summary>
    public JOVSaveBatch Send()
    {
        var sent = _entries.ToList();
        foreach (var entry in sent)
        {
            _inFlight.Add(entry);
        }
        return new JOVSaveBatch(sent, _backups.ToList());
    }

    /// <summary>
    /// The update carrying <paramref name="batch"/> has ended. Gone through: the sent entries and
    /// backups leave, and what was queued meanwhile stays. Failed: the sent values wait for the next
    /// try, except those a newer save has replaced meanwhile, so only the newest waits.
    /// </summary>
    public void Ended(JOVSaveBatch batch, bool succeeded)
    {
        ArgumentNullException.ThrowIfNull(batch);
        var sent = batch.Entries;
        foreach (var entry in sent)
        {
            _inFlight.Remove(entry);
        }
        if (succeeded)
        {
            _entries.RemoveAll(e => sent.Contains(e, ReferenceEqualityComparer.Instance));
            foreach (var (path, raw) in batch.Backups)
            {
                if (_backups.TryGetValue(path, out var current) && current == raw)
                {
                    _backups.Remove(path);
                }
            }
            return;
        }
        var waiting = _entries.Where(e => !sent.Contains(e, ReferenceEqualityComparer.Instance)).Select(e => e.TypeName).ToHashSet();
        _entries.RemoveAll(e => waiting.Contains(e.TypeName) && sent.Contains(e, ReferenceEqualityComparer.Instance));
    }

    /// <inheritdoc />
    public IEnumerator<JOVPendingSave> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

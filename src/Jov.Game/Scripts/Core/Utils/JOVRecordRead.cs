namespace Jov.Game.Scripts.Core.Utils;

/// <summary>The outcome of a tolerant read of one stored record.</summary>
/// <typeparam name="T">The record type.</typeparam>
public sealed class JOVRecordRead<T> where T : class
{
    internal JOVRecordRead(T? record, IReadOnlyList<JOVSkippedPart> skipped, string? error)
    {
        Record = record;
        Skipped = skipped;
        Error = error;
    }

    /// <summary>The record with every part that could be read, or null when the text cannot be read at all.</summary>
    public T? Record { get; }

    /// <summary>The parts left out of <see cref="Record"/>; empty when everything was read.</summary>
    public IReadOnlyList<JOVSkippedPart> Skipped { get; }

    /// <summary>Why the text could not be read at all; null when a record came out.</summary>
    public string? Error { get; }

    /// <summary>Skipped parts that a later write puts back.</summary>
    public IReadOnlyList<JOVSkippedPart> KeptOnWrite => Skipped.Where(p => p.KeptOnWrite).ToList();

    /// <summary>True when something the player may miss was left out (it survives only in the backup).</summary>
    public bool LostParts => Skipped.Any(p => !p.KeptOnWrite);

    /// <summary>The skipped places as one text for a report.</summary>
    public string Describe() => string.Join(", ", Skipped.Select(p => p.Where));
}

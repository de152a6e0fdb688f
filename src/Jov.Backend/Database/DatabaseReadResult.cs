using System.Diagnostics.CodeAnalysis;

namespace Jov.Backend.Database;

/// <summary>Outcome of <see cref="ITreeDatabase.GetAsync"/>.</summary>
public sealed class DatabaseReadResult
{
    private DatabaseReadResult(DataSnapshot? snapshot, IReadOnlyList<string> errors, IReadOnlyList<string> unreadablePaths)
    {
        Snapshot = snapshot;
        Errors = errors;
        UnreadablePaths = unreadablePaths;
    }

    /// <summary>True when the read went through (the node itself may still not exist).</summary>
    [MemberNotNullWhen(true, nameof(Snapshot))]
    public bool Succeeded => Snapshot != null;

    /// <summary>The node read, or null after a failure.</summary>
    public DataSnapshot? Snapshot { get; }

    /// <summary>Why the read failed; empty after a success.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>Stored values under the node that could not be read: left out of <see cref="Snapshot"/>, still stored.</summary>
    public IReadOnlyList<string> UnreadablePaths { get; }

    internal static DatabaseReadResult Success(DataSnapshot snapshot, IReadOnlyList<string>? unreadablePaths = null) =>
        new(snapshot, [], unreadablePaths ?? []);

    internal static DatabaseReadResult Failure(IReadOnlyList<string> errors) => new(null, errors, []);
}

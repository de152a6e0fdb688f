using System.Diagnostics.CodeAnalysis;

namespace Jov.Backend.Database;

/// <summary>Outcome of <see cref="ITreeDatabase.GetAsync"/>.</summary>
public sealed class DatabaseReadResult
{
    private DatabaseReadResult(DataSnapshot? snapshot, IReadOnlyList<string> errors)
    {
        Snapshot = snapshot;
        Errors = errors;
    }

    /// <summary>True when the read went through (the node itself may still not exist).</summary>
    [MemberNotNullWhen(true, nameof(Snapshot))]
    public bool Succeeded => Snapshot != null;

    /// <summary>The node read, or null after a failure.</summary>
    public DataSnapshot? Snapshot { get; }

    /// <summary>Why the read failed; empty after a success.</summary>
    public IReadOnlyList<string> Errors { get; }

    internal static DatabaseReadResult Success(DataSnapshot snapshot) => new(snapshot, []);

    internal static DatabaseReadResult Failure(IReadOnlyList<string> errors) => new(null, errors);
}

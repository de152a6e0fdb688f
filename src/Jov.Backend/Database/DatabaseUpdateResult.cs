namespace Jov.Backend.Database;

/// <summary>Outcome of <see cref="ITreeDatabase.UpdateAsync"/>: on failure nothing of the batch was written.</summary>
public sealed class DatabaseUpdateResult
{
    private DatabaseUpdateResult(IReadOnlyList<string> errors)
    {
        Errors = errors;
    }

    /// <summary>True when every entry was written.</summary>
    public bool Succeeded => Errors.Count == 0;

    /// <summary>One message per problem found; empty after a success.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>Every entry written (for stores other than the embedded one, and their stand-ins).</summary>
    public static DatabaseUpdateResult Success() => new([]);

    /// <summary>Nothing written, for the given reasons (at least one).</summary>
    public static DatabaseUpdateResult Failure(IReadOnlyList<string> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        ArgumentOutOfRangeException.ThrowIfZero(errors.Count, nameof(errors));
        return new(errors);
    }
}

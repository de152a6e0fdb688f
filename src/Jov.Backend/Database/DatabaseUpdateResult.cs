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

    internal static DatabaseUpdateResult Success() => new([]);

    internal static DatabaseUpdateResult Failure(IReadOnlyList<string> errors) => new(errors);
}

namespace Jov.Game.Tests.Support;

/// <summary>
/// Tests that watch something the whole process shares (every HTTP request the runtime starts, or
/// whether any engine host is alive): they run alone, after the tests that run side by side, so no other test's traffic is seen.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string NAME = "Process-wide listeners";
}

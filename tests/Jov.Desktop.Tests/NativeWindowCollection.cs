namespace Jov.Desktop.Tests;

/// <summary>Tests that open the real window: one window per process at a time, nothing beside it.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class NativeWindowCollection
{
    public const string NAME = "Native window";
}

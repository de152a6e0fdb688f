namespace Jov.Engine.Tests.Support;

/// <summary>One ordered record of hook calls shared by several behaviours, so a test can assert the order across them.</summary>
public sealed class HookLog
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    /// <summary>Everything recorded since the last call, space-separated; the log starts over.</summary>
    public string Take()
    {
        var text = string.Join(" ", _entries);
        _entries.Clear();
        return text;
    }

    public override string ToString() => string.Join(" ", _entries);
}

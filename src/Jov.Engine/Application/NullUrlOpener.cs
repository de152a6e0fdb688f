namespace Jov.Engine.Application;

/// <summary>Opens nothing; remembers what it was asked to open (for the headless host and tests).</summary>
public sealed class NullUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = new();

    /// <summary>Every address passed to <see cref="Open"/>.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public void Open(Uri address) => _opened.Add(address);
}

namespace Jov.Backend.Tests.Support;

/// <summary>
/// A temp folder with data, content and override subfolders, and the backends opened on it; every
/// backend is disposed before the folder is deleted. Hashing is cheap so tests stay fast.
/// </summary>
public sealed class BackendContext : IDisposable
{
    public const int TestIterations = 100;

    private readonly TempDirectory _root = new();
    private readonly List<EmbeddedBackend> _backends = [];

    public string DataDirectory => _root.Combine("data");

    public string ContentDirectory => _root.Combine("content");

    public string OverrideDirectory => _root.Combine("data", "overrides");

    public EmbeddedBackend Open(int iterations = TestIterations, string? dataDirectory = null)
    {
        var backend = new EmbeddedBackend(new BackendOptions
        {
            DataDirectory = dataDirectory ?? DataDirectory,
            ContentDirectory = ContentDirectory,
            OverrideDirectory = OverrideDirectory,
            PasswordHashIterations = iterations,
        });
        _backends.Add(backend);
        return backend;
    }

    /// <summary>Disposes a backend early, to reopen the same folder as a later run would.</summary>
    public void Close(EmbeddedBackend backend)
    {
        backend.Dispose();
        _backends.Remove(backend);
    }

    public void WriteContent(string key, string text) => Write(ContentDirectory, key + ".json", text);

    public void WriteOverride(string key, string text) => Write(OverrideDirectory, key + ".json", text);

    public string PathInRoot(params string[] parts) => _root.Combine(parts);

    public void Dispose()
    {
        foreach (var backend in _backends)
        {
            backend.Dispose();
        }

        _root.Dispose();
    }

    private static void Write(string directory, string fileName, string text)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, fileName), text);
    }
}

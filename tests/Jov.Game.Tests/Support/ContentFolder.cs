namespace Jov.Game.Tests.Support;

/// <summary>A copy of the shipped tuning files in a temporary folder, which a test may change.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder(bool copyShipped = true)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "jov-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        if (copyShipped)
        {
            foreach (var file in Directory.GetFiles(GameStartup.ContentDirectory, "*.json"))
            {
                File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
            }
        }
    }

    public string Path { get; }

    /// <summary>Sets the text of a remote configuration key.</summary>
    public ContentFolder Write(string key, string text)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, key + ".json"), text);
        return this;
    }

    /// <summary>Removes a key.</summary>
    public ContentFolder Remove(string key)
    {
        File.Delete(System.IO.Path.Combine(Path, key + ".json"));
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

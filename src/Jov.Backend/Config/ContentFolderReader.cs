namespace Jov.Backend.Config;

/// <summary>
/// Reads tuning files: every "*.json" file of the content folder becomes a value under its file name
/// without extension; files of the override folder, when it exists, replace or add keys the same way.
/// </summary>
internal sealed class ContentFolderReader
{
    private const string Extension = ".json";

    private readonly string? _contentDirectory;
    private readonly string? _overrideDirectory;

    public ContentFolderReader(string? contentDirectory, string? overrideDirectory)
    {
        _contentDirectory = contentDirectory;
        _overrideDirectory = overrideDirectory;
    }

    /// <summary>All values, or the reason they could not be read. A half-read set is never returned.</summary>
    public (Dictionary<string, string>? Values, string? Error) Read()
    {
        if (string.IsNullOrEmpty(_contentDirectory))
        {
            return (null, "No content folder is configured.");
        }

        if (!Directory.Exists(_contentDirectory))
        {
            return (null, $"Content folder not found: {_contentDirectory}");
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            ReadFolder(_contentDirectory, values);
            if (!string.IsNullOrEmpty(_overrideDirectory) && Directory.Exists(_overrideDirectory))
            {
                ReadFolder(_overrideDirectory, values);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, $"Tuning files could not be read: {ex.Message}");
        }

        return (values, null);
    }

    private static void ReadFolder(string directory, Dictionary<string, string> values)
    {
        foreach (var file in Directory.EnumerateFiles(directory))
        {
            // Checked here rather than by a search pattern, whose extension matching varies by platform.
            if (string.Equals(Path.GetExtension(file), Extension, StringComparison.OrdinalIgnoreCase))
            {
                values[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file);
            }
        }
    }
}

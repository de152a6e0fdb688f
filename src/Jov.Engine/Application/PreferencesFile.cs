namespace Jov.Engine.Application;

/// <summary>The JSON shape of the preferences file.</summary>
internal sealed class PreferencesFile
{
    public Dictionary<string, int> Ints { get; set; } = new();

    public Dictionary<string, float> Floats { get; set; } = new();

    public Dictionary<string, string> Strings { get; set; } = new();
}

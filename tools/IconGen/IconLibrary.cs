/*
 * Reads an icon set JSON file into a name-to-body dictionary and turns bodies into Skia paths on
 * request. Load is the only way to get an instance, and the dictionary is not changed afterwards.
 * SVG data is parsed in Path, not in Load, so a damaged icon causes an error only if it is used.
 * Problems with the set are reported as IconSourceException, which Program turns into a message
 * and exit code 1.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>
/// Icon bodies keyed by name, in the iconify layout: {"icons": {name: {"body": "&lt;path d=.../&gt;"}}}.
/// Every game-icons body is one or more filled paths on a 512x512 view box.
/// </summary>
internal sealed partial class IconLibrary
{
    private readonly Dictionary<string, string> _bodies;

    private IconLibrary(Dictionary<string, string> bodies) => _bodies = bodies;

    public static IconLibrary Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new IconSourceException($"icon set not found: {path}");
        }

        try
        {
            using var stream = File.OpenRead(path);
            using var doc = JsonDocument.Parse(stream);
            if (!doc.RootElement.TryGetProperty("icons", out var icons) || icons.ValueKind != JsonValueKind.Object)
            {
                throw new IconSourceException($"{path} has no \"icons\" object");
            }

            var bodies = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var icon in icons.EnumerateObject())
            {
                // Entries without a string body are skipped without an error; Contains then
                // returns false for them, as for a name that is absent.
                if (icon.Value.ValueKind == JsonValueKind.Object
                    && icon.Value.TryGetProperty("body", out var body)
                    && body.ValueKind == JsonValueKind.String)
                {
                    // The indexer lets a repeated name overwrite the earlier body, where Add would
                    // throw.
                    bodies[icon.Name] = body.GetString()!;
                }
            }

            return new IconLibrary(bodies);
        }
        catch (JsonException ex)
        {
            // Catches parse errors only; the IconSourceException thrown above for a missing
            // "icons" object passes through unchanged.
            throw new IconSourceException($"{path} is not valid JSON: {ex.Message}", ex);
        }
    }

    public bool Contains(string name) => _bodies.ContainsKey(name);

    public string Body(string name) =>
        _bodies.TryGetValue(name, out var body) ? body : throw new IconSourceException($"no icon named {name}");

    /// <summary>All path data of an icon joined into one path, in 512x512 view box units.</summary>
    public SKPath Path(string name)
    {
        var data = PathData().Matches(Body(name)).Select(m => m.Groups[1].Value).ToList();
        if (data.Count == 0)
        {
            throw new IconSourceException($"icon {name} has no path data");
        }

        using var joined = new SKPathBuilder();
        foreach (var d in data)
        {
            // ParseSvgPathData returns null for data it cannot read, hence the throw. The part can
            // be disposed after AddPath because the builder takes over its geometry.
            using var part = SKPath.ParseSvgPathData(d)
                ?? throw new IconSourceException($"icon {name} has path data Skia cannot parse");
            joined.AddPath(part);
        }

        // The caller owns the returned path and must dispose it.
        return joined.Detach();
    }

    /// <summary>
    /// Captures the quoted d value of a path tag. The word boundary before d stops id="..." from
    /// being taken as path data.
    /// </summary>
    [GeneratedRegex("""<path\b[^>]*?\bd="([^"]+)"[^>]*>""")]
    private static partial Regex PathData();
}

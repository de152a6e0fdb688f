using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Jov.Backend.Database;

/// <summary>An immutable copy of one node of the tree as it was read.</summary>
public sealed class DataSnapshot
{
    private readonly JToken? _value;

    internal DataSnapshot(string key, JToken? value)
    {
        Key = key;
        _value = value;
    }

    /// <summary>The last segment of the node's path.</summary>
    public string Key { get; }

    /// <summary>False when nothing is stored at the path.</summary>
    public bool Exists => _value != null;

    /// <summary>Direct children of an object node, in stored order; empty for leaves and missing nodes.</summary>
    public IEnumerable<DataSnapshot> Children =>
        _value is JObject node ? node.Properties().Select(p => new DataSnapshot(p.Name, p.Value)) : [];

    /// <summary>The node's value as a new token (a copy each call), or null when the node does not exist.</summary>
    public JToken? GetValue() => _value?.DeepClone();

    /// <summary>The node as compact JSON text (a string leaf comes back quoted and escaped), or null when it does not exist.</summary>
    public string? GetRawJsonValue() => _value?.ToString(Formatting.None);

    /// <summary>The descendant at a relative slash path; a snapshot that does not exist when any step is missing.</summary>
    public DataSnapshot Child(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var segments = path.Split('/');
        var current = _value;
        foreach (var segment in segments)
        {
            current = current is JObject node ? node[segment] : null;
        }

        return new DataSnapshot(segments[^1], current);
    }

    /// <summary>Whether the descendant at the relative slash path exists.</summary>
    public bool HasChild(string path) => Child(path).Exists;
}

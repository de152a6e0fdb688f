using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// The records of one cloud node in their stored form: each is read part by part, and the parts
/// this build does not know (a newer build's) are remembered by record and put back when that
/// record is next written, so an older build keeps what a newer one stored.
/// </summary>
public sealed class JOVRecordCodec
{
    private readonly Dictionary<string, IReadOnlyList<JOVSkippedPart>> _leftovers = new();

    /// <summary>Reads <paramref name="text"/>, the stored text of record <paramref name="name"/>, as <typeparamref name="T"/>.</summary>
    public JOVRecordRead<T> Read<T>(string name, string text) where T : class
    {
        var read = JOVTolerantJson.Read<T>(text);
        if (read.Record is not null && read.Skipped.Count > 0)
        {
            _leftovers[name] = read.KeptOnWrite;
        }
        return read;
    }

    /// <summary>The text to store for <paramref name="data"/>: its JSON, with the parts read earlier that it does not know put back.</summary>
    public string Write(object data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var json = JOVJson.Serialize(data);
        return _leftovers.TryGetValue(data.GetType().Name, out var parts) ? JOVTolerantJson.WriteBack(json, parts) : json;
    }
}

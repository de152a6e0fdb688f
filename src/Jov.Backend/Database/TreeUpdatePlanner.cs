using Newtonsoft.Json.Linq;

namespace Jov.Backend.Database;

/// <summary>
/// Checks a whole update batch before anything is written and turns each entry into the leaves to
/// store, so one bad entry refuses the batch without a half-applied write.
/// </summary>
internal static class TreeUpdatePlanner
{
    public static (IReadOnlyList<TreeWrite> Writes, IReadOnlyList<string> Errors) Plan(IReadOnlyList<KeyValuePair<string, JToken?>> updates)
    {
        var errors = new List<string>();
        var writes = new List<TreeWrite>();
        foreach (var (path, value) in updates)
        {
            var problem = TreePath.Check(path);
            if (problem != null)
            {
                errors.Add(problem);
                continue;
            }

            var leaves = new List<TreeLeaf>();
            Flatten(path, value, leaves, errors);
            writes.Add(new TreeWrite(path, leaves));
        }

        CheckOverlaps(writes, errors);
        return errors.Count == 0 ? (writes, errors) : ([], errors);
    }

    private static void Flatten(string path, JToken? value, List<TreeLeaf> leaves, List<string> errors)
    {
        switch (value)
        {
            case null:
                return;
            case { Type: JTokenType.Null or JTokenType.Undefined }:
                return;
            case JObject node:
                foreach (var property in node.Properties())
                {
                    var problem = TreePath.CheckSegment(property.Name);
                    if (problem != null)
                    {
                        errors.Add($"Invalid key under '{path}': {problem}.");
                        continue;
                    }

                    Flatten(path + TreePath.Separator + property.Name, property.Value, leaves, errors);
                }

                return;
            default:
                if (IsPlainJson(value))
                {
                    leaves.Add(new TreeLeaf(path, JsonText.Write(value)));
                }
                else
                {
                    errors.Add($"Unsupported JSON token {value.Type} at '{path}'.");
                }

                return;
        }
    }

    /// <summary>Raw text, properties and constructors would write text that is not a JSON value.</summary>
    private static bool IsPlainJson(JToken token) => token switch
    {
        JArray array => array.All(IsPlainJson),
        JObject node => node.Properties().All(p => IsPlainJson(p.Value)),
        JRaw => false,
        JValue => token.Type != JTokenType.Comment,
        _ => false,
    };

    private static void CheckOverlaps(List<TreeWrite> writes, List<string> errors)
    {
        // With one path inside another the outcome would hang on the order of entries, so refuse it.
        var paths = writes.Select(w => w.Path).ToHashSet(StringComparer.Ordinal);
        foreach (var write in writes)
        {
            foreach (var ancestor in TreePath.Ancestors(write.Path))
            {
                if (paths.Contains(ancestor))
                {
                    errors.Add($"Paths '{ancestor}' and '{write.Path}' overlap in one update.");
                }
            }
        }
    }
}

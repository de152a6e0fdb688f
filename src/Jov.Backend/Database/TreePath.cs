namespace Jov.Backend.Database;

/// <summary>Checks paths and object keys, and walks a path's ancestors.</summary>
internal static class TreePath
{
    public const char Separator = '/';

    private const string ForbiddenCharacters = ".#$[]/";

    /// <summary>Null when <paramref name="path"/> is usable, else what is wrong with it.</summary>
    public static string? Check(string path)
    {
        if (path.Length == 0)
        {
            return "Invalid path '': the path is empty.";
        }

        var segments = path.Split(Separator);
        for (var i = 0; i < segments.Length; i++)
        {
            var problem = CheckSegment(segments[i]);
            if (problem != null)
            {
                return $"Invalid path '{path}': segment {i + 1} {problem}.";
            }
        }

        return null;
    }

    /// <summary>Null when <paramref name="key"/> is usable as one segment, else what is wrong with it.</summary>
    public static string? CheckSegment(string key)
    {
        if (key.Length == 0)
        {
            return "is empty";
        }

        foreach (var c in key)
        {
            if (ForbiddenCharacters.Contains(c) || char.IsControl(c))
            {
                return $"'{key}' holds a forbidden character";
            }
        }

        return null;
    }

    /// <summary>Proper ancestors of a checked path, nearest last: "a/b/c" gives "a", "a/b".</summary>
    public static IEnumerable<string> Ancestors(string path)
    {
        for (var i = path.IndexOf(Separator); i >= 0; i = path.IndexOf(Separator, i + 1))
        {
            yield return path[..i];
        }
    }

    /// <summary>Last segment of a checked path.</summary>
    public static string Key(string path) => path[(path.LastIndexOf(Separator) + 1)..];
}

using System.Text;

namespace Jov.Engine.Raylib.Rendering;

/// <summary>
/// The characters the font atlas is built with: a fixed repertoire for Latin text and common
/// symbols, plus every character found in the game's JSON content and in texts written in code.
/// Only the latter are <see cref="Required"/>: a font lacking one of those is worth a warning.
/// </summary>
public sealed class FontCharacterSet
{
    private static readonly (int First, int Last)[] Repertoire =
    {
        (0x0020, 0x007E), // printable ASCII
        (0x00A0, 0x00FF), // Latin-1 supplement (with the multiplication sign)
        (0x0100, 0x017F), // Latin Extended-A
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotes
        (0x20AC, 0x20AC), // euro sign
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x21FF), // arrows
        (0x2212, 0x2212), // minus sign
        (0x2264, 0x2265), // less/greater or equal
    };

    private FontCharacterSet(IReadOnlyList<int> all, IReadOnlySet<int> required)
    {
        All = all;
        Required = required;
    }

    /// <summary>Every character wanted in the atlas, ascending, without duplicates.</summary>
    public IReadOnlyList<int> All { get; }

    /// <summary>Characters the game's texts actually use.</summary>
    public IReadOnlySet<int> Required { get; }

    /// <summary>Builds the set from the fixed repertoire, the JSON files under a folder and extra text.</summary>
    public static FontCharacterSet Build(string? textFolder, string extraCharacters)
    {
        var all = new SortedSet<int>();
        foreach (var (first, last) in Repertoire)
        {
            for (var c = first; c <= last; c++)
            {
                all.Add(c);
            }
        }
        var required = new HashSet<int>();
        AddText(extraCharacters, all, required);
        if (textFolder is not null && Directory.Exists(textFolder))
        {
            foreach (var file in Directory.EnumerateFiles(textFolder, "*.json", SearchOption.AllDirectories))
            {
                AddText(File.ReadAllText(file), all, required);
            }
        }
        return new FontCharacterSet(all.ToArray(), required);
    }

    private static void AddText(string text, SortedSet<int> all, HashSet<int> required)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Line breaks and tabs are layout, never glyphs.
            if (Rune.IsControl(rune))
            {
                continue;
            }
            all.Add(rune.Value);
            required.Add(rune.Value);
        }
    }
}

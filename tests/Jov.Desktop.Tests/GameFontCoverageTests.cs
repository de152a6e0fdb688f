/*
 * Looks for characters the game font cannot draw, in the tuning texts of the content folder and in
 * the string literals of the game assembly. Both tests ask TrueTypeInfo.HasGlyph and report the
 * missing characters through Describe.
 */
using System.Globalization;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Jov.Engine.Raylib.Rendering;
using Jov.Game;

namespace Jov.Desktop.Tests;

/// <summary>A character the shipped font has no glyph for is drawn as '?', so every text must stay within the font.</summary>
public class GameFontCoverageTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "Fredoka-Bold.ttf");

    [Fact]
    public void Every_character_of_the_shipped_tuning_texts_has_a_glyph_in_the_game_font()
    {
        var font = TrueTypeInfo.Read(FontPath);
        var characters = FontCharacterSet.Build(GameStartup.ContentDirectory, "");

        // Without this, an empty character set would let the next assertion pass with nothing
        // checked.
        Assert.NotEmpty(characters.Required);
        Assert.Empty(characters.Required.Where(c => !font.HasGlyph(c)).Select(Describe));
    }

    [Fact]
    public void Every_character_of_the_texts_written_in_the_game_code_has_a_glyph_in_the_game_font()
    {
        var font = TrueTypeInfo.Read(FontPath);
        var missing = new List<string>();
        var texts = StringLiterals(typeof(GameStartup).Assembly.Location);
        // A literal known to be in the game proves that the heap was really read.
        Assert.Contains("Ver. ", texts);

        foreach (var text in texts)
        {
            // Runes join surrogate pairs, so a character beyond U+FFFF is looked up once by its
            // full codepoint.
            foreach (var rune in text.EnumerateRunes())
            {
                // Control characters such as line breaks are not drawn, so they need no glyph.
                if (!Rune.IsControl(rune) && !font.HasGlyph(rune.Value))
                {
                    missing.Add($"{Describe(rune.Value)} in \"{text}\"");
                }
            }
        }

        Assert.Empty(missing);
    }

    // Every string literal the compiled code loads lives in the assembly's user-string heap.
    private static List<string> StringLiterals(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var texts = new List<string>();
        // Offset 0 of the heap holds its empty entry, so the first literal starts at 1;
        // GetNextHandle returns a nil handle after the last one.
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            texts.Add(reader.GetUserString(handle));
            handle = reader.GetNextHandle(handle);
        }
        return texts;
    }

    /// <summary>
    /// Gives, for example, U+0041 'A' for 65.
    /// </summary>
    private static string Describe(int codepoint) =>
        "U+" + codepoint.ToString("X4", CultureInfo.InvariantCulture) + " '" + char.ConvertFromUtf32(codepoint) + "'";
}

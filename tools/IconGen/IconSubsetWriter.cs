/*
 * Builds the subset JSON in memory and hands it to AtomicFile in one piece. An unknown name makes
 * library.Body throw before the target is touched. Names must be distinct, because the writer does
 * not reject repeated properties.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Jov.Tools.IconGen;

/// <summary>Writes the bodies of the icons in use, in the same layout as the full set, so the tool can run from it alone.</summary>
internal static class IconSubsetWriter
{
    public static void Write(string path, IconLibrary library, IReadOnlyList<string> names)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("prefix", "game-icons");
            json.WriteString("source", "@iconify-json/game-icons 1.2.4 (npm), icons.json");
            json.WriteString("credit", "game-icons.net (Lorc, Delapouite and contributors)");
            json.WriteString("license", "CC BY 3.0, https://creativecommons.org/licenses/by/3.0/");
            json.WriteNumber("width", 512);
            json.WriteNumber("height", 512);
            json.WriteStartObject("icons");
            foreach (var name in names)
            {
                json.WriteStartObject(name);
                json.WriteString("body", library.Body(name));
                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        AtomicFile.Write(path, buffer.ToArray());
    }
}

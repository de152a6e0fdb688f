/*
 * Runs the tool: parse arguments, load the icon set, check names, render icons, render shape-only
 * pictures, then write the subset if asked. Exit code 0 means success, 1 an unusable icon set or a
 * failed encoding, and 2 wrong arguments. Messages about failures go to standard error and
 * progress goes to standard output.
 */
namespace Jov.Tools.IconGen;

internal static class Program
{
    private const string Usage =
        "usage: IconGen <icons.json> <output folder> [--save-subset <IconPaths.json>]\n" +
        "  <icons.json>  the game-icons icon set (icons.json of @iconify-json/game-icons) or the\n" +
        "                committed subset tools/IconGen/IconPaths.json, which has the same layout\n" +
        "  --save-subset also writes the path data of every icon used to that file";

    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            var library = IconLibrary.Load(options.SourcePath);
            var jobs = IconCatalog.All();
            // Checked for the whole catalogue before the first render, so the names lacking are
            // reported together and no image is written in that case.
            var missing = jobs.SelectMany(j => j.Glyph.SourceNames).Distinct().Where(n => !library.Contains(n)).ToList();
            if (missing.Count > 0)
            {
                Console.Error.WriteLine($"{options.SourcePath} lacks these icons: {string.Join(", ", missing)}");
                return 1;
            }

            var renderer = new IconRenderer(library);
            foreach (var job in jobs)
            {
                var target = Path.Combine(options.OutputFolder, job.RelativePath);
                // Write disposes the bitmap that Render returns, so this loop holds one image at a
                // time.
                PngFileWriter.Write(target, renderer.Render(job));
                Console.WriteLine($"{job.RelativePath.Replace('\\', '/'),-36} {job.Size}px  <- {string.Join(" + ", job.Glyph.SourceNames.Distinct())}");
            }

            // These jobs need no glyph library and carry separate width and height. The list is
            // made once because its count is needed again in the summary.
            var art = BattleArtCatalog.Art().ToList();
            foreach (var job in art)
            {
                var target = Path.Combine(options.OutputFolder, job.RelativePath);
                PngFileWriter.Write(target, ArtRenderer.Render(job));
                Console.WriteLine($"{job.RelativePath.Replace('\\', '/'),-36} {job.Width}x{job.Height}px  <- shapes");
            }

            if (options.SubsetPath is not null)
            {
                // Several jobs share an icon, so duplicates are removed; ordinal sorting keeps the
                // subset's order independent of culture and of the catalogue's order.
                var used = jobs.SelectMany(j => j.Glyph.SourceNames).Distinct().Order(StringComparer.Ordinal).ToList();
                IconSubsetWriter.Write(options.SubsetPath, library, used);
                Console.WriteLine($"wrote {used.Count} icon paths to {options.SubsetPath}");
            }

            Console.WriteLine($"rendered {jobs.Count} icons and {art.Count} pictures into {options.OutputFolder}");
            return 0;
        }
        catch (IconSourceException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 1;
        }
    }
}

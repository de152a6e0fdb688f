using Jov.Engine.Diagnostics;
using Jov.Engine.Rendering;
using Jov.Engine.Resources;
using Newtonsoft.Json;

namespace Jov.Game.Loading;

/// <summary>
/// Fills the resource registry at start-up: every PNG at Assets/Icons/&lt;Folder&gt;/&lt;Name&gt;.png becomes
/// a sprite at "Icons/&lt;Folder&gt;/&lt;Name&gt;", then every manifest in Assets/SpriteLibraries becomes a
/// sprite library at its resource path. Only image headers are read, so no window is needed. A
/// missing or unreadable file is logged as a warning (crash reporting hears it) and skipped: the
/// game runs on without that icon.
/// </summary>
public static class GameAssetLoader
{
    /// <summary>Folder of the icons inside the assets folder, and first part of their resource paths.</summary>
    public const string ICONS_FOLDER = "Icons";

    /// <summary>Folder of the sprite library manifests inside the assets folder.</summary>
    public const string LIBRARIES_FOLDER = "SpriteLibraries";

    /// <summary>The shipped assets folder, beside the game's assemblies.</summary>
    public static string AssetsDirectory => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Registers the icons and sprite libraries found under <paramref name="assetsDirectory"/>.</summary>
    public static void Load(ResourceRegistry resources, EngineLog log, string assetsDirectory)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(assetsDirectory);
        RegisterIcons(resources, log, Path.Combine(assetsDirectory, ICONS_FOLDER));
        RegisterLibraries(resources, log, Path.Combine(assetsDirectory, LIBRARIES_FOLDER));
    }

    private static void RegisterIcons(ResourceRegistry resources, EngineLog log, string iconsDirectory)
    {
        if (!Directory.Exists(iconsDirectory))
        {
            log.Warning($"Icon folder '{iconsDirectory}' is missing; the game runs without icons.");
            return;
        }
        foreach (var folder in Sorted(Directory.GetDirectories(iconsDirectory)))
        {
            var folderName = Path.GetFileName(folder);
            foreach (var file in Sorted(Directory.GetFiles(folder, "*.png")))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                try
                {
                    resources.Register($"{ICONS_FOLDER}/{folderName}/{name}", new Sprite(name, Texture.FromPng(file)));
                }
                catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
                {
                    log.Warning($"Icon '{file}' could not be read ({ex.Message}); it is left out.");
                }
            }
        }
    }

    private static void RegisterLibraries(ResourceRegistry resources, EngineLog log, string librariesDirectory)
    {
        if (!Directory.Exists(librariesDirectory))
        {
            log.Warning($"Sprite library folder '{librariesDirectory}' is missing; no sprite library is registered.");
            return;
        }
        foreach (var file in Sorted(Directory.GetFiles(librariesDirectory, "*.json")))
        {
            var manifest = ReadManifest(file, log);
            if (manifest is null)
            {
                continue;
            }
            if (string.IsNullOrWhiteSpace(manifest.ResourcePath))
            {
                log.Warning($"Sprite library '{file}' has no ResourcePath; it is left out.");
                continue;
            }
            resources.Register(manifest.ResourcePath, BuildLibrary(manifest, resources, log));
        }
    }

    private static SpriteLibraryManifest? ReadManifest(string file, EngineLog log)
    {
        try
        {
            var manifest = JsonConvert.DeserializeObject<SpriteLibraryManifest>(File.ReadAllText(file));
            if (manifest is null)
            {
                log.Warning($"Sprite library '{file}' is empty; it is left out.");
            }
            return manifest;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Sprite library '{file}' could not be read ({ex.Message}); it is left out.");
            return null;
        }
    }

    private static SpriteLibrary BuildLibrary(SpriteLibraryManifest manifest, ResourceRegistry resources, EngineLog log)
    {
        var path = manifest.ResourcePath!;
        var library = new SpriteLibrary(path[(path.LastIndexOf('/') + 1)..]);
        foreach (var entry in manifest.Entries ?? [])
        {
            if (entry?.Category is not { } category || entry.Label is not { } label || entry.Sprite is not { } spritePath)
            {
                log.Warning($"Sprite library '{path}' has an entry without category, label or sprite; it is left out.");
                continue;
            }
            var sprite = resources.Load<Sprite>(spritePath);
            if (sprite is null)
            {
                log.Warning($"Sprite library '{path}': {category}/{label} names the sprite '{spritePath}', which is missing.");
                continue;
            }
            library.AddOrReplace(category, label, sprite);
        }
        return library;
    }

    private static IEnumerable<string> Sorted(IEnumerable<string> paths) => paths.OrderBy(p => p, StringComparer.Ordinal);
}

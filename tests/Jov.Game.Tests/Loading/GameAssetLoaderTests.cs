/*
 * Runs GameAssetLoader.Load on a temporary assets folder and checks what arrives in a
 * ResourceRegistry and which warnings reach the log. xUnit builds a new instance of the class for
 * each test, so folder, registry, log and warning list start out empty. A test writes its PNG
 * files through AssetFiles and its library files through Manifest, calls Load, then looks up
 * sprites and libraries by path. The last test loads the shipped assets directory instead of the
 * temporary one.
 */
using Jov.Engine.Diagnostics;
using Jov.Engine.Rendering;
using Jov.Engine.Resources;
using Jov.Game.Loading;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Loading;

public sealed class GameAssetLoaderTests : IDisposable
{
    private readonly TempDataFolder _assets = new();
    private readonly AssetFiles _files;
    private readonly ResourceRegistry _resources = new();
    private readonly EngineLog _log = new();
    private readonly List<string> _warnings = new();

    public GameAssetLoaderTests()
    {
        _files = new AssetFiles(_assets.Path);
        // Subscribed here, before a test calls Load, so that warnings raised during loading are
        // caught. Entries of other levels are left out of the list.
        _log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
            {
                _warnings.Add(entry.Message);
            }
        };
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Takes the JSON as raw text rather than an object, so that a test can also write a file that
    /// does not parse.
    /// </summary>
    private void Manifest(string name, string json) => _files.Write(Path.Combine(GameAssetLoader.LIBRARIES_FOLDER, name + ".json"), System.Text.Encoding.UTF8.GetBytes(json));

    [Fact]
    public void Every_icon_becomes_a_sprite_at_its_folder_path_and_libraries_resolve_them()
    {
        _files.Png("Icons/Characters/Archer.png", 256, 128);
        _files.Png("Icons/Cards/SummonUnits.png", 64, 64);
        Manifest("CharacterLibrary", """
            {"ResourcePath":"Icons/Characters/CharacterLibrary","Entries":[{"Category":"Icons","Label":"1001","Sprite":"Icons/Characters/Archer"}]}
            """);

        GameAssetLoader.Load(_resources, _log, _assets.Path);

        // The key is the file's path below the assets folder without its extension:
        // Icons/Characters/Archer.png becomes Icons/Characters/Archer.
        var archer = _resources.Load<Sprite>("Icons/Characters/Archer");
        Assert.NotNull(archer);
        Assert.Equal(("Archer", 256, 128), (archer.Name, archer.Texture.Width, archer.Texture.Height));
        Assert.NotNull(_resources.Load<Sprite>("Icons/Cards/SummonUnits"));
        // The library is found by the ResourcePath inside its JSON, not by where the JSON file
        // lies.
        var library = Assert.Single(_resources.LoadAll<SpriteLibrary>("Icons/Characters"));
        Assert.Equal("CharacterLibrary", library.Name);
        // Same instance, not just an equal one: the library has to hand out the sprite held by the
        // registry.
        Assert.Same(archer, library.GetSprite("Icons", "1001"));
        Assert.Single(_resources.LoadAll<Sprite>("Icons/Characters"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Missing_and_broken_files_are_reported_and_the_rest_still_loads()
    {
        _files.Png("Icons/Characters/Archer.png", 8, 8);
        _files.Write("Icons/Characters/Broken.png", [1, 2, 3]);
        // Three bytes are shorter than the 8-byte PNG signature; forty zero bytes are long enough
        // for it but do not match it.
        _files.Write("Icons/Characters/NotAPng.png", new byte[40]);
        // One good entry, one naming a sprite with no file, and one with no Label; the last two
        // must not cost the library its first.
        Manifest("CharacterLibrary", """
            {"ResourcePath":"Icons/Characters/CharacterLibrary","Entries":[
              {"Category":"Icons","Label":"1001","Sprite":"Icons/Characters/Archer"},
              {"Category":"Icons","Label":"1002","Sprite":"Icons/Characters/ThunderCaster"},
              {"Category":"Icons","Sprite":"Icons/Characters/Archer"}]}
            """);
        Manifest("Garbage", "{ not json");
        Manifest("NoPath", """{"Entries":[]}""");

        GameAssetLoader.Load(_resources, _log, _assets.Path);

        // Single also proves that Garbage and NoPath produced no library of their own.
        var library = Assert.Single(_resources.LoadAll<SpriteLibrary>("Icons"));
        Assert.NotNull(library.GetSprite("Icons", "1001"));
        Assert.Null(library.GetSprite("Icons", "1002"));
        Assert.Null(_resources.Load<Sprite>("Icons/Characters/Broken"));
        Assert.Null(_resources.Load<Sprite>("Icons/Characters/NotAPng"));
        Assert.Contains(_warnings, w => w.Contains("Broken.png"));
        Assert.Contains(_warnings, w => w.Contains("NotAPng.png"));
        Assert.Contains(_warnings, w => w.Contains("1002") && w.Contains("Icons/Characters/ThunderCaster"));
        Assert.Contains(_warnings, w => w.Contains("without category, label or sprite"));
        Assert.Contains(_warnings, w => w.Contains("Garbage.json"));
        Assert.Contains(_warnings, w => w.Contains("NoPath.json"));
    }

    [Fact]
    public void A_missing_assets_folder_is_reported_and_registers_nothing()
    {
        GameAssetLoader.Load(_resources, _log, Path.Combine(_assets.Path, "nowhere"));

        // Asking for object matches a resource of any type, so this covers sprites and libraries
        // together.
        Assert.Empty(_resources.LoadAll<object>("Icons"));
        Assert.Equal(2, _warnings.Count);
    }

    [Fact]
    public void The_shipped_assets_load_without_a_warning_and_every_library_resolves_every_entry()
    {
        GameAssetLoader.Load(_resources, _log, GameAssetLoader.AssetsDirectory);

        Assert.Empty(_warnings);
        // Single throws unless exactly one library lies under the path, so a second one added
        // there breaks this test.
        Assert.NotEmpty(_resources.LoadAll<SpriteLibrary>("Icons/Characters").Single().GetCategoryLabelNames("Icons"));
        Assert.NotEmpty(_resources.LoadAll<SpriteLibrary>("Icons/Cards").Single().GetCategoryNames());
        foreach (var currency in new[] { "Coin", "Gem", "Reroll", "SummonScroll" })
        {
            Assert.NotNull(_resources.Load<Sprite>("Icons/ScoreTypes/" + currency));
        }
    }
}

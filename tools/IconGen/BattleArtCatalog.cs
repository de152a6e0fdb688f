/*
 * Lists what to draw for the battle without drawing it: Icons yields jobs that paint a glyph, Art
 * yields jobs whose painters need none. Both are lazy iterators over the tables here, so jobs and
 * painters are created as the caller enumerates, and again on each new enumeration. Sides supplies
 * the two team colours and Png the relative output path. For arenas and lobby pictures the
 * position in the table matters, as it sets the random seed.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>The battlefield's pictures: unit figures per side, their bases, projectiles, effects, decorations and arena floors.</summary>
internal static class BattleArtCatalog
{
    /// <summary>
    /// Edge length in pixels of the square unit pictures, shared by figures and cards.
    /// </summary>
    private const int Figure = 192;
    private static readonly SKColor Blue = new(0x3C, 0x8F, 0xE0);
    private static readonly SKColor Red = new(0xE0, 0x50, 0x3C);

    /// <summary>
    /// Each entry yields four pictures, blue and red, each with and without its head. The Id
    /// becomes part of the file name, such as Archer_Blue_Headless.png.
    /// </summary>
    private static readonly (string Id, IGlyphSource Glyph)[] Figures =
    [
        ("Archer", new SingleGlyph("archer")),
        ("ThunderCaster", new SingleGlyph("bolt-spell-cast")),
        ("Cerberus", new ThreeHeadGlyph("wolf-head")),
        ("Warrior", new SingleGlyph("swordman")),
        ("Harpy", new SingleGlyph("harpy")),
    ];

    // Ability cards stand on the field as cards, so they keep the card badge look.
    private static readonly (string Id, IGlyphSource Glyph)[] Cards =
    [
        ("ShieldBearer", new SingleGlyph("shield-bash")),
        ("ArrowRain", new SingleGlyph("striking-arrows")),
    ];

    /// <summary>
    /// Entries are named by Id but seeded by position, so inserting or reordering them changes the
    /// slabs and speckles of the entries that move. The last colour is for cracks, and null leaves
    /// them out; Stage4 sets one at alpha 200.
    /// </summary>
    private static readonly (string Id, ArenaTheme Theme)[] Arenas =
    [
        ("Stage1", new ArenaTheme(new SKColor(0x6B, 0x4E, 0x2E), new SKColor(0x46, 0x31, 0x1E), new SKColor(0xEC, 0xD2, 0x98), new SKColor(0xC4, 0x9A, 0x5C), new SKColor(0x9C, 0x8A, 0x74), new SKColor(0x8A, 0x66, 0x3A), null)),
        ("Stage2", new ArenaTheme(new SKColor(0x35, 0x66, 0x2E), new SKColor(0x1E, 0x40, 0x1C), new SKColor(0x9C, 0xCC, 0x6C), new SKColor(0x5E, 0x96, 0x40), new SKColor(0xC8, 0xC0, 0xB0), new SKColor(0x3A, 0x6A, 0x2A), null)),
        ("Stage3", new ArenaTheme(new SKColor(0x46, 0x62, 0x80), new SKColor(0x26, 0x38, 0x4E), new SKColor(0xE6, 0xF0, 0xF8), new SKColor(0xA4, 0xC0, 0xD8), new SKColor(0x84, 0x9A, 0xB0), new SKColor(0x7A, 0x9A, 0xC0), null)),
        ("Stage4", new ArenaTheme(new SKColor(0x40, 0x22, 0x1C), new SKColor(0x1C, 0x0E, 0x0E), new SKColor(0x9A, 0x68, 0x52), new SKColor(0x60, 0x3C, 0x30), new SKColor(0x54, 0x44, 0x40), new SKColor(0x3A, 0x22, 0x1A), new SKColor(0xFF, 0x7A, 0x20, 200))),
    ];

    public static IEnumerable<IconJob> Icons()
    {
        foreach (var (id, glyph) in Figures)
        {
            foreach (var (side, colour) in Sides())
            {
                // The jobs for one figure share its glyph source, while each gets a painter of its
                // own.
                yield return new IconJob(Png("Units", $"{id}_{side}"), Figure, glyph, new UnitPainter(colour, headless: false));
                yield return new IconJob(Png("Units", $"{id}_{side}_Headless"), Figure, glyph, new UnitPainter(colour, headless: true));
            }
        }
        foreach (var (id, glyph) in Cards)
        {
            foreach (var (side, colour) in Sides())
            {
                // Cards have no headless variant, so each side yields one picture.
                yield return new IconJob(Png("Units", $"{id}_{side}"), Figure, glyph, new BadgePainter(colour, BadgeShape.Card));
            }
        }
    }

    public static IEnumerable<ArtJob> Art()
    {
        foreach (var (side, colour) in Sides())
        {
            yield return new ArtJob(Png("Battle", $"UnitBase_{side}"), 128, 64, new UnitBasePainter(colour));
            // Side arrows point up; only the side-neutral RainArrow below points down.
            yield return new ArtJob(Png("Battle", $"Arrow_{side}"), 32, 100, new ArrowPainter(colour, pointsDown: false));
        }
        yield return new ArtJob(Png("Battle", "RainArrow"), 40, 110, new ArrowPainter(new SKColor(0xFF, 0xD3, 0x5A), pointsDown: true));
        yield return new ArtJob(Png("Battle", "Spark"), 64, 64, new SparkPainter());
        yield return new ArtJob(Png("Battle", "Ring"), 128, 128, new RingPainter());
        yield return new ArtJob(Png("Battle", "Column"), 100, 250, new ColumnPainter());
        yield return new ArtJob(Png("Battle", "Brazier"), 110, 150, new BrazierPainter());
        for (var i = 0; i < Arenas.Length; i++)
        {
            // 720 x 1280 matches the painter's 9 x 16 world units at 80 pixels each. Seeds run
            // from 1 to 4.
            yield return new ArtJob(Png("Arena", Arenas[i].Id), 720, 1280, new ArenaPainter(Arenas[i].Theme, seed: i + 1));
        }
        for (var i = 0; i < ArenaPictures.Length; i++)
        {
            // Position sets the name as well as the seed here: the first entry becomes Lobby1 with
            // seed 11, the tenth Lobby10 with seed 20. Moving an entry therefore renames its
            // picture and changes its random shapes.
            yield return new ArtJob(Png("Arena", $"Lobby{i + 1}"), 840, 700, new ArenaPicturePainter(ArenaPictures[i], seed: i + 11));
        }
        yield return new ArtJob(Png("Effects", "Cloud"), 512, 320, new CloudPainter());
    }

    // One lobby picture per arena, in arena order.
    private static readonly ArenaPictureTheme[] ArenaPictures =
    [
        Picture("#8FD3FF", "#E2F6FF", "#6FB85A", "#5FA04A", "#E8DCC0", "#F2C14E", "#FFF6C8", ArenaLandmark.Flowers),
        Picture("#A9C8F0", "#F0E2F8", "#8C7FA8", "#9A8A78", "#D8CCB8", "#7A5CC8", "#FFFFFF", ArenaLandmark.Cliffs),
        Picture("#5A2A1E", "#F08A4B", "#3A2420", "#5A3A2A", "#A88A70", "#FF7A20", "#FFB060", ArenaLandmark.Volcano),
        Picture("#E8C890", "#FFF0D0", "#B89A6A", "#A8865A", "#D8C09A", "#B8322A", "#FFF4D8", ArenaLandmark.Maze),
        Picture("#1E3444", "#5E8FA8", "#24384A", "#2A4A5A", "#8AA0B0", "#6AE0D0", "#9AF0E8", ArenaLandmark.River),
        Picture("#1A0A14", "#7A2430", "#2A1018", "#3A1A1E", "#6A5050", "#FF5030", "#FF8050", ArenaLandmark.Spikes),
        Picture("#6AA878", "#C8E8B8", "#2E5A3A", "#3A6A40", "#B0B89A", "#4AC870", "#E8FFD0", ArenaLandmark.Reeds),
        Picture("#F0B070", "#FFE8C0", "#A87850", "#C8A070", "#F0E6D0", "#8A5CD8", "#FFF0B0", ArenaLandmark.Temple),
        Picture("#4A5A78", "#A8B8D0", "#5A6478", "#6A6A6A", "#A8A098", "#E0B040", "#E8E0FF", ArenaLandmark.Boulders),
        Picture("#FFD88A", "#FFF8E8", "#E0E8F8", "#C8D4E8", "#F4EEDC", "#FFC83A", "#FFFFFF", ArenaLandmark.CloudSea),
    ];

    /// <summary>
    /// The glow's alpha is set to 170 whatever its text says, so the sky shows through it. The
    /// table is filled by the static initializer, so a colour that SKColor.Parse rejects makes the
    /// whole class fail on first use, not just one picture.
    /// </summary>
    private static ArenaPictureTheme Picture(string skyTop, string skyBottom, string hills, string ground, string stone, string banner, string glow, ArenaLandmark landmark) =>
        new(SKColor.Parse(skyTop), SKColor.Parse(skyBottom), SKColor.Parse(hills), SKColor.Parse(ground), SKColor.Parse(stone), SKColor.Parse(banner), SKColor.Parse(glow).WithAlpha(170), landmark);

    /// <summary>
    /// The side names end up in file names, so renaming one renames its pictures.
    /// </summary>
    private static IEnumerable<(string Side, SKColor Colour)> Sides() => [("Blue", Blue), ("Red", Red)];

    /// <summary>
    /// The path is relative and uses the platform's separator, as in Units/Archer_Blue.png on
    /// Linux.
    /// </summary>
    private static string Png(string folder, string id) => Path.Combine(folder, id + ".png");
}

/*
 * Declares the icon set as tables and turns them into a flat list of IconJob records, pairing a
 * glyph source with a painter, a size and a relative path. The tables only hold data; All walks
 * them in a fixed order, and the folder and painter for a table are chosen in its loop. Nothing is
 * loaded or drawn here. Glyph names are plain strings, so a misspelt one shows up only when
 * Program checks the jobs' source names against the loaded library.
 */
using SkiaSharp;

namespace Jov.Tools.IconGen;

/// <summary>Every icon the game loads, by resource path. The file names are the ids the game looks up.</summary>
internal static class IconCatalog
{
    /// <summary>
    /// Side lengths in pixels; the renderer makes square bitmaps, so one number is enough for a
    /// job.
    /// </summary>
    private const int Badge = 256;
    private const int Portrait = 512;
    private const int Ui = 128;

    /// <summary>
    /// Holds glyph sources instead of icon names because Cerberus is built by ThreeHeadGlyph, not
    /// SingleGlyph. One source object serves two jobs per row, so its Build is called twice and has
    /// to give layers that can be disposed independently each time.
    /// </summary>
    private static readonly (string Id, IGlyphSource Glyph, SKColor Colour)[] Fighters =
    [
        ("Archer", new SingleGlyph("archer"), new SKColor(0x3C, 0xB8, 0x4C)),
        ("ThunderCaster", new SingleGlyph("bolt-spell-cast"), new SKColor(0x3A, 0x7B, 0xF0)),
        ("Cerberus", new ThreeHeadGlyph("wolf-head"), new SKColor(0xD9, 0x36, 0x2E)),
        ("Warrior", new SingleGlyph("swordman"), new SKColor(0xF0, 0x80, 0x1E)),
        ("Harpy", new SingleGlyph("harpy"), new SKColor(0xA8, 0x4C, 0xD8)),
        ("ShieldBearer", new SingleGlyph("shield-bash"), new SKColor(0x18, 0xA8, 0xA0)),
        ("ArrowRain", new SingleGlyph("striking-arrows"), new SKColor(0xE6, 0xB4, 0x12)),
    ];

    /// <summary>
    /// Read twice by All: once with these colours for Cards, once for CardBacks, where the rarity's
    /// colour replaces them. A new row therefore adds five files, one card and four backs.
    /// </summary>
    private static readonly (string Id, string Icon, SKColor Colour)[] CardTypes =
    [
        ("SummonUnits", "rally-the-troops", new SKColor(0x3C, 0xB8, 0x4C)),
        ("UpgradeUnits", "team-upgrade", new SKColor(0xF0, 0x80, 0x1E)),
        ("DoubleUnits", "two-shadows", new SKColor(0x3A, 0x7B, 0xF0)),
        ("SummonAbility", "magic-swirl", new SKColor(0xA8, 0x4C, 0xD8)),
        ("UpgradeAbility", "magic-potion", new SKColor(0xE0, 0x3C, 0x8C)),
    ];

    // Battle card backs: the rarity's colour, the card type's glyph small at the foot so the card's
    // picture can sit above it.
    private static readonly (string Id, SKColor Colour)[] CardRarities =
    [
        ("Common", new SKColor(0x8E, 0x9A, 0xAE)),
        ("Rare", new SKColor(0x3A, 0x8C, 0xF0)),
        ("Epic", new SKColor(0xA8, 0x4C, 0xD8)),
        ("Legendary", new SKColor(0xF0, 0xA8, 0x1E)),
    ];

    /// <summary>
    /// Spans 0.40 to 0.60 across and 0.73 to 0.87 down, so it is centred on 0.5 horizontally.
    /// </summary>
    private static readonly SKRect CardBackGlyphBox = SKRect.Create(0.40f, 0.73f, 0.20f, 0.14f);

    /// <summary>
    /// The tint goes to TintedGlyphPainter, so unlike the card and profile tables these rows get no
    /// badge shape.
    /// </summary>
    private static readonly (string Id, string Icon, SKColor Tint)[] ScoreTypes =
    [
        ("Coin", "two-coins", new SKColor(0xFF, 0xC4, 0x2E)),
        ("Gem", "cut-diamond", new SKColor(0x38, 0xD2, 0xF2)),
        ("Reroll", "perspective-dice-six-faces-random", new SKColor(0xA0, 0x78, 0xFF)),
        ("SummonScroll", "scroll-unfurled", new SKColor(0xF0, 0xCC, 0x8C)),
        ("Trophy", "trophy", new SKColor(0xFF, 0xA8, 0x1C)),
    ];

    // medusa-head and kraken-tentacle were first choices, but their fine detail turns to noise at list size.
    private static readonly (string Icon, SKColor Colour)[] ProfileIcons =
    [
        ("griffin-symbol", new SKColor(0xE0, 0x41, 0x3A)),
        ("minotaur", new SKColor(0x1F, 0xA9, 0x9E)),
        ("greek-sphinx", new SKColor(0xE6, 0xB4, 0x12)),
        ("spartan-helmet", new SKColor(0x5B, 0x5B, 0xD6)),
        ("pegasus", new SKColor(0xF0, 0x7F, 0x1E)),
        ("cyclops", new SKColor(0x3C, 0xB8, 0x4C)),
        ("dragon-head", new SKColor(0xD6, 0x47, 0x9C)),
        ("wolf-head", new SKColor(0x2F, 0x9B, 0xE8)),
        ("owl", new SKColor(0xB9, 0x77, 0x3A)),
        ("lion", new SKColor(0x9B, 0x4F, 0xD6)),
        ("centaur", new SKColor(0x8C, 0xB8, 0x1E)),
        ("unicorn", new SKColor(0x5C, 0x7C, 0x9C)),
    ];

    private static readonly (string Id, string Icon, SKColor Colour)[] Unlocks =
    [
        ("Quests", "scroll-quill", new SKColor(0xC8, 0x84, 0x3C)),
        ("Ranks", "podium", new SKColor(0xE6, 0xB4, 0x12)),
        ("Heroes", "card-pick", new SKColor(0x3A, 0x7B, 0xF0)),
        ("Summon", "magic-portal", new SKColor(0xA8, 0x4C, 0xD8)),
        ("Store", "shop", new SKColor(0x3C, 0xB8, 0x4C)),
        ("Rewards", "calendar", new SKColor(0xE0, 0x3C, 0x5A)),
    ];

    /// <summary>
    /// No colour column, because UiGlyphPainter is created without arguments and so treats these
    /// rows alike.
    /// </summary>
    private static readonly (string Id, string Icon)[] UiGlyphs =
    [
        ("Settings", "cog"),
        ("Close", "cancel"),
        ("Heart", "hearts"),
        ("Sword", "crossed-swords"),
        ("Star", "round-star"),
        ("Info", "info"),
        ("Check", "check-mark"),
        ("Timer", "sands-of-time"),
        ("Profile", "character"),
        ("Gift", "present"),
        ("Battle", "battle-gear"),
        ("Home", "castle"),
        ("Arrow", "play-button"),
    ];

    /// <summary>
    /// Builds a new list on each call. List order is the order of rendering and of the console log;
    /// paths must be unique, since two jobs with one path would target the same file.
    /// </summary>
    public static IReadOnlyList<IconJob> All()
    {
        var jobs = new List<IconJob>();
        foreach (var (id, glyph, colour) in Fighters)
        {
            // A fighter gets a 256 px round badge and a 512 px portrait under the same id, told
            // apart by folder.
            jobs.Add(new IconJob(Png("Characters", id), Badge, glyph, new BadgePainter(colour, BadgeShape.Circle)));
            jobs.Add(new IconJob(Png("Portraits", id), Portrait, glyph, new PortraitPainter(colour)));
        }

        foreach (var (id, icon, colour) in CardTypes)
        {
            jobs.Add(new IconJob(Png("Cards", id), Badge, new SingleGlyph(icon), new BadgePainter(colour, BadgeShape.Card)));
        }

        foreach (var (rarity, colour) in CardRarities)
        {
            foreach (var (id, icon, _) in CardTypes)
            {
                // The name is rarity then type, so Common and SummonUnits give
                // CardBacks/CommonSummonUnits.png; four rarities times five types make 20 files.
                jobs.Add(new IconJob(Png("CardBacks", rarity + id), Badge, new SingleGlyph(icon), new BadgePainter(colour, BadgeShape.Card, CardBackGlyphBox)));
            }
        }

        foreach (var (id, icon, tint) in ScoreTypes)
        {
            jobs.Add(new IconJob(Png("ScoreTypes", id), Badge, new SingleGlyph(icon), new TintedGlyphPainter(tint)));
        }

        // An index loop, because the file name comes from the position: griffin-symbol is Icon_1
        // and unicorn is Icon_12. Inserting or reordering rows moves pictures to other names, so
        // add new ones at the end.
        for (var i = 0; i < ProfileIcons.Length; i++)
        {
            var (icon, colour) = ProfileIcons[i];
            jobs.Add(new IconJob(
                Png("Leaderboard", $"Icon_{i + 1}"), Badge, new SingleGlyph(icon), new BadgePainter(colour, BadgeShape.Circle)));
        }

        foreach (var (id, icon, colour) in Unlocks)
        {
            jobs.Add(new IconJob(Png("Unlocks", id), Badge, new SingleGlyph(icon), new BadgePainter(colour, BadgeShape.RoundedSquare)));
        }

        // Kept out of the Unlocks table because it is a tinted glyph without a badge. It shares
        // that folder, so no row there may use the id Lock.
        jobs.Add(new IconJob(Png("Unlocks", "Lock"), Badge, new SingleGlyph("padlock"), new TintedGlyphPainter(new SKColor(0xA8, 0xB8, 0xCC))));

        foreach (var (id, icon) in UiGlyphs)
        {
            jobs.Add(new IconJob(Png("UI", id), Ui, new SingleGlyph(icon), new UiGlyphPainter()));
        }

        // These go through the same glyph pipeline; the shape-only pictures from
        // BattleArtCatalog.Art are rendered separately by Program.
        jobs.AddRange(BattleArtCatalog.Icons());
        return jobs;
    }

    /// <summary>
    /// Path.Combine uses the platform's separator, which is why Program swaps backslashes before
    /// logging the path.
    /// </summary>
    private static string Png(string folder, string id) => Path.Combine(folder, id + ".png");
}

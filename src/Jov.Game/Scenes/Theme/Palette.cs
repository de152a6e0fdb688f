/*
 * Holds the shared colours as static values that other code reads by name when it builds panels,
 * text and effects. Hex strings carry red, green, blue and an optional trailing alpha pair, while
 * the constructor calls take the same channels as fractions from 0 to 1. Some entries are aliases
 * or alpha variants of earlier ones. Static fields initialise in textual order, so an entry must
 * stay below the one it reads, or it would silently copy an unset default. RarityColors,
 * TextStyles and TutorialHints copy values from here in their own static initialisers, so an edit
 * here reaches them too.
 */
using Jov.Engine.Rendering;

namespace Jov.Game.Scenes.Theme;

/// <summary>The game's colours, in one place so every screen matches.</summary>
public static class Palette
{
    public static readonly Color BackgroundTop = Color.Hex("#2A1B5E");
    public static readonly Color BackgroundBottom = Color.Hex("#0E0A24");
    public static readonly Color PanelFill = Color.Hex("#F6EEDCFF");
    public static readonly Color PanelEdge = Color.Hex("#6B4A2B");
    public static readonly Color PanelDark = Color.Hex("#1E1640E6");
    /// <summary>
    /// Also the source of RarityLegendary, PodiumFirst, LevelStar and GoldRim, so a new value
    /// recolours those as well as the gold text style and the tutorial's ring and arrow.
    /// </summary>
    public static readonly Color Gold = Color.Hex("#FFD35A");
    public static readonly Color GoldDeep = Color.Hex("#E89B1C");
    public static readonly Color TextLight = Color.Hex("#FFFFFF");
    public static readonly Color TextMuted = Color.Hex("#C9BFF0");
    /// <summary>
    /// TextStyles.Dark uses this without an outline, and tutorial bubbles set it on PanelFill, so
    /// legibility there rests on the contrast between these two colours alone.
    /// </summary>
    public static readonly Color TextDark = Color.Hex("#3A2616");
    /// <summary>
    /// Reaches beyond outlines: Backdrop, PriceBack and the tutorial's blocker veil are this colour
    /// at a lower alpha.
    /// </summary>
    public static readonly Color Outline = Color.Hex("#1A1030");
    public static readonly Color ButtonGreen = Color.Hex("#52C43C");
    public static readonly Color ButtonGreenDeep = Color.Hex("#2E8A22");
    /// <summary>
    /// Unit templates also pass this to the player's death effect and ButtonRed to the enemy's, so
    /// the two must stay easy to tell apart.
    /// </summary>
    public static readonly Color ButtonBlue = Color.Hex("#3C8FE0");
    public static readonly Color ButtonBlueDeep = Color.Hex("#2160A8");
    public static readonly Color ButtonRed = Color.Hex("#E0503C");
    public static readonly Color ButtonRedDeep = Color.Hex("#A8302A");
    public static readonly Color BarTrack = Color.Hex("#0B0820B0");
    public static readonly Color BarFillTop = Color.Hex("#8CF06A");
    public static readonly Color BarFillBottom = Color.Hex("#38B02A");
    /// <summary>
    /// The last pair is alpha: 0x66 is 102 of 255, so this is black at 40 percent.
    /// </summary>
    public static readonly Color Shadow = Color.Hex("#00000066");
    public static readonly Color Glow = Color.Hex("#8E7CFF55");

    // Deep violets of the menu's raised faces, bars and lists.
    public static readonly Color Night = Color.Hex("#160F38");
    public static readonly Color VioletRaised = Color.Hex("#3B2A86");
    public static readonly Color VioletBar = Color.Hex("#3A2A7A");
    public static readonly Color VioletPanelBottom = Color.Hex("#1E1548");
    public static readonly Color ListBackTop = Color.Hex("#2F2270");
    public static readonly Color ListBackBottom = Color.Hex("#181040");
    public static readonly Color TabOff = Color.Hex("#4A3D7A");
    public static readonly Color TabOffTop = Color.Hex("#5A4C8E");
    public static readonly Color TabOffBottom = Color.Hex("#382C62");
    public static readonly Color IconTile = Color.Hex("#3B2E72");
    public static readonly Color IconTileTop = Color.Hex("#4B3C8C");
    public static readonly Color IconTileBottom = Color.Hex("#2A1F56");
    public static readonly Color SummonRingTop = Color.Hex("#9C8CFF88");
    public static readonly Color SummonRingBottom = Color.Hex("#3A2A9A88");

    public static readonly Color ButtonPurple = Color.Hex("#B266FF");
    public static readonly Color ButtonPurpleDeep = Color.Hex("#6A2FB8");
    public static readonly Color ButtonGrey = Color.Hex("#9A93B0");
    public static readonly Color ButtonGreyDeep = Color.Hex("#6C6582");
    public static readonly Color SwitchOff = Color.Hex("#9A8F86");
    public static readonly Color SwitchOffDeep = Color.Hex("#6E645C");

    // Covers laid over a screen or a part of it.
    public static readonly Color SearchCover = new(0f, 0f, 0f, 0.35f);
    public static readonly Color LockedCover = new(0.08f, 0.06f, 0.16f, 0.7f);
    public static readonly Color NotOwnedVeil = new(0.25f, 0.25f, 0.3f, 0.65f);
    public static readonly Color BattleVeil = new(0.05f, 0.04f, 0.12f, 0.62f);
    /// <summary>
    /// Same red, green and blue as Outline with alpha 0xA8 (168 of 255, about 0.66), but written
    /// out, so a change to Outline does not carry over.
    /// </summary>
    public static readonly Color CollectedShade = Color.Hex("#1A1030A8");

    public static readonly Color LossGrey = new(0.55f, 0.55f, 0.6f);
    public static readonly Color DefeatGrey = new(0.55f, 0.55f, 0.62f);
    public static readonly Color CalendarCell = Color.Hex("#EADCBF");
    public static readonly Color CalendarGlow = Color.Hex("#FFF2B0");

    public static readonly Color RarityCommon = Color.Hex("#C9D1DC");
    public static readonly Color RarityCommonDeep = Color.Hex("#7D8799");
    public static readonly Color RarityRare = Color.Hex("#5FB0FF");
    /// <summary>
    /// Shared with the blue button, so changing that shade also changes the lower end of the Rare
    /// frame's gradient.
    /// </summary>
    public static readonly Color RarityRareDeep = ButtonBlueDeep;
    public static readonly Color RarityEpic = Color.Hex("#C67CFF");
    public static readonly Color RarityEpicDeep = Color.Hex("#7231B8");
    public static readonly Color RarityLegendary = Gold;
    public static readonly Color RarityLegendaryDeep = Color.Hex("#D9771C");

    public static readonly Color PodiumFirst = Gold;
    public static readonly Color PodiumSecond = Color.Hex("#D9DEE8");
    public static readonly Color PodiumThird = Color.Hex("#E0A070");
    public static readonly Color OwnRow = Color.Hex("#8EC8FF");

    // The battlefield.
    public static readonly Color HeartFull = Color.Hex("#FF4D5E");
    public static readonly Color HeartEmpty = Color.Hex("#2A1F4A");
    public static readonly Color Cloud = Color.Hex("#E6E0FA");
    public static readonly Color CloudShade = Color.Hex("#A89CDC");
    public static readonly Color DamageText = Color.Hex("#FFF3B0");
    public static readonly Color DamageTextOutline = Color.Hex("#2A0E08");
    public static readonly Color Bolt = Color.Hex("#BFF4FF");
    public static readonly Color HitSpark = Color.Hex("#FFE8A0");
    public static readonly Color MissSpark = Color.Hex("#D8D0C0");
    public static readonly Color BoltMissSpark = Color.Hex("#8FB8D8");
    public static readonly Color Shield = Color.Hex("#7FE8FF");
    public static readonly Color HitFlash = Color.Hex("#FF7A6A");
    /// <summary>
    /// Gold's channels with alpha 0xCC (204 of 255, 0.8), as a separate literal that does not
    /// follow Gold.
    /// </summary>
    public static readonly Color TargetRing = Color.Hex("#FFD35ACC");
    public static readonly Color LevelStar = Gold;
    public static readonly Color CrowdOrange = Color.Hex("#F08A4B");
    public static readonly Color CrowdTeal = Color.Hex("#5FD0C8");

    // Shades of the named colours that recur.
    public static readonly Color HitArea = Color.White.WithAlpha(0f);
    /// <summary>
    /// The tutorial cover paints this on up to four strips that meet around the hole without
    /// overlapping; overlapping strips would show darker bands because the colour is translucent.
    /// </summary>
    public static readonly Color Backdrop = Outline.WithAlpha(0.72f);
    /// <summary>
    /// Glow's own alpha is only 0x55, about a third, so the rim raises it to be nearly solid.
    /// </summary>
    public static readonly Color WindowRim = Glow.WithAlpha(0.9f);
    public static readonly Color GoldRim = Gold.WithAlpha(0.8f);
    public static readonly Color PriceBack = Outline.WithAlpha(0.45f);
}

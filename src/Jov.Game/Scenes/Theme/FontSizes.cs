namespace Jov.Game.Scenes.Theme;

/// <summary>Font sizes of the text roles the screens share, in canvas units.</summary>
public static class FontSizes
{
    /// <summary>A modal window's title on its ribbon.</summary>
    public const float WindowTitle = 72f;

    /// <summary>Wrapped text in a window or a hint bubble.</summary>
    public const float Body = 50f;

    /// <summary>The caption of a window's main buttons.</summary>
    public const float Button = 58f;

    /// <summary>The caption of the smaller buttons and tabs of the overlay windows.</summary>
    public const float SmallButton = 46f;

    /// <summary>The text of a list row (places, names, trophies, task titles).</summary>
    public const float Row = 48f;

    /// <summary>The caption of a page's countdown strip ("Week ends in").</summary>
    public const float StripCaption = 42f;
}

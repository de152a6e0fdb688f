namespace Jov.Game.Scenes.Theme;

/// <summary>The label looks the screens share.</summary>
public static class TextStyles
{
    /// <summary>White with a dark outline: legible on any backdrop, the game's usual text.</summary>
    public static readonly TextStyle Light = new(Palette.TextLight, Palette.Outline);

    /// <summary>Light with a fine outline, for small text on cards, pills and bars.</summary>
    public static readonly TextStyle LightFine = Light with { OutlineThickness = 3f };

    /// <summary>Light with a stronger outline, for names and messages over the field.</summary>
    public static readonly TextStyle LightStrong = Light with { OutlineThickness = 4f };

    /// <summary>Light with a heavy outline, for big captions and badges.</summary>
    public static readonly TextStyle LightHeavy = Light with { OutlineThickness = 5f };

    /// <summary>Light with the heaviest outline, for banners across the screen.</summary>
    public static readonly TextStyle LightBanner = Light with { OutlineThickness = 6f };

    /// <summary>Dark brown, no outline: body text on the cream windows.</summary>
    public static readonly TextStyle Dark = new(Palette.TextDark);

    /// <summary>Soft lavender, no outline: secondary text on the violet screens.</summary>
    public static readonly TextStyle Muted = new(Palette.TextMuted);

    /// <summary>Lavender with a dark outline.</summary>
    public static readonly TextStyle MutedOutlined = new(Palette.TextMuted, Palette.Outline);

    /// <summary>Gold with a dark outline: titles and amounts that stand out.</summary>
    public static readonly TextStyle Gold = new(Palette.Gold, Palette.Outline);
}

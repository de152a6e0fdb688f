namespace Jov.Game.Scenes.Theme;

/// <summary>Outline widths of panels, pills and buttons, in canvas units.</summary>
public static class Outlines
{
    /// <summary>Small pills, badges and icon tiles.</summary>
    public const float Fine = 4f;

    /// <summary>Rows and small frames.</summary>
    public const float Thin = 5f;

    /// <summary>Buttons, cards and most panels.</summary>
    public const float Normal = 6f;

    /// <summary>Ribbons and big frames.</summary>
    public const float Bold = 8f;
}

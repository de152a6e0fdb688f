namespace Jov.Game.Scenes.Theme;

/// <summary>Distances and corner radii the screens share, in canvas units.</summary>
public static class Spacing
{
    /// <summary>How far a caption sits inside its button, ribbon or title plate.</summary>
    public const float CaptionInset = 8f;

    /// <summary>Corner radius of a raised button's face.</summary>
    public const float ButtonCorner = 36f;
}

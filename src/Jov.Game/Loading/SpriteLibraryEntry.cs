namespace Jov.Game.Loading;

/// <summary>One sprite of a sprite library manifest.</summary>
public sealed class SpriteLibraryEntry
{
    /// <summary>The category it is filed under.</summary>
    public string? Category;

    /// <summary>Its label within the category.</summary>
    public string? Label;

    /// <summary>Resource path of the sprite ("Icons/Characters/Archer").</summary>
    public string? Sprite;
}

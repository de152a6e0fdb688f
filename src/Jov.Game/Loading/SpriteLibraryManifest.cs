namespace Jov.Game.Loading;

/// <summary>A sprite library as authored: where it is registered and which sprite sits under each category and label.</summary>
public sealed class SpriteLibraryManifest
{
    /// <summary>Resource path the library is registered at ("Icons/Characters/CharacterLibrary").</summary>
    public string? ResourcePath;

    /// <summary>The library's sprites.</summary>
    public SpriteLibraryEntry[]? Entries;
}

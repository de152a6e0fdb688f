using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.Sprites;

/// <summary>
/// Picks the sprite of the <see cref="SpriteRenderer"/> on its object from a
/// <see cref="SpriteLibrary"/> by category and label ("body" / "Blue"), so a figure can change
/// its look at run time without holding sprites itself. The sprite is applied as soon as the
/// category or label changes, and again when the resolver is enabled. A pair the library does not
/// hold is logged as a warning and leaves the current sprite in place.
/// </summary>
public sealed class SpriteResolver : Behaviour
{
    private SpriteLibrary? _library;

    /// <summary>The library sprites are picked from; setting it applies the current pair.</summary>
    public SpriteLibrary? Library
    {
        get => _library;
        set
        {
            _library = value;
            Resolve();
        }
    }

    /// <summary>The current category; empty until set.</summary>
    public string Category { get; private set; } = "";

    /// <summary>The current label; empty until set.</summary>
    public string Label { get; private set; } = "";

    /// <summary>The current category.</summary>
    public string GetCategory() => Category;

    /// <summary>The current label.</summary>
    public string GetLabel() => Label;

    /// <summary>
    /// Sets the category and label and applies the sprite they name. Returns false (after logging
    /// a warning) when the library holds no such sprite; the pair is kept either way.
    /// </summary>
    public bool SetCategoryAndLabel(string category, string label)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(label);
        Category = category;
        Label = label;
        return Resolve();
    }

    /// <summary>
    /// Applies the sprite of the current pair to the renderer on this object. Returns false when
    /// there is nothing to apply: no renderer or library (silently, as while a builder is still
    /// wiring the object), or a pair the library lacks (logged).
    /// </summary>
    public bool Resolve()
    {
        if (Owner is null || _library is null || Owner.GetComponent<SpriteRenderer>() is not { } renderer
            || (Category.Length == 0 && Label.Length == 0))
        {
            return false;
        }
        if (_library.GetSprite(Category, Label) is not { } sprite)
        {
            Owner.World.Context.Log.Warning(
                $"Sprite resolver on '{Owner.Name}': library '{_library.Name}' has no sprite for category '{Category}' and label '{Label}'.");
            return false;
        }
        renderer.Sprite = sprite;
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => Resolve();
}

namespace Jov.Engine.Rendering;

/// <summary>
/// A set of sprites addressed by category and label ("Icons" / "1001", "body" / "Blue"). Scenes
/// and managers resolve sprites through it instead of holding file names; categories and labels
/// keep the order in which they were first added.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Dictionary<string, Sprite>> _categories = new(StringComparer.Ordinal);
    private readonly List<string> _categoryOrder = new();
    private readonly Dictionary<string, List<string>> _labelOrder = new(StringComparer.Ordinal);

    /// <summary>An empty library.</summary>
    public SpriteLibrary(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The library's name (the last part of its resource path).</summary>
    public string Name { get; }

    /// <summary>Number of category and label entries.</summary>
    public int Count => _categories.Values.Sum(labels => labels.Count);

    /// <summary>Puts a sprite under a category and label, replacing the sprite there.</summary>
    public void AddOrReplace(string category, string label, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(sprite);
        if (!_categories.TryGetValue(category, out var labels))
        {
            labels = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            _categories.Add(category, labels);
            _categoryOrder.Add(category);
            _labelOrder.Add(category, new List<string>());
        }
        if (!labels.ContainsKey(label))
        {
            _labelOrder[category].Add(label);
        }
        labels[label] = sprite;
    }

    /// <summary>The sprite under a category and label, or null when there is none.</summary>
    public Sprite? GetSprite(string category, string label) =>
        _categories.TryGetValue(category, out var labels) && labels.TryGetValue(label, out var sprite) ? sprite : null;

    /// <summary>The categories, in the order they were first added.</summary>
    public IReadOnlyList<string> GetCategoryNames() => _categoryOrder;

    /// <summary>The labels of a category in the order they were first added; empty for an unknown category.</summary>
    public IReadOnlyList<string> GetCategoryLabelNames(string category) =>
        _labelOrder.TryGetValue(category, out var labels) ? labels : Array.Empty<string>();
}

using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>A piece of rich text with one style; null colour or size means the label's own.</summary>
public readonly record struct RichTextSpan(string Text, Color? Color, float? Size, bool Bold);

using Jov.Engine.Rendering;

namespace Jov.Game.Scenes.Theme;

/// <summary>How a label is coloured: its fill, its outline (none when null) and the outline's thickness (the label's default when null).</summary>
public readonly record struct TextStyle(Color Color, Color? Outline = null, float? OutlineThickness = null);

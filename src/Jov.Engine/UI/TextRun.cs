using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.UI;

/// <summary>
/// A piece of one line drawn in one style. <see cref="Position"/> is the run's top-left relative
/// to the layout box's top-left, y down (render orientation).
/// </summary>
public readonly record struct TextRun(string Text, Vector2 Position, float Width, float FontSize, Color? Color, bool Bold);

using Jov.Engine.Feedbacks;
using Jov.Engine.Rendering;
using Jov.Engine.Scenes;

namespace Jov.Engine.Tests.Feedbacks;

/// <summary>Keeps what a floating text feedback shows, for assertions.</summary>
public sealed class TestFloatingText : Component, IFloatingText
{
    public string Text { get; private set; } = string.Empty;

    public Color Color { get; private set; }

    public void SetText(string text) => Text = text;

    public void SetColor(Color color) => Color = color;
}

using Jov.Engine.Rendering;

namespace Jov.Engine.Feedbacks;

/// <summary>The component on a <see cref="FloatingTextFeedback"/>'s template copy that shows the text.</summary>
public interface IFloatingText
{
    /// <summary>Shows the text.</summary>
    void SetText(string text);

    /// <summary>Sets the text's colour, alpha included (the feedback fades it).</summary>
    void SetColor(Color color);
}

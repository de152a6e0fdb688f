namespace Jov.Engine.Feedbacks;

/// <summary>How a <see cref="SpriteRendererFeedback"/> changes its renderer's colour.</summary>
public enum ColorFeedbackMode
{
    /// <summary>The colour follows the gradient over the effect's duration.</summary>
    OverTime,

    /// <summary>From the recorded initial colour to the destination colour, along the destination curve.</summary>
    ToDestinationColor,

    /// <summary>To the destination colour in the first half and back to the initial colour in the second.</summary>
    ToDestinationColorAndBack,
}

namespace Jov.Engine.Feedbacks;

/// <summary>The order in which a <see cref="FeedbackPlayer"/> runs its feedbacks.</summary>
public enum FeedbackDirection
{
    /// <summary>First to last, each effect forward.</summary>
    TopToBottom,

    /// <summary>Last to first on a mirrored timeline, each effect backwards: the group played in reverse.</summary>
    BottomToTop,
}

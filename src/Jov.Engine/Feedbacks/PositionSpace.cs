namespace Jov.Engine.Feedbacks;

/// <summary>Which position a <see cref="PositionFeedback"/> moves.</summary>
public enum PositionSpace
{
    /// <summary>The position relative to the parent.</summary>
    Local,

    /// <summary>The position in the world.</summary>
    World,

    /// <summary>A UI rectangle's anchored position (x and y); a non-UI transform moves locally.</summary>
    Anchored,
}

namespace Jov.Engine.Feedbacks;

/// <summary>How a <see cref="CurveFeedback"/> turns its curve into the target's value.</summary>
public enum CurveMode
{
    /// <summary>The remapped curve is the value itself (for a position: the rest position plus the offset times it).</summary>
    Absolute,

    /// <summary>The remapped curve is added to the value the target had when the play began.</summary>
    Additive,

    /// <summary>From the value at the play's start to the destination, the curve giving the fraction of the way.</summary>
    ToDestination,
}

namespace Jov.Engine.Sprites;

/// <summary>A value a <see cref="CurveTrack"/> drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position x (world units; canvas units on a UI object).</summary>
    PositionX,

    /// <summary>Local position y.</summary>
    PositionY,

    /// <summary>Local scale x.</summary>
    ScaleX,

    /// <summary>Local scale y.</summary>
    ScaleY,

    /// <summary>Local scale x and y together.</summary>
    Scale,

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    Rotation,

    /// <summary>
    /// Opacity of the object's sprite renderer, or else of its UI graphic, or else of its canvas
    /// group; red, green and blue stay.
    /// </summary>
    Alpha,
}

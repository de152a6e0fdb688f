namespace Jov.Engine.Tweening;

/// <summary>
/// Shapes of a tween's progress over its duration (see <see cref="Easing"/>). "In" starts slowly,
/// "Out" ends slowly, "InOut" does both; Back overshoots slightly past the ends.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Sine, accelerating.</summary>
    InSine,
    /// <summary>Sine, decelerating.</summary>
    OutSine,
    /// <summary>Sine, both.</summary>
    InOutSine,
    /// <summary>Square, accelerating.</summary>
    InQuad,
    /// <summary>Square, decelerating (the default ease).</summary>
    OutQuad,
    /// <summary>Square, both.</summary>
    InOutQuad,
    /// <summary>Cube, accelerating.</summary>
    InCubic,
    /// <summary>Cube, decelerating.</summary>
    OutCubic,
    /// <summary>Cube, both.</summary>
    InOutCubic,
    /// <summary>Fourth power, accelerating.</summary>
    InQuart,
    /// <summary>Fourth power, decelerating.</summary>
    OutQuart,
    /// <summary>Fourth power, both.</summary>
    InOutQuart,
    /// <summary>Fifth power, accelerating.</summary>
    InQuint,
    /// <summary>Fifth power, decelerating.</summary>
    OutQuint,
    /// <summary>Fifth power, both.</summary>
    InOutQuint,
    /// <summary>Exponential, accelerating.</summary>
    InExpo,
    /// <summary>Exponential, decelerating.</summary>
    OutExpo,
    /// <summary>Exponential, both.</summary>
    InOutExpo,
    /// <summary>Pulls back below the start before accelerating.</summary>
    InBack,
    /// <summary>Overshoots past the end, then settles.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
}

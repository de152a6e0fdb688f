namespace Jov.Engine.Sprites;

/// <summary>The kind of value an <see cref="Animator"/> parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number (speeds, blend amounts).</summary>
    Float,

    /// <summary>An on/off flag that transitions test.</summary>
    Bool,
}

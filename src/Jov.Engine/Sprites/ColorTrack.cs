using Jov.Engine.Animation;
using Jov.Engine.UI;

namespace Jov.Engine.Sprites;

/// <summary>
/// Colours the object at <see cref="Path"/> below the animator ("" for the animator's own object)
/// along a gradient spread over <see cref="Length"/> seconds: its sprite renderer, or else its UI graphic.
/// </summary>
public sealed class ColorTrack : IAnimatorTrack
{
    /// <summary>A gradient played over <paramref name="length"/> seconds.</summary>
    public ColorTrack(ColorGradient gradient, float length, string path = "")
    {
        ArgumentNullException.ThrowIfNull(gradient);
        ArgumentNullException.ThrowIfNull(path);
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "The length must be zero or a positive number of seconds.");
        }
        Gradient = gradient;
        Length = length;
        Path = path;
    }

    /// <summary>The colours from start (0) to end (1).</summary>
    public ColorGradient Gradient { get; }

    /// <inheritdoc />
    public float Length { get; }

    /// <summary>The animated object's path below the animator.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public void Apply(Animator animator, float time)
    {
        var target = animator.FindTarget(Path);
        var color = Gradient.Evaluate(Length > 0f ? time / Length : 1f);
        if (target?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = color;
        }
        else if (target?.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = color;
        }
    }
}

using Jov.Engine.Rendering;
using Jov.Engine.Sprites;
using Jov.Engine.UI;

namespace Jov.Engine.Tests.Sprites;

/// <summary>
/// Shows sprite frames one after another at a fixed rate on the <see cref="SpriteRenderer"/> of
/// the object at <see cref="Path"/> below the animator ("" for the animator's own object), or on
/// its UI <see cref="Image"/> when it has no sprite renderer: a clip whose sprite names tell the
/// animator tests how far a state has played.
/// </summary>
internal sealed class SpriteFramesTrack : IAnimatorTrack
{
    // A frame boundary reached by summing frame deltas can fall a hair short of its exact time.
    private const float BoundarySlack = 1e-4f;

    /// <summary>Frames shown <paramref name="frameRate"/> per second.</summary>
    public SpriteFramesTrack(IReadOnlyList<Sprite> frames, float frameRate, string path = "")
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(path);
        if (frames.Count == 0)
        {
            throw new ArgumentException("A sprite track needs at least one frame.", nameof(frames));
        }
        if (!(frameRate > 0f) || float.IsInfinity(frameRate))
        {
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "The frame rate must be a positive number.");
        }
        Frames = frames;
        FrameRate = frameRate;
        Path = path;
    }

    /// <summary>The frames in order.</summary>
    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; }

    /// <summary>The animated object's path below the animator.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public float Length => Frames.Count / FrameRate;

    /// <summary>The frame shown at a time; the last frame holds once the track has run out.</summary>
    public int FrameAt(float time) => Math.Clamp((int)MathF.Floor(time * FrameRate + BoundarySlack), 0, Frames.Count - 1);

    /// <inheritdoc />
    public void Apply(Animator animator, float time)
    {
        var target = animator.FindTarget(Path);
        if (target?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = Frames[FrameAt(time)];
        }
        else if (target?.GetComponent<Image>() is { } image)
        {
            image.Sprite = Frames[FrameAt(time)];
        }
    }
}

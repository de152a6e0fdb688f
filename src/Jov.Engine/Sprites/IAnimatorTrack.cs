namespace Jov.Engine.Sprites;

/// <summary>One animated value of an <see cref="AnimatorState"/>, such as a transform property along a curve.</summary>
public interface IAnimatorTrack
{
    /// <summary>Seconds the track runs; the state lasts as long as its longest track.</summary>
    float Length { get; }

    /// <summary>Sets the animated value for a time in seconds from the state's start (0 to <see cref="Length"/>).</summary>
    void Apply(Animator animator, float time);
}

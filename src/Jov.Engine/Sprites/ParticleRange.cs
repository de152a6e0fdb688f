namespace Jov.Engine.Sprites;

/// <summary>A range a particle's start value is drawn from uniformly, both ends included.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    /// <summary>A range holding one value.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);
}

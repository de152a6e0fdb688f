namespace Jov.Engine.Sprites;

/// <summary>A number of particles emitted at once, <paramref name="Time"/> seconds into each cycle of a <see cref="ParticleSystem"/>.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

using System.Numerics;
using Jov.Engine.Rendering;

namespace Jov.Engine.Sprites;

/// <summary>One live particle, in its system's own space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}

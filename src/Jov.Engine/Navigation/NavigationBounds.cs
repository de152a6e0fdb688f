using System.Numerics;

namespace Jov.Engine.Navigation;

/// <summary>
/// The box around the sources a navigation surface was built from, in the surface's own axes: x
/// runs across the walkable area, z along its depth (the 2D world's y), and y is the up axis, which
/// has no extent on a flat surface.
/// </summary>
public readonly record struct NavigationBounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>The lowest corner.</summary>
    public Vector3 Min => Center - Extents;

    /// <summary>The highest corner.</summary>
    public Vector3 Max => Center + Extents;

    /// <summary>The full size (twice the extents).</summary>
    public Vector3 Size => Extents * 2f;
}

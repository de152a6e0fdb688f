using System.Numerics;

namespace Jov.Engine.Navigation;

/// <summary>
/// An obstacle frozen in world space when a surface is built, so later moves of the obstacle do
/// not change the data until the next build.
/// </summary>
internal readonly record struct ObstacleFootprint(NavigationObstacleShape Shape, Vector2 Center, Vector2 AxisX, Vector2 HalfSize, float Radius)
{
    private Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>True when the point lies within <paramref name="inflate"/> of the shape (or inside it).</summary>
    public bool Contains(Vector2 point, float inflate)
    {
        var d = point - Center;
        if (Shape == NavigationObstacleShape.Circle)
        {
            var r = Radius + inflate;
            return d.LengthSquared() <= r * r;
        }
        var local = new Vector2(MathF.Abs(Vector2.Dot(d, AxisX)), MathF.Abs(Vector2.Dot(d, AxisY)));
        var q = local - HalfSize;
        if (q.X <= 0f && q.Y <= 0f)
        {
            return true;
        }
        return Vector2.Max(q, Vector2.Zero).LengthSquared() <= inflate * inflate;
    }

    /// <summary>World-space half extents of the inflated shape's axis-aligned box, around <see cref="Center"/>.</summary>
    public Vector2 Reach(float inflate)
    {
        if (Shape == NavigationObstacleShape.Circle)
        {
            return new Vector2(Radius + inflate);
        }
        var x = MathF.Abs(AxisX.X) * HalfSize.X + MathF.Abs(AxisY.X) * HalfSize.Y;
        var y = MathF.Abs(AxisX.Y) * HalfSize.X + MathF.Abs(AxisY.Y) * HalfSize.Y;
        return new Vector2(x + inflate, y + inflate);
    }
}

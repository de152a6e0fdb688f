using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.Navigation;

/// <summary>
/// Cuts a box or circle, centred on its object, out of every navigation surface built while it is
/// enabled. Like baked data, a surface keeps the obstacle where it was at the last build: moving,
/// enabling or disabling it takes effect at the surface's next build.
/// </summary>
public sealed class NavigationObstacle : Behaviour
{
    private NavigationRegistry? _registry;

    /// <summary>The outline cut out.</summary>
    public NavigationObstacleShape Shape { get; set; } = NavigationObstacleShape.Box;

    /// <summary>Width and height of a box in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Radius of a circle in the object's local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _registry = NavigationRegistry.Of(Owner.World.Context);
        _registry.Obstacles.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => _registry?.Obstacles.Remove(this);

    /// <summary>The shape as it stands now in world space.</summary>
    internal ObstacleFootprint Footprint()
    {
        var m = Transform.LocalToWorld();
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        var scaleX = axisX.Length();
        var scaleY = axisY.Length();
        var direction = scaleX > 1e-6f ? axisX / scaleX : Vector2.UnitX;
        var centre = new Vector2(m.M31, m.M32);
        var half = new Vector2(MathF.Abs(Size.X) * scaleX, MathF.Abs(Size.Y) * scaleY) / 2f;
        return new ObstacleFootprint(Shape, centre, direction, half, MathF.Abs(Radius) * MathF.Max(scaleX, scaleY));
    }
}

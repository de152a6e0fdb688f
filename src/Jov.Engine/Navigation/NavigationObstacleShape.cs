namespace Jov.Engine.Navigation;

/// <summary>The outline a <see cref="NavigationObstacle"/> cuts out of a navigation surface.</summary>
public enum NavigationObstacleShape
{
    /// <summary>A rectangle of <see cref="NavigationObstacle.Size"/>, turned and scaled with its object.</summary>
    Box,

    /// <summary>A circle of <see cref="NavigationObstacle.Radius"/>, scaled by its object's larger scale axis.</summary>
    Circle,
}

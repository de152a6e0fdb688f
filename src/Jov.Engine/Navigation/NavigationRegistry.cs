namespace Jov.Engine.Navigation;

/// <summary>
/// The enabled surfaces, agents and obstacles of one engine instance. Kept in the engine's
/// service registry so navigation needs no static state and no hook in the world.
/// </summary>
internal sealed class NavigationRegistry
{
    public List<NavigationSurface> Surfaces { get; } = new();

    public List<NavigationAgent> Agents { get; } = new();

    public List<NavigationObstacle> Obstacles { get; } = new();

    /// <summary>The surface agents walk on when they name none: the first one enabled.</summary>
    public NavigationSurface? DefaultSurface => Surfaces.Count > 0 ? Surfaces[0] : null;

    public static NavigationRegistry Of(EngineContext context)
    {
        var registry = context.Services.Find<NavigationRegistry>();
        if (registry is null)
        {
            registry = new NavigationRegistry();
            context.Services.Register(registry);
        }
        return registry;
    }
}

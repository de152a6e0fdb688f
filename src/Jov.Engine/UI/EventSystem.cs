using System.Numerics;
using Jov.Engine.Scenes;

namespace Jov.Engine.UI;

/// <summary>
/// Feeds the pointer to the UI while enabled: one per scene (or one persistent), since each
/// enabled event system delivers every press.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private UiPointerProcessor? _processor;
    private UiRaycaster? _raycaster;

    /// <summary>The raycaster over every canvas of this world.</summary>
    public UiRaycaster Raycaster => _raycaster ??= new UiRaycaster(Owner.World);

    /// <summary>The pointer processor this system registers.</summary>
    public UiPointerProcessor Processor => _processor ??= new UiPointerProcessor(Raycaster);

    /// <summary>The graphics under a render-space position, topmost first.</summary>
    public List<Graphic> Raycast(Vector2 renderPosition) => Raycaster.Raycast(renderPosition);

    /// <inheritdoc />
    protected internal override void OnEnabled() => Owner.World.Context.Input.AddProcessor(Processor);

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        Owner.World.Context.Input.RemoveProcessor(Processor);
        Processor.Cancel();
    }
}

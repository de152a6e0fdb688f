using System.Numerics;
using Jov.Engine;

namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>A scene-held helper that survives scene changes and is reachable from every logic component.</summary>
public sealed class JOVStaticManagerComponent : JOVLogicMonoBehaviour
{
    /// <summary>The latest instance created.</summary>
    public static JOVStaticManagerComponent? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    private static readonly ContextSlot<JOVStaticManagerComponent> InstanceSlot = new();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Instance = this;
        Runtime.Scenes.MarkPersistent(Owner);
    }

    /// <summary>
    /// The screen position of the first touch as (x, y, 0), in render-target pixels. With nothing
    /// touching, the pointer's last position this frame ((-1, -1, 0) when there is no pointer).
    /// </summary>
    public Vector3 GetTouchPosition()
    {
        var position = Runtime.Current.Input.Pointer.Position;
        return new Vector3(position.X, position.Y, 0f);
    }
}

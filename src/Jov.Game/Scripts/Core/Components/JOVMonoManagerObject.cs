using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>
/// The persistent host on which core services run their routines; it also turns the application's
/// pause and quit into bus events.
/// </summary>
public sealed class JOVMonoManagerObject : JOVMonoBehaviour
{
    /// <summary>The first host created; later hosts leave it unchanged.</summary>
    public static JOVMonoManagerObject? Instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    private static readonly ContextSlot<JOVMonoManagerObject> InstanceSlot = new();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            return;
        }
        Instance = this;
        Runtime.Scenes.MarkPersistent(Owner);
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused) =>
        JOVManager.Instance?.EventManager?.InvokeEvent(JOVEventName.OnPause, paused);

    /// <inheritdoc />
    protected override void OnApplicationQuit() =>
        JOVManager.Instance?.EventManager?.InvokeEvent(JOVEventName.OnApplicationQuit);
}

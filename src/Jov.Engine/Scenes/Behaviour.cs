using System.Collections;
using Jov.Engine.Routines;

namespace Jov.Engine.Scenes;

/// <summary>
/// A component that takes part in the frame. Override only the hooks you need; the world calls
/// them in the order written down in <see cref="World"/>.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal readonly List<Routine> Routines = new();

    internal bool Created;
    internal bool Started;
    internal bool EnabledDelivered;
    internal BehaviourHooks Hooks;

    /// <summary>Whether this behaviour wants its hooks called. Changing it on an active object calls <see cref="OnEnabled"/> or <see cref="OnDisabled"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            // A behaviour built disabled before AddComponent has no owner yet; attaching honours the flag.
            if (Owner is not null)
            {
                Owner.World.OnBehaviourEnabledChanged(this);
            }
        }
    }

    /// <summary>True when enabled, not destroyed and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>Runs once, the first time the owner is active in the hierarchy (at once when added to an active object).</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs each time the behaviour becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs once, at the start of the first frame in which the behaviour is active and enabled, before its first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Runs every frame after all <see cref="OnFrame"/> calls and routines.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Runs each time the behaviour stops being active and enabled, and before destruction.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once when the behaviour or its object is destroyed, if <see cref="OnCreate"/> ran.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Runs when the application goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs once when the application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a routine owned by this behaviour. Its first step runs inside this call. The routine
    /// ends when it finishes, is stopped, or the owner is deactivated or destroyed. On an inactive
    /// object nothing runs and a finished handle is returned.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Owner.World.Context.Routines.Start(this, routine);
    }

    /// <summary>
    /// Stops the run <paramref name="handle"/> names and starts <paramref name="routine"/> under the
    /// same handle, for engine components that keep a handle to themselves and replay often.
    /// </summary>
    internal RoutineHandle RestartRoutine(RoutineHandle? handle, IEnumerator routine)
    {
        handle?.Stop();
        return Owner.World.Context.Routines.Start(this, routine, handle);
    }

    /// <summary>Stops a routine started on this behaviour; a finished or foreign handle is ignored.</summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is not null && handle.Owner == this)
        {
            handle.Stop();
        }
    }

    /// <summary>Stops every routine owned by this behaviour.</summary>
    public void StopAllRoutines()
    {
        for (var i = Routines.Count - 1; i >= 0; i--)
        {
            Routines[i].Stop();
        }
        Routines.Clear();
    }

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        Hooks = BehaviourHooks.Of(GetType());
    }
}

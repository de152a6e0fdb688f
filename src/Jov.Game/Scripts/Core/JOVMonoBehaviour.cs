using System.Collections;
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core;

/// <summary>
/// Base of every scene component of the game: timed and frame waits, restartable routines held in
/// slots, value animations, null-safe activation and the event-bus helpers.
/// </summary>
public abstract class JOVMonoBehaviour : Behaviour
{
    /// <summary>The core registry.</summary>
    public JOVManager? Manager => JOVManager.Instance;

    /// <summary>The host object on which core services run their routines.</summary>
    public JOVMonoManagerObject? MonoManager => JOVMonoManagerObject.Instance;

    /// <summary>Calls <paramref name="onComplete"/> after the given seconds of scaled time.</summary>
    public RoutineHandle WaitForSeconds(float time, Action? onComplete) => StartRoutine(WaitForSecondsCoroutine(time, onComplete));

    /// <summary>Calls <paramref name="onComplete"/> after the given seconds of real time.</summary>
    public RoutineHandle WaitForSecondsRealtime(float time, Action? onComplete) => StartRoutine(WaitForSecondsRealtimeCoroutine(time, onComplete));

    /// <summary>Calls <paramref name="onComplete"/> on the next frame.</summary>
    public RoutineHandle WaitForFrame(Action? onComplete) => StartRoutine(WaitForFramesCoroutine(onComplete, 1));

    /// <summary>Calls <paramref name="onComplete"/> after the given number of frames (at once for 0 or less).</summary>
    public RoutineHandle WaitForAmountFrames(int amount, Action? onComplete) => StartRoutine(WaitForFramesCoroutine(onComplete, amount));

    /// <summary>As <see cref="WaitForSeconds(float, Action?)"/>, restarted in the slot.</summary>
    public void StopAndStartWaitForSeconds(ref RoutineHandle? slot, float time, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, WaitForSecondsCoroutine(time, onComplete));

    /// <summary>As <see cref="WaitForSecondsRealtime(float, Action?)"/>, restarted in the slot.</summary>
    public void StopAndStartWaitForSecondsRealtime(ref RoutineHandle? slot, float time, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, WaitForSecondsRealtimeCoroutine(time, onComplete));

    /// <summary>As <see cref="WaitForFrame(Action?)"/>, restarted in the slot.</summary>
    public void StopAndStartWaitForFrame(ref RoutineHandle? slot, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, WaitForFramesCoroutine(onComplete, 1));

    /// <summary>The routine behind <see cref="WaitForSeconds(float, Action?)"/>, unstarted.</summary>
    public IEnumerator WaitForSecondsCoroutine(float time, Action? onComplete)
    {
        yield return new Engine.Routines.WaitForSeconds(time);
        onComplete?.Invoke();
    }

    /// <summary>The routine behind <see cref="WaitForSecondsRealtime(float, Action?)"/>, unstarted.</summary>
    public IEnumerator WaitForSecondsRealtimeCoroutine(float time, Action? onComplete)
    {
        yield return new Engine.Routines.WaitForSecondsRealtime(time);
        onComplete?.Invoke();
    }

    /// <summary>The frame-counting routine, unstarted; note the argument order.</summary>
    public IEnumerator WaitForFramesCoroutine(Action? onComplete, int amount)
    {
        for (var counter = 0; counter < amount; counter++)
        {
            yield return null;
        }
        onComplete?.Invoke();
    }

    /// <summary>Stops the routine in the slot (if any), starts this one here and stores its handle.</summary>
    public void StopAndStartCoroutine(ref RoutineHandle? slot, IEnumerator routine) =>
        JOVExtension.StopAndStartCoroutine(this, ref slot, routine);

    /// <summary>Stops the routine in the slot; the slot keeps the stale handle.</summary>
    public void StopWithNullCheckCoroutine(ref RoutineHandle? slot) => JOVExtension.StopWithNullCheckCoroutine(this, ref slot);

    /// <summary>Stops the routine in the slot and empties it.</summary>
    public void StopWithNullifyCoroutine(ref RoutineHandle? slot) => JOVExtension.StopWithNullifyCoroutine(this, ref slot);

    /// <summary>Animates a float over scaled time, restarted in the slot.</summary>
    public void ChangeValueOverTime(ref RoutineHandle? slot, float start, float end, float duration, Action<float> applyValue, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, JOVExtension.ChangeValueOverTime(start, end, duration, applyValue, onComplete));

    /// <summary>Animates a float over real time, restarted in the slot.</summary>
    public void ChangeValueOverRealTime(ref RoutineHandle? slot, float start, float end, float duration, Action<float> applyValue, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, JOVExtension.ChangeValueOverRealTime(start, end, duration, applyValue, onComplete));

    /// <summary>Animates a colour over scaled time, restarted in the slot.</summary>
    public void ChangeValueOverTime(ref RoutineHandle? slot, Color startColor, Color endColor, float duration, Action<Color> applyColor, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, JOVExtension.ChangeValueOverTime(startColor, endColor, duration, applyColor, onComplete));

    /// <summary>Animates a colour over real time, restarted in the slot.</summary>
    public void ChangeValueOverRealTime(ref RoutineHandle? slot, Color startColor, Color endColor, float duration, Action<Color> applyColor, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, JOVExtension.ChangeValueOverRealTime(startColor, endColor, duration, applyColor, onComplete));

    /// <summary>Animates a 3-vector over scaled time, restarted in the slot.</summary>
    public void ChangeValueOverTime(ref RoutineHandle? slot, Vector3 start, Vector3 end, float duration, Action<Vector3> applyValue, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, JOVExtension.ChangeValueOverTime(start, end, duration, applyValue, onComplete));

    /// <summary>Animates a 3-vector over real time, restarted in the slot.</summary>
    public void ChangeValueOverRealTime(ref RoutineHandle? slot, Vector3 start, Vector3 end, float duration, Action<Vector3> applyValue, Action? onComplete) =>
        StopAndStartCoroutine(ref slot, JOVExtension.ChangeValueOverRealTime(start, end, duration, applyValue, onComplete));

    /// <summary>Deactivates the object if it is active in the hierarchy.</summary>
    public void SetActiveFalseIfNeeded(SceneObject obj)
    {
        if (obj.ActiveInHierarchy)
        {
            obj.SetActive(false);
        }
    }

    /// <summary>Deactivates the component's object if it is active in the hierarchy.</summary>
    public void SetActiveFalseIfNeeded(Component component) => SetActiveFalseIfNeeded(component.Owner);

    /// <summary>Activates the object if it is not active in the hierarchy.</summary>
    public void SetActiveTrueIfNeeded(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            obj.SetActive(true);
        }
    }

    /// <summary>Sets the activity of the component's object unless the component is absent or destroyed.</summary>
    public void SetActiveWithNullCheck(Component? component, bool isActive)
    {
        if (Component.Exists(component) && SceneObject.Exists(component!.Owner))
        {
            component.Owner.SetActive(isActive);
        }
    }

    /// <summary>Sets the object's activity unless it is absent or destroyed.</summary>
    public void SetActiveWithNullCheck(SceneObject? obj, bool isActive)
    {
        if (SceneObject.Exists(obj))
        {
            obj!.SetActive(isActive);
        }
    }

    /// <summary>Subscribes to a bus event; does nothing before the core registry exists.</summary>
    public void AddListener(JOVEventName eventName, Action<object?> listener) => Manager?.EventManager?.AddListener(eventName, listener);

    /// <summary>Unsubscribes from a bus event; does nothing before the core registry exists.</summary>
    public void RemoveListener(JOVEventName eventName, Action<object?> listener) => Manager?.EventManager?.RemoveListener(eventName, listener);

    /// <summary>Raises a bus event; does nothing before the core registry exists.</summary>
    public void InvokeEvent(JOVEventName eventName, object? payload = null) => Manager?.EventManager?.InvokeEvent(eventName, payload);
}

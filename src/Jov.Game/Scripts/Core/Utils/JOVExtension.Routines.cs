using System.Collections;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: routine slots and value animations usable on any host.</summary>
public static partial class JOVExtension
{
    /// <summary>Stops the routine held in the slot (if any), starts the given one on the host and stores its handle.</summary>
    public static void StopAndStartCoroutine(Behaviour host, ref RoutineHandle? slot, IEnumerator routine)
    {
        slot?.Stop();
        slot = host.StartRoutine(routine);
    }

    /// <summary>Stops the routine held in the slot; the slot keeps the stale handle.</summary>
    public static void StopWithNullCheckCoroutine(Behaviour host, ref RoutineHandle? slot) => slot?.Stop();

    /// <summary>Stops the routine held in the slot and empties the slot.</summary>
    public static void StopWithNullifyCoroutine(Behaviour host, ref RoutineHandle? slot)
    {
        slot?.Stop();
        slot = null;
    }

    /// <summary>Animates a float from start to end over scaled time.</summary>
    public static IEnumerator ChangeValueOverTime(float start, float end, float duration, Action<float> applyValue, Action? onComplete) =>
        Animate(start, end, duration, applyValue, onComplete, static (a, b, t) => a + t * (b - a), realTime: false);

    /// <summary>Animates a float from start to end over real time.</summary>
    public static IEnumerator ChangeValueOverRealTime(float start, float end, float duration, Action<float> applyValue, Action? onComplete) =>
        Animate(start, end, duration, applyValue, onComplete, static (a, b, t) => a + t * (b - a), realTime: true);

    /// <summary>Animates a colour channel by channel over scaled time.</summary>
    public static IEnumerator ChangeValueOverTime(Color startColor, Color endColor, float duration, Action<Color> applyColor, Action? onComplete) =>
        Animate(startColor, endColor, duration, applyColor, onComplete, Color.LerpUnclamped, realTime: false);

    /// <summary>Animates a colour channel by channel over real time.</summary>
    public static IEnumerator ChangeValueOverRealTime(Color startColor, Color endColor, float duration, Action<Color> applyColor, Action? onComplete) =>
        Animate(startColor, endColor, duration, applyColor, onComplete, Color.LerpUnclamped, realTime: true);

    /// <summary>Animates a 3-vector component by component over scaled time.</summary>
    public static IEnumerator ChangeValueOverTime(Vector3 start, Vector3 end, float duration, Action<Vector3> applyValue, Action? onComplete) =>
        Animate(start, end, duration, applyValue, onComplete, static (a, b, t) => a + t * (b - a), realTime: false);

    /// <summary>Animates a 3-vector component by component over real time.</summary>
    public static IEnumerator ChangeValueOverRealTime(Vector3 start, Vector3 end, float duration, Action<Vector3> applyValue, Action? onComplete) =>
        Animate(start, end, duration, applyValue, onComplete, static (a, b, t) => a + t * (b - a), realTime: true);

    // The start value is applied once plainly and once at t = 0; the end value exactly once before
    // onComplete. A duration of 0 or less finishes inside the starting call.
    private static IEnumerator Animate<T>(T start, T end, float duration, Action<T> apply, Action? onComplete, Func<T, T, float, T> lerp, bool realTime)
    {
        ArgumentNullException.ThrowIfNull(apply);
        apply(start);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            apply(lerp(start, end, t));
            yield return null;
            var clock = Runtime.Time;
            elapsed += realTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        }
        apply(end);
        onComplete?.Invoke();
    }
}
